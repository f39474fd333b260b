/*
 * Checks how errors reach the log, its file and the test host, which fails on disposal if an error
 * line was not declared through ExpectErrors. Exploder supplies a repeating error with a
 * recognisable stack trace. The last two tests leave the host out and use a GameLog and a
 * GameRuntime directly.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.IO;

namespace Gunsmith.Tests.Platform;

public sealed class LoggedErrorTests
{
    private sealed class Exploder : Component
    {
        protected internal override void Update() => Explode();

        /// <summary>
        /// A separate method, so that its name in a trace proves the stack was recorded and not
        /// just the component's name.
        /// </summary>
        private static void Explode() => throw new InvalidOperationException("kaboom");
    }

    [Fact]
    public void A_host_whose_component_throws_in_Update_fails_on_disposal_naming_the_line_and_its_stack()
    {
        var host = new HeadlessHost();
        host.Load(s => s.CreateObject("bomb").AddComponent<Exploder>());
        host.Tick(5);

        var failure = Assert.Throws<LoggedErrorsException>(host.Dispose);

        // Five throws give two lines: the first in full, and one at shutdown for the other four.
        Assert.Contains("2 error lines were logged", failure.Message);
        Assert.Contains("[error] Error in Update of Exploder on 'bomb': InvalidOperationException: kaboom" + Environment.NewLine, failure.Message);
        Assert.Contains("[error] Error in Update of Exploder on 'bomb': InvalidOperationException: kaboom (repeated 4 more times)", failure.Message);
        Assert.Contains(nameof(Exploder) + ".Explode", failure.Message);
        Assert.Contains("ExpectErrors", failure.Message);
    }

    [Theory]
    [InlineData("kaboom", false)]
    [InlineData("Exploder on 'bomb'", false)]
    [InlineData("Kaboom", true)]
    [InlineData("Resource not found", true)]
    public void Expected_errors_are_named_by_a_part_of_their_line(string fragment, bool fails)
    {
        var host = new HeadlessHost().ExpectErrors(fragment);
        host.Load(s => s.CreateObject("bomb").AddComponent<Exploder>());
        host.Tick(2);
        // Yields null when disposal succeeds, so the type test below is then false. "Kaboom" fails
        // because matching respects case.
        var failure = Record.Exception(host.Dispose);
        Assert.Equal(fails, failure is LoggedErrorsException);
    }

    [Fact]
    public void An_expectation_declared_after_the_error_still_covers_it_and_one_is_required()
    {
        var host = new HeadlessHost();
        host.Runtime.Log.Error("Resource not found: poster");
        Assert.Single(host.UnexpectedErrors);
        // Unexpected errors are judged against the expectations held when asked, so a late
        // declaration clears an earlier line.
        host.ExpectErrors("Resource not found: poster");
        Assert.Empty(host.UnexpectedErrors);
        host.Dispose();
        Assert.Throws<ArgumentException>(() => new HeadlessHost().ExpectErrors());
    }

    [Fact]
    public void The_log_file_gets_the_stack_trace_and_is_written_at_the_end_of_a_frame_not_at_every_line()
    {
        using var host = new HeadlessHost().ExpectErrors("kaboom");
        var file = Path.Combine(host.DataDirectory, "game.log");
        // Gives an empty text while the file does not exist yet, so the checks also work before
        // the first flush.
        string Text() => File.Exists(file) ? File.ReadAllText(file) : "";

        host.Runtime.Log.Info("gamesaved");
        host.Tick();
        Assert.DoesNotContain("gamesaved", Text());
        // Ordinary lines wait for the flush interval, which the single tick above does not reach.
        host.Run(GameLog.FlushInterval);
        Assert.Contains("gamesaved", Text());

        host.Load(s => s.CreateObject("bomb").AddComponent<Exploder>());
        Assert.DoesNotContain("kaboom", Text());
        host.Tick();
        // An error is flushed at the end of its frame, stack trace included.
        Assert.Contains("[error] Error in Update of Exploder on 'bomb': InvalidOperationException: kaboom", Text());
        Assert.Contains(nameof(Exploder) + ".Explode", Text());
        // The line kept in memory stays a short summary; the stack trace is left out of its Text.
        Assert.DoesNotContain("Explode()", host.LogLines.Single(l => l.Level == LogLevel.Error).Text);
    }

    [Fact]
    public void Memory_keeps_the_latest_lines_and_counts_them_all()
    {
        var log = new GameLog(null, echoToConsole: false, capacity: 3);
        for (int i = 1; i <= 5; i++) log.Info("line " + i);
        log.Error("last");

        // Six lines went into room for three, so the oldest three are dropped, while the totals
        // still count all six.
        Assert.Equal(["line 4", "line 5", "last"], log.Lines.Select(l => l.Text));
        Assert.Equal((6L, 1L), (log.TotalLines, log.ErrorCount));
        // Contains searches only the lines still held, so a dropped line is no longer found.
        Assert.False(log.Contains("line 1"));
        Assert.True(log.Contains("last", LogLevel.Error));
    }

    [Fact]
    public void A_runtime_made_without_a_data_directory_writes_no_log_file_and_keeps_out_of_the_players_folder()
    {
        var runtime = new GameRuntime(new RuntimeOptions { EchoLogToConsole = false });
        runtime.Log.Error("No loaded data");
        runtime.Log.Flush();
        var data = runtime.Data.Path;

        Assert.NotEqual(DataDirectory.Resolve().Path, data);
        Assert.StartsWith(Path.GetFullPath(Path.GetTempPath()), data);
        Assert.False(File.Exists(Path.Combine(data, "game.log")));
        // Puts a file in the folder first, so the disposal below has to remove a directory that is
        // not empty.
        File.WriteAllText(Path.Combine(runtime.Data.Ensure(), "savesmoney.save"), "x");
        runtime.Dispose();
        Assert.False(Directory.Exists(data));
    }
}
