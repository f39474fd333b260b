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
}
