using Gunsmith.Desktop.Hosting;

namespace Gunsmith.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void Defaults_are_a_1280x720_menu_window_that_runs_until_closed()
    {
        var c = CommandLine.Parse(Array.Empty<string>());
        Assert.Null(c.Error);
        Assert.Equal((1280, 720, 0, "menu"), (c.Width, c.Height, c.Frames, c.Scene));
        Assert.False(c.Stats);
        Assert.Null(c.Screenshot);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var c = CommandLine.Parse(new[] { "--data-dir", "/tmp/d", "--frames", "180", "--screenshot", "/tmp/s.png", "--size", "800X600", "--stats", "--scene", "Workshop", "--render-scale", "0.5", "--view", "-3" });
        Assert.Null(c.Error);
        Assert.Equal("/tmp/d", c.DataDir);
        Assert.Equal(180, c.Frames);
        Assert.Equal("/tmp/s.png", c.Screenshot);
        Assert.Equal((800, 600), (c.Width, c.Height));
        Assert.True(c.Stats);
        Assert.Equal("workshop", c.Scene);
        Assert.Equal(0.5f, c.RenderScale);
        Assert.Equal(-3, c.View);
    }

    [Fact]
    public void Help_names_the_menu_as_the_default_scene_and_the_full_screen_keys()
    {
        Assert.Contains("menu (the default", CommandLine.Usage);
        Assert.Contains("F11 or Alt+Enter", CommandLine.Usage);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--frames", "ten")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "0x720")]
    [InlineData("--size", "1280x-1")]
    [InlineData("--render-scale", "2")]
    [InlineData("--view", "12")]
    [InlineData("--view", "-4")]
    [InlineData("--frames")]
    [InlineData("--bogus")]
    public void Bad_arguments_are_reported_not_guessed(params string[] args)
    {
        var c = CommandLine.Parse(args);
        Assert.NotNull(c.Error);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        Assert.True(CommandLine.Parse(new[] { "--help" }).Help);
        foreach (var option in new[] { "--data-dir", "--frames", "--screenshot", "--size", "--stats", "--scene", "--help" })
            Assert.Contains(option, CommandLine.Usage);
    }
}
