using System.Diagnostics;
using Xunit.Abstractions;

namespace Gunsmith.Tests.Save;

/// <summary>
/// The workshop saved on a small disk of its own, which then fills up or turns read-only: the player is told what was
/// not saved, where and why, the records of the last good save stay, and the process still ends well.
/// </summary>
/// <remarks>
/// The disk is a 512 KiB tmpfs mounted in a user and mount namespace of a shell (unshare), with the game as a child
/// process (Gunsmith.SaveLoop's workshop steps). Where the machine allows no such namespace the test says so and stops.
/// </remarks>
public sealed class HostileDiskTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("full", "dd if=/dev/zero of=\"$D/filler\" bs=1k 2>/dev/null; true", "the disk is full")]
    [InlineData("read-only", "mount -o remount,ro \"$D\"", "the folder is on a read-only disk")]
    public void A_disk_that_turns_full_or_read_only_says_what_was_not_saved_keeps_the_last_save_and_closes_well(string kind, string turn, string why)
    {
        var folder = Path.Combine(Path.GetTempPath(), "gunsmith-tests", "disk-" + kind + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            if (!Shell("true", folder, out _))
            {
                output.WriteLine("This machine allows no mount namespace (unshare -rm): nothing checked.");
                return;
            }
            var child = $"dotnet \"{Path.Combine(AppContext.BaseDirectory, "Gunsmith.SaveLoop.dll")}\" workshop \"$D\"";
            var script = $"mount -t tmpfs -o size=512k tmpfs \"$D\" && {child} seed && {turn} && {child} again; echo \"exit $?\"; {child} show";
            Assert.True(Shell(script, folder, out var said), said);
            output.WriteLine(said);
            var lines = said.Split('\n');

            Assert.Contains("coins loaded: 4321", lines);
            var notice = Assert.Single(lines, l => l.StartsWith("notice: Progress could not be saved", StringComparison.Ordinal));
            Assert.StartsWith($"notice: Progress could not be saved in {folder}: {why}. Not saved: ", notice, StringComparison.Ordinal);
            foreach (var what in new[] { "the coins and gold", "the jobs", "the ammunition", "the tutorial", "the sink", "the repair bench" })
                Assert.Contains(what, notice, StringComparison.Ordinal);
            Assert.EndsWith("The game will try again at the next pause.", notice, StringComparison.Ordinal);
            Assert.Contains("gamesaved: no", lines);
            // The log lost its lines on the full disk; the process ended all the same, and the seed's save is whole.
            Assert.Contains("exit 0", lines);
            Assert.Contains("record coins: 4321", lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Runs <paramref name="script"/> as root of its own user and mount namespace with D set to the folder.</summary>
    private static bool Shell(string script, string folder, out string said)
    {
        var start = new ProcessStartInfo("unshare", ["-rm", "sh", "-c", script]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["D"] = folder;
        try
        {
            using var shell = Process.Start(start)!;
            var stdout = shell.StandardOutput.ReadToEndAsync();
            var stderr = shell.StandardError.ReadToEndAsync();
            if (!shell.WaitForExit(120_000)) shell.Kill(entireProcessTree: true);
            said = stdout.Result + stderr.Result;
            return shell.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            said = e.Message;
            return false;
        }
    }
}
