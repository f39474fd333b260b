/*
 * Checks the desktop window's saved settings, the full-screen keys, the drawing choices behind
 * each quality level, the recognition of software renderers and the display options tab. Tests
 * that need files, a log or a scene build their own HeadlessHost and dispose of it at the end, so
 * no state passes from one test to the next. The others hand plain values to static members or to
 * a fresh settings object and compare what comes back.
 */
using Gunsmith.Desktop.Hosting;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Frontend;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Desktop;

public sealed class WindowAndQualityTests
{
    /// <summary>
    /// X, Fullscreen and UiScale are given values other than the defaults (null, false and 1), so
    /// one that Save or Load dropped would show. The negative Y must come back as it is, since a
    /// window may stand above the main screen.
    /// </summary>
    [Fact]
    public void Window_settings_round_trip_beside_the_records()
    {
        using var host = new HeadlessHost();
        var data = host.Runtime.Data;
        new WindowSettings { Width = 1600, Height = 900, X = 40, Y = -20, Fullscreen = true, UiScale = 1.25f }.Save(data, host.Runtime.Log);

        var back = WindowSettings.Load(data, host.Runtime.Log);

        Assert.Equal((1600, 900, 40, -20, true, 1.25f), (back.Width, back.Height, back.X, back.Y, back.Fullscreen, back.UiScale));
        // The file lies directly in the data directory, and a finished save leaves no .tmp file
        // behind.
        Assert.Equal(data.Path, Path.GetDirectoryName(WindowSettings.PathIn(data)));
        Assert.False(File.Exists(WindowSettings.PathIn(data) + ".tmp"));
    }

    /// <summary>
    /// Three ways to be unreadable: broken syntax, an object with a foreign type name and text
    /// where a number belongs, and an array where an object is expected.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"$type\":\"System.IO.FileInfo\",\"width\":\"wide\"}")]
    [InlineData("[1,2,3]")]
    public void An_unreadable_window_file_gives_the_defaults_and_one_line(string contents)
    {
        using var host = new HeadlessHost();
        // The file is written here without going through Save, so the directory has to exist
        // first.
        Directory.CreateDirectory(host.DataDirectory);
        File.WriteAllText(WindowSettings.PathIn(host.Runtime.Data), contents);

        var s = WindowSettings.Load(host.Runtime.Data, host.Runtime.Log);

        Assert.Equal((CommandLine.DefaultWidth, CommandLine.DefaultHeight, (int?)null, false, 1f), (s.Width, s.Height, s.X, s.Fullscreen, s.UiScale));
        // Assert.Single fails on a second matching line as well as on none, so a bad file is
        // reported exactly once per load.
        Assert.Single(host.LogLines, l => l.Text.StartsWith("Window settings in", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each case puts one value out of place: a width of 0, then an interface scale too large, then
    /// one too small. Only the resulting range is checked, so clamping to the nearest limit and
    /// falling back to a default would both pass.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 1f)]
    [InlineData(1280, 720, 3f)]
    [InlineData(1280, 720, 0.2f)]
    public void Window_settings_out_of_range_are_brought_back(int width, int height, float uiScale)
    {
        var s = new WindowSettings { Width = width, Height = height, UiScale = uiScale }.Sanitised();
        Assert.InRange(s.Width, 320, 16384);
        Assert.InRange(s.UiScale, DisplaySettings.MinUiScale, DisplaySettings.MaxUiScale);
    }

    /// <summary>
    /// F11 toggles with or without Alt, while both Enter keys need Alt held. The last case shows
    /// that Alt does not turn some other key into a toggle.
    /// </summary>
    [Theory]
    [InlineData(FullscreenKeys.F11, false, true)]
    [InlineData(FullscreenKeys.F11, true, true)]
    [InlineData(FullscreenKeys.Enter, true, true)]
    [InlineData(FullscreenKeys.KeypadEnter, true, true)]
    [InlineData(FullscreenKeys.Enter, false, false)]
    [InlineData(65, true, false)]
    public void Full_screen_keys_are_F11_and_Alt_Enter(int key, bool alt, bool toggles) =>
        Assert.Equal(toggles, FullscreenKeys.IsToggle(key, alt));

    [Fact]
    public void Each_quality_level_draws_visibly_better_than_the_one_below()
    {
        var low = RenderQuality.ForLevel(0);
        var medium = RenderQuality.ForLevel(1);
        var high = RenderQuality.ForLevel(2);
        // The comparison is strict, so two levels sharing a render scale would fail.
        Assert.True(low.RenderScale < medium.RenderScale && medium.RenderScale < high.RenderScale);
        Assert.Equal(1f, high.RenderScale);
        Assert.Equal((false, false, true), (low.AntiAliasing, medium.AntiAliasing, high.AntiAliasing));
        Assert.Equal((ShadingDetail.Matte, ShadingDetail.ByMaterial, ShadingDetail.ByMaterial), (low.Shading, medium.Shading, high.Shading));
        Assert.All(new[] { low, medium, high }, q => Assert.True(q.SmoothStretch));
        // The highlight pulses every frame at High, in fewer steps below it.
        Assert.True(high.PulseStep == 0f && medium.PulseStep > 0f && low.PulseStep > medium.PulseStep, $"{low.PulseStep} {medium.PulseStep}");
        // A level outside 0 to 2 takes the nearest end: 7 gives High and -1 gives Low.
        Assert.Equal(high, RenderQuality.ForLevel(7));
        Assert.Equal(low, RenderQuality.ForLevel(-1));
    }

    [Fact]
    public void On_a_software_rasteriser_the_lower_levels_draw_at_half_size_and_low_in_blocks()
    {
        // There a three-quarter picture costs more to stretch than it saves, so each level below High is a half-size
        // picture: Medium smooth with the room's shading, Low in whole blocks and matte.
        var (low, medium, high) = (RenderQuality.ForLevel(0, true), RenderQuality.ForLevel(1, true), RenderQuality.ForLevel(2, true));
        Assert.Equal((0.5f, 0.5f, 1f), (low.RenderScale, medium.RenderScale, high.RenderScale));
        Assert.Equal((false, true), (low.SmoothStretch, medium.SmoothStretch));
        Assert.Equal((ShadingDetail.Matte, ShadingDetail.ByMaterial), (low.Shading, medium.Shading));
        // Both levels share the 0.5 scale here, so stretching and shading have to keep them apart.
        Assert.NotEqual(low, medium);
        // High ignores the software flag and equals the ordinary High.
        Assert.Equal(RenderQuality.ForLevel(2), high);
        Assert.Equal(low, RenderQuality.ForLevel(-3, true));
    }

    /// <summary>
    /// The software names are found inside longer driver strings, as in the llvmpipe case with its
    /// version text. An empty name counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Edge_smoothing_stays_off_on_software_rasterisers(string renderer, bool software) =>
        Assert.Equal(software, EdgeSmoothing.IsSoftwareRenderer(renderer));

    [Fact]
    public void The_graphics_tab_follows_the_full_screen_key_and_sets_the_interface_size()
    {
        using var host = new HeadlessHost();
        Canvas? canvas = null;
        DisplayOptions? tab = null;
        // The tab is wired by hand: the widgets are assigned to its fields and their change events
        // connected to its handlers, the link the later steps rely on.
        host.Load(s =>
        {
            canvas = UiFactory.CreateCanvas(s);
            tab = s.CreateObject("Graphics").AddComponent<DisplayOptions>();
            tab.fullscreen = UiFactory.CreateToggle(canvas.Transform, "Fullscreen", "Full screen", default, new(400, 60), false);
            tab.uiScale = UiFactory.CreateDropdown(canvas.Transform, "Interface size", DisplayOptions.UiScaleLabels(), new(0, -100), new(300, 60));
            tab.fullscreen.onValueChanged.AddListener(tab.HandleFullscreen);
            tab.uiScale.onValueChanged.AddListener(tab.HandleUiScale);
        });
        host.Tick();
        var display = DisplaySettings.Of(host.Runtime);
        // The canvas factor is kept as a baseline, so the later check needs only the ratio. That
        // ratio is 1.5 only because the interface scale starts at 1.
        float before = canvas!.ScaleFactor;

        display.Fullscreen = true;   // F11 in the window
        // A change from outside reaches the toggle on the next tick. The other way needs no tick:
        // setting isOn runs the listener, and the display has changed by the next line.
        host.Tick();
        Assert.True(tab!.fullscreen!.isOn);
        tab.fullscreen.isOn = false;
        Assert.False(display.Fullscreen);

        // The drop-down holds an index, not a percentage, so the position of 150 is looked up. The
        // handler turns that entry into a scale of 1.5.
        tab.uiScale!.value = DisplayOptions.UiScalePercents.IndexOf(150);
        Assert.Equal(1.5f, display.UiScale);
        Assert.Equal(before * 1.5f, canvas.ScaleFactor, 4);
        display.UiScale = 9f;
        Assert.Equal(DisplaySettings.MaxUiScale, display.UiScale);
    }
}
