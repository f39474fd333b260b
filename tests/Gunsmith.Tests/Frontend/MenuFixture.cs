using Gunsmith.Frontend;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Sdk;
using Gunsmith.Platform.UI;
using Gunsmith.Save;
using Gunsmith.Scenes;

namespace Gunsmith.Tests.Frontend;

/// <summary>The real menu and workshop scenes in a headless host, with recording saves and quick local SDKs.</summary>
public sealed class MenuFixture : IDisposable
{
    /// <param name="buildOnWorker">Builds the menu on a pool thread and plays it on this one, as the desktop does while its window opens.</param>
    public MenuFixture(string? dataDirectory = null, OptionsData? savedOptions = null, object? optionsRecord = null, bool buildOnWorker = false)
    {
        Host = new HeadlessHost(dataDirectory: dataDirectory);
        Saves = new RecordingSaves(Runtime);
        Runtime.Services.Set<IWorkshopSaves>(Saves);
        Social = new LocalSocialSdk(Runtime) { InitDelay = 0.1f };
        Runtime.Services.Set<ISocialSdk>(Social);
        AppPlatform = new LocalAppPlatformSdk { Delay = TimeSpan.Zero };
        Runtime.Services.Set<IAppPlatformSdk>(AppPlatform);
        var record = (object?)savedOptions ?? optionsRecord;
        if (record is not null) SaveDataManager.Save(Runtime, MenuButtonBehavior.OptionsRecord, record);
        MenuScene.RegisterGameScenes(Runtime);
        if (buildOnWorker) Task.Run(() => Runtime.Scenes.LoadImmediately(MenuScene.Index)).GetAwaiter().GetResult();
        else Runtime.Scenes.LoadImmediately(MenuScene.Index);
        Host.Tick();
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public RecordingSaves Saves { get; }

    public LocalSocialSdk Social { get; }

    public LocalAppPlatformSdk AppPlatform { get; }

    public MenuButtonBehavior Menu => Runtime.FindObjectOfType<MenuButtonBehavior>()!;

    public Options Options => Runtime.FindWithTag(Tags.Options)!.GetComponent<Options>()!;

    public GameObject Widget(string name) => Runtime.Find(name) ?? throw new InvalidOperationException($"no active '{name}'");

    public T Widget<T>(string name) where T : Component => Widget(name).GetComponent<T>()!;

    public void TapWidget(string name) => Host.TapObject(Widget(name));

    /// <summary>Opens the drop-down by a tap and taps entry <paramref name="index"/> of its list.</summary>
    public void Choose(string dropdown, int index)
    {
        var d = Widget<Dropdown>(dropdown);
        Host.TapObject(d.GameObject);
        Host.Tap(d.ItemRect(index).Center);
    }

    /// <summary>Waits for the menu's songs to be made; the frame after, they are handed over, and the one after that a song starts.</summary>
    public void WaitForMusic()
    {
        Runtime.FindObjectOfType<MusicLoader>()?.Pending?.Wait();
        Host.Tick(2);
    }

    public OptionsData? SavedOptions() => SaveDataManager.Load(Runtime, MenuButtonBehavior.OptionsRecord) as OptionsData;

    public int OptionsSaveLines() => Host.LogLines.Count(l => l.Text == MenuButtonBehavior.OptionsSaveLine);

    public IEnumerable<LogLine> Errors => Host.LogLines.Where(l => l.Level == LogLevel.Error);

    public void Dispose() => Host.Dispose();
}
