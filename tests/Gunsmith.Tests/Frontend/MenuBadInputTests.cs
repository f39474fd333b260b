/*
 * Feeds the menu and the loading screen bad saved records, impossible values, repeated presses, a
 * failing save and leftover temporary files. Each test starts the real menu through MenuFixture,
 * which writes any prepared record before the menu loads, then acts through widgets or components
 * and ticks the host. The checks look at the state reached, the saves made and the log. Bad input
 * is expected to end in a usable state, and several tests also require that no error line was
 * logged.
 */
using Gunsmith.Frontend;
using Gunsmith.Platform.Graphics;
using Gunsmith.Save;
using Gunsmith.Scenes;

namespace Gunsmith.Tests.Frontend;

/// <summary>What the menu and the loading screen do with records, values and presses that are out of place.</summary>
public sealed class MenuBadInputTests
{
    /// <summary>
    /// The quality is clamped to 0 to 2, so 7 is applied as 2 and -1 as 0. The two switches are
    /// restored as saved even when the quality is not valid.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 0)]
    [InlineData(1, true, false, 1)]
    [InlineData(7, true, true, 2)]
    [InlineData(-1, false, true, 0)]
    public void A_saved_record_is_restored_with_its_quality_clamped_to_a_level(int quality, bool arcade, bool sound, int applied)
    {
        using var f = new MenuFixture(savedOptions: new OptionsData(quality, arcade, sound));

        Assert.Equal(applied, QualitySettings.Of(f.Runtime).GetQualityLevel());
        Assert.Equal(applied, f.Menu.dropdown!.value);
        Assert.Equal((arcade, sound), (f.Menu.arcadeClean!.isOn, f.Menu.sounds!.isOn));
        Assert.Equal((arcade, sound), (f.Options.miniGamesMode, f.Options.sounds));
        // Restoring writes nothing: the record is saved only at the first start and when the settings close.
        Assert.Equal(0, f.OptionsSaveLines());
        // The log mentions the level only when clamping changed it, and not as an error, as the
        // next check shows.
        Assert.Equal(quality != applied, f.Host.LogLines.Any(l => l.Text.Contains($"quality level {quality} is not one of 0 to 2")));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void An_options_file_holding_another_record_counts_as_missing()
    {
        // The sink record is stored under the options name, so the file reads well but holds the
        // wrong type. The menu then acts as on a first start: it applies the defaults and saves
        // them over it, which gives the one save line.
        using var f = new MenuFixture(optionsRecord: new SinkData { elementID = 3 });

        var saved = f.SavedOptions();
        Assert.NotNull(saved);
        Assert.Equal((2, true, true), (saved!.qualityLevel, saved.arcadeClean, saved.sound));
        Assert.Equal(1, f.OptionsSaveLines());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_drop_down_value_outside_the_levels_applies_nothing(int value)
    {
        using var f = new MenuFixture(savedOptions: new OptionsData(1, true, true));
        var quality = QualitySettings.Of(f.Runtime);
        // The version is taken after the menu has applied level 1. Comparing it later also catches
        // a change that ended on the same level.
        int version = quality.Version;

        f.Runtime.FindObjectOfType<DropDown>()!.HandleInputData(value);

        Assert.Equal((1, version), (quality.GetQualityLevel(), quality.Version));
    }

    [Fact]
    public void A_scene_number_that_does_not_exist_loads_nothing_and_logs_one_line()
    {
        using var f = new MenuFixture();
        var loader = f.Runtime.FindObjectOfType<LoadingLevel>()!;

        loader.LoadLevel(9);
        // Several frames pass so that a load begun by mistake would have time to show.
        f.Host.Tick(5);

        Assert.Equal(MenuScene.Index, f.Runtime.ActiveScene.Index);
        Assert.False(loader.loadingScreen!.ActiveSelf);
        Assert.False(loader.IsLoading);
        Assert.Single(f.Host.LogLines, l => l.Text == "Scene 9 does not exist; nothing loaded");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Play_pressed_twice_during_a_load_starts_one_load()
    {
        using var f = new MenuFixture();
        int builds = 0;
        // This registration takes the place of the fixture's workshop entry, so each build is
        // counted before the real scene is made.
        f.Runtime.Scenes.Register(WorkshopScene.Index, WorkshopScene.Name, s =>
        {
            builds++;
            WorkshopScene.Build(s);
        });
        // A load of 20 frames leaves room for the second press to arrive while the first load is
        // still running.
        f.Runtime.Scenes.AsyncLoadFrames = 20;

        f.TapWidget("Play");
        // The loading screen covers the menu; a second press reaches the button through the handler, as a quick double tap would.
        f.Widget<Gunsmith.Platform.UI.Button>("Play").onClick.Invoke(f.Runtime.Log, "Play");
        Assert.True(f.Host.RunUntil(() => f.Runtime.ActiveScene.Index == WorkshopScene.Index, 5f));
        // The extra frames give a second load, had one been queued, time to build and raise the
        // count to 2.
        f.Host.Tick(30);

        Assert.Equal(1, builds);
        Assert.Equal(WorkshopScene.Index, f.Runtime.ActiveScene.Index);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_failing_save_says_so_and_the_scene_is_left_all_the_same_a_moment_later()
    {
        using var f = new MenuFixture();
        var loader = f.Runtime.FindObjectOfType<LoadingLevel>()!;
        // The middle save is the one that fails, so the call list below proves that the save after
        // it still runs.
        f.Saves.Failing = "SaveSinkData";

        loader.LoadLevelWithSave(WorkshopScene.Index);
        // Ten frames are short enough to stay within the wait, so the notice can be read before
        // the scene changes.
        f.Host.Tick(10);

        // Every save is tried whatever became of the one before; the line stays up before the scene goes.
        Assert.Equal(new[] { "CameraSaveData", "SaveSinkData", "SaveRepairData" }, f.Saves.Calls.Select(c => c.Save));
        Assert.False(loader.loadingScreen!.ActiveSelf);
        Assert.Equal("Progress could not be saved. Leaving without saving.", f.Runtime.FindObjectOfType<Gunsmith.Scenes.Workshop.SavesNotice>()!.Shown);
        // The limit is the notice's own time plus 5 seconds for the load that follows it.
        Assert.True(f.Host.RunUntil(() => f.Runtime.ActiveScene.Index == WorkshopScene.Index, LoadingLevel.SaveFailedSeconds + 5f));
    }

    [Fact]
    public void A_start_that_stays_in_the_menu_clears_every_unfinished_write_of_ours_and_nothing_else()
    {
        // Declared before the fixture, so it is disposed after it and the host has finished with
        // the directory by then.
        using var data = new Gunsmith.Tests.Save.TempDataDirectory();
        Directory.CreateDirectory(data.Root);
        string[] ours = ["savesmoney.save.tmp", "paint-3.texels.tmp", "repair-waiting.txt.tmp", "stations-job.txt.tmp", "bench-parts.txt.tmp", "window.json.tmp", "savesammo.save.unreadable.tmp"];
        // The two added names also end in .tmp but are not the game's, so clearing has to go by
        // the whole name and not by the ending.
        foreach (var name in ours.Append("notes.tmp").Append("photo.png.tmp")) File.WriteAllText(Path.Combine(data.Root, name), "cut short");

        // The files must be in place before this line, because starting the menu is what clears
        // them.
        using var f = new MenuFixture(dataDirectory: data.Root);

        foreach (var name in ours) Assert.False(File.Exists(Path.Combine(data.Root, name)), name);
        Assert.True(File.Exists(Path.Combine(data.Root, "notes.tmp")));
        Assert.True(File.Exists(Path.Combine(data.Root, "photo.png.tmp")));
    }
}
