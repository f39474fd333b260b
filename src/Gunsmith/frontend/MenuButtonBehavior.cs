using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Sdk;
using Gunsmith.Platform.UI;
using Gunsmith.Save;
using Gunsmith.Services;

namespace Gunsmith.Frontend;

/// <summary>
/// Runs the main menu: restores the saved options (or saves the defaults), starts the ads, social and app-platform
/// services, and serves the settings panel with its four tabs and the quit button.
/// </summary>
public sealed class MenuButtonBehavior : Component
{
    public const string OptionsRecord = "options";
    public const string OptionsSaveLine = "Options save";
    public const string DependencyErrorFormat = "Could not resolve all Firebase dependencies: {0}";

    public GameObject? settingPanel;
    public GameObject? graphicsPanel;
    public GameObject? soundPanel;
    public GameObject? LanguagesPanel;
    public GameObject? gamePlayPanel;
    public Dropdown? dropdown;
    public Toggle? arcadeClean;
    public Toggle? sounds;

    /// <summary>The app-platform SDK reported every dependency available. Written by the SDK's continuation, read by nothing on the main thread.</summary>
    public volatile bool firebaseReady;

    private volatile AppPlatformApp? firebaseApp;

    /// <summary>The app-platform SDK's default app once its dependencies checked out; null before.</summary>
    public AppPlatformApp? FirebaseApp => firebaseApp;

    /// <summary>The app-platform check in flight, for callers that want to wait on it (tests); the menu never does.</summary>
    public Task? FirebaseCheck { get; private set; }

    protected override void Start()
    {
        SaveFolder.Prepare(Runtime);
        var saved = SaveDataManager.Read<OptionsData>(Runtime, OptionsRecord).Record;
        AdsManager.Instance(Runtime).Init();
        FacebookManager.Instance(Runtime).Initialize();
        FirebaseInit();
        if (saved is null) FirstStart();
        else Restore(saved);
    }

    /// <summary>Defaults, then the widgets read back into a record saved at once.</summary>
    private void FirstStart()
    {
        if (dropdown is not null) dropdown.value = 2;
        ApplyQuality(2);
        if (arcadeClean is not null) arcadeClean.isOn = true;
        if (sounds is not null) sounds.isOn = true;
        SaveOptions();
    }

    private void Restore(OptionsData saved)
    {
        int quality = Math.Clamp(saved.qualityLevel, 0, 2);
        if (quality != saved.qualityLevel) Log.Info($"Options record: quality level {saved.qualityLevel} is not one of 0 to 2; using {quality}");
        if (dropdown is not null) dropdown.value = quality;
        ApplyQuality(quality);
        if (arcadeClean is not null) arcadeClean.isOn = saved.arcadeClean;
        if (sounds is not null) sounds.isOn = saved.sound;
        if (Runtime.FindWithTagIfAny(Tags.Options)?.GetComponent<Options>() is { } options) options.miniGamesMode = saved.arcadeClean;
    }

    private void ApplyQuality(int level) => QualitySettings.Of(Runtime).SetQualityLevel(level, true);

    /// <summary>Asks the app-platform SDK to check its dependencies; the outcome arrives later on the SDK's thread.</summary>
    public void FirebaseInit()
    {
        var sdk = AppPlatformOf(Runtime);
        var log = Log;
        FirebaseCheck = sdk.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available)
            {
                firebaseApp = sdk.DefaultInstance;
                firebaseReady = true;
            }
            else
            {
                log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, DependencyErrorFormat, status));
                firebaseReady = false;
            }
        }, TaskScheduler.Default);
    }

    public void StartSettings() => settingPanel?.SetActive(true);

    public void StopSettings()
    {
        settingPanel?.SetActive(false);
        SaveOptions();
    }

    public void GraphicsPanel() => ShowTab(graphicsPanel);

    public void SoundPanel() => ShowTab(soundPanel);

    public void LanguagesPanelScript() => ShowTab(LanguagesPanel);

    public void GamePlayPanelScript() => ShowTab(gamePlayPanel);

    public void StopGame() => Runtime.Quit();

    private void ShowTab(GameObject? shown)
    {
        foreach (var tab in new[] { graphicsPanel, soundPanel, LanguagesPanel, gamePlayPanel })
            tab?.SetActive(tab == shown);
    }

    /// <summary>Saves the widgets' state; a failure is said on the screen, and the settings stay in force for this run.</summary>
    private void SaveOptions()
    {
        var data = new OptionsData(dropdown?.value ?? 2, arcadeClean?.isOn ?? true, sounds?.isOn ?? true);
        try
        {
            SaveDataManager.Save(Runtime, OptionsRecord, data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var path = SaveDataManager.PathOf(Runtime.Data, OptionsRecord);
            if (!optionsFailureLogged) Log.Error("Options not saved: " + e.Message);
            optionsFailureLogged = true;
            SaveNotices.Of(Runtime).Post($"Settings could not be saved in {Path.GetDirectoryName(path)}: {SaveFailedException.Reason(e, path)}. They apply until the game closes.");
            return;
        }
        Log.Info(OptionsSaveLine);
    }

    private bool optionsFailureLogged;

    /// <summary>The app-platform SDK the host registered, or the local stand-in, registered on first use.</summary>
    public static IAppPlatformSdk AppPlatformOf(GameRuntime runtime) => HostServices.Of<IAppPlatformSdk, LocalAppPlatformSdk>(runtime, () => new LocalAppPlatformSdk());
}
