/*
 * Checks how command line arguments become settings, and how unusable ones are refused. Parse
 * returns an object in every case and puts a problem in Error, so a test of valid input checks
 * that Error is null before trusting the values. ToRenderSettings then turns the parsed values
 * into what the renderer takes. Scene names are judged separately by SceneCatalog, and the last
 * test covers where screenshots are written.
 */
using Gunsmith.Desktop.Hosting;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform;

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
    public void The_3D_pass_draws_at_full_resolution_unless_asked_otherwise()
    {
        var settings = CommandLine.Parse(Array.Empty<string>()).ToRenderSettings();
        Assert.Equal(1f, settings.Scale);
        // Full resolution follows from the scale: 1 gives true, and 0.7 below gives false.
        Assert.True(settings.FullResolution);
        Assert.Equal(ShadingDetail.ByMaterial, settings.Shading);
        var low = CommandLine.Parse(new[] { "--render-scale", "0.7" }).ToRenderSettings();
        Assert.False(low.FullResolution);
        Assert.Equal(0.7f, low.Scale, 3);
    }

    [Fact]
    public void Still_scenery_is_kept_between_frames_unless_redraw_all_is_given()
    {
        Assert.True(CommandLine.Parse(Array.Empty<string>()).ToRenderSettings().KeepStillScenery);
        // A switch without a value must not swallow the argument after it, so --bench-views is
        // still read here.
        Assert.False(CommandLine.Parse(new[] { "--redraw-all", "--bench-views" }).ToRenderSettings().KeepStillScenery);
    }

    /// <summary>
    /// The count is taken only when a number follows. In the third row the next argument is another
    /// option, so the default count applies and --size is still parsed; without the option the
    /// value is 0, meaning no bench run.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bench-views" }, CommandLine.DefaultBenchFrames)]
    [InlineData(new[] { "--bench-views", "30" }, 30)]
    [InlineData(new[] { "--bench-views", "--size", "640x360" }, CommandLine.DefaultBenchFrames)]
    [InlineData(new string[0], 0)]
    public void The_view_bench_takes_an_optional_frame_count(string[] args, int frames)
    {
        var c = CommandLine.Parse(args);
        Assert.Null(c.Error);
        Assert.Equal(frames, c.BenchViews);
        // Asking for the bench changes the default scene from menu to workshop.
        if (frames > 0) Assert.Equal("workshop", c.Scene);
    }

    /// <summary>
    /// Both orders are tried because the bench's own default scene must not replace one given
    /// explicitly, whether that came before or after it.
    /// </summary>
    [Fact]
    public void The_view_bench_keeps_a_scene_it_is_given()
    {
        Assert.Equal("bench", CommandLine.Parse(new[] { "--scene", "bench", "--bench-views" }).Scene);
        Assert.Equal("bench", CommandLine.Parse(new[] { "--bench-views", "--scene", "bench" }).Scene);
    }

    [Theory]
    [InlineData("full", ShadingDetail.Full)]
    [InlineData("Material", ShadingDetail.ByMaterial)]
    [InlineData("MATTE", ShadingDetail.Matte)]
    public void Shading_detail_is_read_by_name(string name, ShadingDetail expected)
    {
        var c = CommandLine.Parse(new[] { "--shading", name });
        Assert.Null(c.Error);
        Assert.Equal(expected, c.ToRenderSettings().Shading);
    }

    [Theory]
    [InlineData("low", 0)]
    [InlineData("Medium", 1)]
    [InlineData("HIGH", 2)]
    [InlineData("0", 0)]
    [InlineData("2", 2)]
    public void Quality_is_read_by_name_or_number(string name, int level)
    {
        var c = CommandLine.Parse(new[] { "--quality", name });
        Assert.Null(c.Error);
        Assert.Equal(level, c.Quality);
        // Null keeps "not given" apart from level 0, which is a real choice.
        Assert.Null(CommandLine.Parse(Array.Empty<string>()).Quality);
    }

    /// <summary>
    /// Some values test more than plain reading: the size accepts a capital X, the scene name is
    /// lowered to "workshop", and -3 is taken as the value of --view although it starts with a
    /// dash.
    /// </summary>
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

    /// <summary>
    /// The values alone cannot show whether the user asked for them, since a given value may equal
    /// the default. The two flags carry that difference.
    /// </summary>
    [Fact]
    public void Render_scale_and_shading_pin_the_picture_only_when_given()
    {
        var plain = CommandLine.Parse(Array.Empty<string>());
        Assert.Equal((false, false), (plain.RenderScaleGiven, plain.ShadingGiven));
        var pinned = CommandLine.Parse(new[] { "--render-scale", "0.5", "--shading", "matte" });
        Assert.Equal((true, true), (pinned.RenderScaleGiven, pinned.ShadingGiven));
    }

    [Fact]
    public void Help_names_the_menu_as_the_default_scene_and_the_full_screen_keys()
    {
        Assert.Contains("default menu", CommandLine.Usage);
        Assert.Contains("F11 or Alt+Enter", CommandLine.Usage);
    }

    /// <summary>
    /// Covers values just past a limit, text that is not a number, unknown names, a missing value
    /// and an unknown option. For --frames, 0 is refused when given although it is also the default
    /// that means no limit. For --view, -4 is refused while -3 is accepted elsewhere in these
    /// tests.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--frames", "ten")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "0x720")]
    [InlineData("--size", "1280x-1")]
    [InlineData("--render-scale", "2")]
    [InlineData("--render-scale", "0.1")]
    [InlineData("--shading", "shiny")]
    [InlineData("--quality", "3")]
    [InlineData("--quality", "ultra")]
    [InlineData("--bench-views", "0")]
    [InlineData("--bench-views", "many")]
    [InlineData("--view", "12")]
    [InlineData("--view", "-4")]
    [InlineData("--frames")]
    [InlineData("--log-level", "verbose")]
    [InlineData("--bogus")]
    public void Bad_arguments_are_reported_not_guessed(params string[] args)
    {
        var c = CommandLine.Parse(args);
        Assert.NotNull(c.Error);
    }

    [Theory]
    [InlineData(new string[0], LogLevel.Info)]
    [InlineData(new[] { "--log-level", "debug" }, LogLevel.Debug)]
    [InlineData(new[] { "--log-level", "ERROR" }, LogLevel.Error)]
    public void The_log_keeps_info_lines_unless_told_otherwise(string[] args, LogLevel expected)
    {
        // The second and third rows also show that level names are read without regard to case.
        Assert.Equal(expected, CommandLine.Parse(args).LogLevel);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        Assert.True(CommandLine.Parse(new[] { "--help" }).Help);
        foreach (var option in new[] { "--data-dir", "--frames", "--screenshot", "--size", "--stats", "--scene", "--quality", "--render-scale", "--shading", "--bench-views", "--redraw-all", "--log-level", "--help" })
            Assert.Contains(option, CommandLine.Usage);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_list_of_scenes()
    {
        var catalog = new SceneCatalog();
        // Refusal returns null for a scene that exists and otherwise a message that quotes the
        // rejected name and lists the valid ones.
        var refusal = catalog.Refusal("garage");
        Assert.NotNull(refusal);
        Assert.Contains("'garage'", refusal, StringComparison.Ordinal);
        Assert.All(catalog.Names, n => Assert.Contains(n, refusal, StringComparison.Ordinal));
        Assert.All(catalog.Names, n => Assert.Null(catalog.Refusal(n)));
        // Ties the parser's default to the catalogue: renaming the menu scene in only one of them
        // fails here.
        Assert.Null(catalog.Refusal(new CommandLine().Scene));
    }

    [Fact]
    public void F12_screenshots_go_into_the_data_directory_itself()
    {
        using var host = new Gunsmith.Platform.Hosting.HeadlessHost();
        var path = DesktopHost.ScreenshotPath(host.Runtime);
        // Both sides are made absolute first, so the comparison does not depend on how the data
        // directory was written. It also fails if the picture goes into a subfolder.
        Assert.Equal(Path.GetFullPath(host.DataDirectory), Path.GetDirectoryName(Path.GetFullPath(path)));
        Assert.EndsWith(".png", path, StringComparison.Ordinal);
    }
}
