using Gunsmith.Desktop.Hosting;

namespace Gunsmith.Tests.Desktop;

public class WindowPauseTests
{
    // Each step: minimised, focused, then what must be sent ("pause", "resume" or "-").
    [Theory]
    [InlineData("F T -", "T T pause", "T T -", "F T resume")]
    [InlineData("F T -", "F F pause", "F T resume", "F F pause")]
    [InlineData("F F -", "F T -", "F F pause", "T F -", "F T resume")]
    [InlineData("F T -", "T F pause", "F F -", "F T resume")]
    public void Pause_and_resume_are_sent_once_per_change(params string[] steps)
    {
        var pause = new WindowPause();
        foreach (var step in steps)
        {
            var p = step.Split(' ');
            var sent = pause.Update(p[0] == "T", p[1] == "T");
            Assert.Equal(p[2], sent switch { true => "pause", false => "resume", null => "-" });
        }
    }

    [Theory]
    [InlineData(false, "pause")]          // running: closing sends the pause, which saves
    [InlineData(true, "resume pause")]    // minimised first: the time away goes on the timers, then the save is made again
    public void Closing_saves_once_with_the_moment_of_closing(bool minimisedFirst, string sent)
    {
        var pause = new WindowPause();
        pause.Update(false, true);
        if (minimisedFirst) Assert.Equal(true, pause.Update(true, true));
        Assert.Equal(sent, string.Join(' ', pause.Close().Select(p => p ? "pause" : "resume")));
        Assert.Empty(pause.Close());
    }

    [Fact]
    public void A_termination_signal_asks_the_loop_to_end_and_keeps_the_process_for_the_save()
    {
        using var exit = new ExitRequest();
        var context = new System.Runtime.InteropServices.PosixSignalContext(System.Runtime.InteropServices.PosixSignal.SIGTERM);
        exit.Handle(context);
        Assert.True(context.Cancel);
        Assert.True(exit.Requested);
    }
}
