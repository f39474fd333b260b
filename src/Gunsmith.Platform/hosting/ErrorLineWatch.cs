/*
 * Gathers logged errors that no registered fragment covers and turns them into one failure
 * message. Observe takes lines as they are logged, Expect may come before or after the lines it
 * covers, and Describe builds the text from what is left. They share the two lists and the counter
 * under one lock, so logging from another thread cannot disturb a reader.
 */
using System.Text;

namespace Gunsmith.Platform.Hosting;

/// <summary>Collects the error lines of a log that no expected fragment covers, and describes them for a failure.</summary>
internal sealed class ErrorLineWatch
{
    /// <summary>
    /// Further lines only raise the dropped count, so a flood of errors cannot grow the list.
    /// </summary>
    private const int KeptLines = 40;

    private readonly List<string> expected = new();
    private readonly List<LogLine> unexpected = new();
    private readonly object gate = new();
    private long dropped;

    public void Expect(IEnumerable<string> fragments)
    {
        lock (gate)
        {
            expected.AddRange(fragments);
            // Lines kept earlier are checked again, so a fragment registered late still excuses
            // them.
            unexpected.RemoveAll(IsExpected);
        }
    }

    public void Observe(LogLine line)
    {
        if (line.Level != LogLevel.Error) return;
        lock (gate)
        {
            if (IsExpected(line)) return;
            if (unexpected.Count < KeptLines) unexpected.Add(line);
            else dropped++;
        }
    }

    public IReadOnlyList<LogLine> Unexpected
    {
        // The copy stays valid for the caller once the lock is released.
        get { lock (gate) return unexpected.ToArray(); }
    }

    /// <summary>The failure message, or null when every error line was expected.</summary>
    public string? Describe()
    {
        lock (gate)
        {
            if (unexpected.Count == 0) return null;
            // With 40 lines kept and 5 dropped this gives 45.
            var total = unexpected.Count + dropped;
            var text = new StringBuilder();
            text.Append(total).Append(total == 1 ? " error line was" : " error lines were")
                .AppendLine(" logged that the test did not expect:");
            for (int i = 0; i < unexpected.Count; i++)
            {
                text.Append("  [error] ").AppendLine(unexpected[i].Text);
                // The first stack trace usually tells the whole story; the rest would drown it.
                if (i == 0 && unexpected[i].Detail is { } detail)
                    text.Append("      ").AppendLine(detail.ReplaceLineEndings(Environment.NewLine + "      "));
            }
            if (dropped > 0) text.Append("  ... and ").Append(dropped).AppendLine(" more");
            text.Append("Register what the fixture uses, or call host.ExpectErrors(\"part of the line\") in a test that provokes these errors on purpose.");
            return text.ToString();
        }
    }

    /// <summary>
    /// Callers hold the gate, because a change to the list during this loop would make it throw.
    /// </summary>
    private bool IsExpected(LogLine line)
    {
        foreach (var fragment in expected)
            if (line.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }
}
