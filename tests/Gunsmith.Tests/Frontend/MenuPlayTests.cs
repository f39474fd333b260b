using Gunsmith.Frontend;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Gunsmith.Save;
using Gunsmith.Scenes;

namespace Gunsmith.Tests.Frontend;

/// <summary>The menu played by touches: first start, settings, Play through the loading screen, and back through the save.</summary>
public sealed class MenuPlayTests
{
    private static float Turn(GameObject image)
    {
        float z = image.Transform.EulerAngles.Z % 360f;
        return z > 180f ? z - 360f : z <= -180f ? z + 360f : z;
    }

    [Fact]
    public void First_start_settings_play_and_back_to_the_menu_by_touches()
    {
        using var f = new MenuFixture();

        // First start with no files: the defaults, saved at once.
        Assert.Equal(2, QualitySettings.Of(f.Runtime).GetQualityLevel());
        Assert.True(f.Menu.arcadeClean!.isOn);
        Assert.True(f.Menu.sounds!.isOn);
        var first = f.SavedOptions();
        Assert.NotNull(first);
        Assert.Equal((2, true, true), (first!.qualityLevel, first.arcadeClean, first.sound));
        Assert.Equal(1, f.OptionsSaveLines());

        // Settings: the four tabs, one shown at a time; sound off, timed cleaning, low quality; closing saves.
        f.TapWidget("Settings");
        Assert.True(f.Menu.settingPanel!.ActiveSelf);
        f.TapWidget("Sound tab");
        Assert.Equal((false, true, false, false), (f.Menu.graphicsPanel!.ActiveSelf, f.Menu.soundPanel!.ActiveSelf, f.Menu.LanguagesPanel!.ActiveSelf, f.Menu.gamePlayPanel!.ActiveSelf));
        f.TapWidget("Sound toggle");
        f.TapWidget("Languages tab");
        Assert.True(f.Menu.LanguagesPanel.ActiveSelf);
        f.TapWidget("Gameplay tab");
        f.TapWidget("Cleaning toggle");
        f.TapWidget("Graphics tab");
        f.Choose("Quality", 0);
        Assert.Equal(0, QualitySettings.Of(f.Runtime).GetQualityLevel());
        Assert.Equal((false, false), (f.Options.sounds, f.Options.miniGamesMode));
        Assert.Equal(1, f.OptionsSaveLines());
        f.TapWidget("Close settings");
        Assert.False(f.Menu.settingPanel.ActiveSelf);
        var changed = f.SavedOptions()!;
        Assert.Equal((0, false, false), (changed.qualityLevel, changed.arcadeClean, changed.sound));
        Assert.Equal(2, f.OptionsSaveLines());

        // Play: the loading screen with its slider and the turning cog, then the workshop replaces the menu.
        f.Runtime.Scenes.AsyncLoadFrames = 100;
        var options = f.Options;
        f.TapWidget("Play");
        var slider = f.Widget<Slider>("Loading slider");
        var cog = f.Widget("Loading cog");
        var values = new List<float> { slider.value };
        for (int i = 0; i < 89; i++)
        {
            f.Host.Tick();
            values.Add(slider.value);
        }
        // 90 frames of loading: a fixed -2 degrees a frame.
        Assert.Equal(-180f, -Math.Abs(Turn(cog)), 2);
        Assert.Equal(MenuScene.Index, f.Runtime.ActiveScene.Index);
        while (f.Runtime.ActiveScene.Index == MenuScene.Index && values.Count < 200)
        {
            f.Host.Tick();
            values.Add(slider.value);
        }
        // The slider shows progress / 0.9: 0.45 reads 0.5, and it is full from 0.9 on.
        Assert.Equal(0.5f, values[50], 4);
        Assert.Equal(1f, values[^1], 4);
        Assert.Equal(values.OrderBy(v => v), values);
        Assert.Equal(WorkshopScene.Index, f.Runtime.ActiveScene.Index);
        Assert.Same(options, f.Options);
        Assert.Null(f.Runtime.FindObjectOfType<MenuButtonBehavior>());
        Assert.Empty(f.Saves.Calls);

        // Back to the menu through the save: all three written before the loading screen comes up.
        f.Runtime.Scenes.AsyncLoadFrames = 3;
        f.Host.Tick(5);
        f.TapWidget("Menu button");
        Assert.Equal(new[] { "CameraSaveData", "SaveSinkData", "SaveRepairData" }, f.Saves.Calls.Select(c => c.Save));
        Assert.All(f.Saves.Calls, c => Assert.False(c.LoadingScreenUp));
        Assert.All(new[] { "money", "sink", "repair" }, r => Assert.True(File.Exists(SaveDataManager.PathOf(f.Runtime.Data, r))));
        Assert.True(f.Host.RunUntil(() => f.Runtime.ActiveScene.Index == MenuScene.Index, 5f));
        f.Host.Tick(2);
        // The second visit restores the saved options, and the holder from the first visit carries on.
        Assert.Same(options, f.Options);
        Assert.Equal(0, QualitySettings.Of(f.Runtime).GetQualityLevel());
        Assert.False(f.Menu.sounds!.isOn);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_menu_built_on_another_thread_plays_on_the_game_thread()
    {
        using var f = new MenuFixture(buildOnWorker: true);

        Assert.Equal(1, f.OptionsSaveLines());
        f.TapWidget("Settings");
        f.TapWidget("Gameplay tab");
        f.TapWidget("Cleaning toggle");
        f.TapWidget("Close settings");
        Assert.False(f.SavedOptions()!.arcadeClean);
        f.Runtime.Scenes.AsyncLoadFrames = 3;
        f.TapWidget("Play");
        Assert.True(f.Host.RunUntil(() => f.Runtime.ActiveScene.Index == WorkshopScene.Index, 5f));
        f.Host.Tick(5);
        Assert.NotNull(f.Runtime.Find("Menu button"));
        Assert.Empty(f.Errors);
    }
}
