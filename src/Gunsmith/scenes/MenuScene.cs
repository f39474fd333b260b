using System.Numerics;
using Gunsmith.Content.Frontend;
using Gunsmith.Content.Workshop;
using Gunsmith.Frontend;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;
using Gunsmith.Scenes.Workshop;

namespace Gunsmith.Scenes;

/// <summary>The main menu, scene 0: the workshop seen from the door behind the title, Play, Settings and Quit, music, and the loading screen into the workshop.</summary>
public static class MenuScene
{
    public const int Index = 0;
    public const string Name = "Menu";

    /// <summary>Registers the menu and the workshop under their numbers, so each can load the other.</summary>
    public static void RegisterGameScenes(GameRuntime runtime)
    {
        runtime.Scenes.Register(Index, Name, Build);
        WorkshopScene.Register(runtime);
    }

    public static void Build(Scene scene)
    {
        var rt = scene.Runtime;
        Backdrop(scene);

        var holder = scene.CreateObject("Options");
        holder.Tag = Tags.Options;
        holder.AddComponent<Options>();

        var musicOn = Sprite.Create(MenuArt.SpeakerOn());
        var musicOff = Sprite.Create(MenuArt.SpeakerOff());
        var ui = MenuSceneLayout.Build(scene, musicOn);
        var loader = LoadingScreenSetup.Build(scene, "Opening the workshop…", "The shop is as you left it: jobs, parts and timers carry on.");

        // The analytics holder of the first visit lives on; a later visit's copy ends with its scene.
        scene.CreateObject("Analytics").AddComponent<Services.AnalyticsManager>();

        var menuObj = scene.CreateObject("Menu");
        var menu = menuObj.AddComponent<MenuButtonBehavior>();
        var quality = menuObj.AddComponent<DropDown>();
        var display = menuObj.AddComponent<DisplayOptions>();
        menu.settingPanel = ui.SettingsPanel;
        menu.graphicsPanel = ui.GraphicsPanel;
        menu.soundPanel = ui.SoundPanel;
        menu.LanguagesPanel = ui.LanguagesPanel;
        menu.gamePlayPanel = ui.GameplayPanel;
        menu.dropdown = ui.Quality;
        menu.arcadeClean = ui.ArcadeClean;
        menu.sounds = ui.Sound;
        var tabs = ui.SettingsPanel.AddComponent<SettingsTabs>();
        foreach (var (page, tab) in new[] { (ui.GraphicsPanel, ui.GraphicsTab), (ui.SoundPanel, ui.SoundTab), (ui.LanguagesPanel, ui.LanguagesTab), (ui.GameplayPanel, ui.GameplayTab) })
            tabs.tabs.Add((page, (Platform.UI.Image)tab.targetGraphic!));
        display.fullscreen = ui.Fullscreen;
        display.uiScale = ui.UiScale;

        ui.Play.onClick.AddListener(() => loader.LoadLevel(WorkshopScene.Index));
        ui.Settings.onClick.AddListener(menu.StartSettings);
        ui.Quit.onClick.AddListener(menu.StopGame);
        ui.CloseSettings.onClick.AddListener(menu.StopSettings);
        ui.GraphicsTab.onClick.AddListener(menu.GraphicsPanel);
        ui.SoundTab.onClick.AddListener(menu.SoundPanel);
        ui.LanguagesTab.onClick.AddListener(menu.LanguagesPanelScript);
        ui.GameplayTab.onClick.AddListener(menu.GamePlayPanelScript);
        ui.Quality.onValueChanged.AddListener(quality.HandleInputData);
        // The toggles reach the holder by its tag when they change: on a later visit the holder built here removes
        // itself and the one from the first visit carries on.
        ui.ArcadeClean.onValueChanged.AddListener(v => LiveOptions(rt)?.HandleInputData(v));
        ui.Sound.onValueChanged.AddListener(v => LiveOptions(rt)?.HandleInputDataSounds(v));
        ui.Fullscreen.onValueChanged.AddListener(display.HandleFullscreen);
        ui.UiScale.onValueChanged.AddListener(display.HandleUiScale);

        SavesStation.MenuNotice(ui.Canvas.Transform, menuObj);

        var musicObj = scene.CreateObject("Music");
        var source = musicObj.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.volume = 0.55f;
        var music = musicObj.AddComponent<Music>();
        music.audio = source;
        musicObj.AddComponent<MusicLoader>().music = music;
        music.music_on = musicOn;
        music.music_off = musicOff;
        music.buttonImage = ui.Mute.Transform.GetChild(1).GameObject.GetComponent<Platform.UI.Image>();
        ui.Mute.onClick.AddListener(music.SoundsMute);
    }

    private static Options? LiveOptions(GameRuntime rt) => rt.FindWithTagIfAny(Tags.Options)?.GetComponent<Options>();

    /// <summary>The workshop's room and furniture seen from inside the door, the camera swaying slowly.</summary>
    private static void Backdrop(Scene scene)
    {
        var rt = scene.Runtime;
        WorkshopTextures.Register(rt.Resources);
        var mats = new WorkshopMaterials(rt.Resources);
        // The workshop's own furniture, without its panels and wiring: only what the camera sees from the door.
        IStationBuilder[] furniture = [new RoomStation(), new WorkbenchStation(), new SinkStation(), new RepairBenchStation(), new PaintShelvesStation(), new RangeStation(), new DecorStation()];
        var ctx = new WorkshopContext(scene, mats, new StaticBatch(mats), furniture);
        foreach (var station in furniture) station.Furnish(ctx);
        ctx.Dressing.Build(scene, "Room dressing");

        var camObj = scene.CreateObject("Main Camera");
        camObj.Tag = Tags.MainCamera;
        var eye = new Vector3(2.2f, 1.8f, 3.1f);
        var lookAt = new Vector3(-0.9f, 1.05f, -3.2f);
        camObj.Transform.Position = eye;
        camObj.Transform.Rotation = MathUtil.LookRotation(lookAt - eye);
        var camera = camObj.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.55f, 0.68f, 0.8f, 1f);
        camera.nearClipPlane = 0.03f;
        camera.fieldOfView = 52f;
        camObj.AddComponent<MenuCameraDrift>().lookAt = lookAt;
    }
}
