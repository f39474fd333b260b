/*
 * Covers the outside services around the menu and the workshop: the social SDK, the app-platform
 * check, the repair notifications and the analytics holder. Where a test needs such a service, a
 * local implementation goes into the runtime's Services before the scene that uses it is loaded.
 * The test then ticks the host and reads the service's counters, the log lines and the components
 * left alive. Several tests load a second scene, because what must hold is which objects and calls
 * survive a scene change.
 */
using Gunsmith.Frontend;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Sdk;
using Gunsmith.Services;

namespace Gunsmith.Tests.Frontend;

/// <summary>The services the menu starts: ads, the social SDK, the app-platform check; and the workshop's notification channel and analytics holder.</summary>
public sealed class FrontServicesTests
{
    [Fact]
    public void The_menu_starts_the_social_sdk_once_and_later_visits_only_report_activation()
    {
        using var f = new MenuFixture();
        // The fixture's social SDK takes 0.1 seconds to start, so 0.3 seconds is enough for the
        // start, the activation and the app link fetch to follow one another.
        f.Host.Run(0.3f);
        Assert.Equal((1, 1, 1), (f.Social.InitCalls, f.Social.ActivateCalls, f.Social.AppLinkFetches));
        Assert.True(FacebookManager.Instance(f.Runtime).IsAlive);

        f.Runtime.Scenes.LoadScene(Gunsmith.Scenes.MenuScene.Index);
        f.Host.Tick(3);
        // The second visit adds an activation but no start, so the start count stays at 1 while
        // activations go from 1 to 2.
        Assert.Equal((1, 2), (f.Social.InitCalls, f.Social.ActivateCalls));
        Assert.Single(f.Runtime.FindObjectsOfType<FacebookManager>());
        // The menu carries the analytics holder; the first one is the instance on every later visit.
        Assert.Equal(2, f.Runtime.FindObjectsOfType<AnalyticsManager>().Count);
        // Two holders exist at this point, so the instance is checked by identity: it must be the
        // first in the list.
        Assert.Same(AnalyticsManager.Instance(f.Runtime), f.Runtime.FindObjectsOfType<AnalyticsManager>()[0]);
    }

    [Fact]
    public void A_failed_social_start_logs_its_line_and_an_app_link_goes_to_the_log()
    {
        using var host = new HeadlessHost();
        var sdk = new LocalSocialSdk(host.Runtime) { FailInit = true, InitDelay = 0f };
        host.Runtime.Services.Set<ISocialSdk>(sdk);
        // The scene is empty, so Instance has to supply a manager without the menu having placed
        // one.
        host.Load(_ => { });
        FacebookManager.Instance(host.Runtime).Initialize();
        host.Tick();
        Assert.Contains(host.LogLines, l => l.Text == FacebookManager.InitFailedLine);
        // Activation is reported only after a successful start, so the failed one leaves the count
        // at 0.
        Assert.Equal(0, sdk.ActivateCalls);

        // A failed start does not block a later one: calling Initialize again goes through, and
        // the waiting link is then logged word for word.
        sdk.FailInit = false;
        sdk.DeferredAppLink = "gunsmith://job/7";
        FacebookManager.Instance(host.Runtime).Initialize();
        host.Tick();
        Assert.Contains(host.LogLines, l => l.Text == "gunsmith://job/7");

        // The SDK's own screens stop game time while they cover the game.
        sdk.HideHandler!(false);
        // The handler's argument says whether the game is shown: false sets the time scale to 0
        // and true brings it back to 1.
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        sdk.HideHandler(true);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailableMissing)]
    public async Task The_app_platform_check_runs_on_without_the_menu_waiting(DependencyStatus outcome)
    {
        using var host = new HeadlessHost();
        if (outcome != DependencyStatus.Available) host.ExpectErrors("Could not resolve all Firebase dependencies");
        // The 50 millisecond delay keeps the check unfinished through the first tick, which is
        // what lets the next assertion find no app yet.
        var sdk = new LocalAppPlatformSdk { Outcome = outcome, Delay = TimeSpan.FromMilliseconds(50) };
        host.Runtime.Services.Set<IAppPlatformSdk>(sdk);
        MenuButtonBehavior? menu = null;
        host.Load(s => menu = s.CreateObject("Menu").AddComponent<MenuButtonBehavior>());
        host.Tick();
        Assert.Null(menu!.FirebaseApp);

        // No tick follows the await, so the menu must have set its flag and app by the time this
        // task completes.
        await menu.FirebaseCheck!;

        Assert.Equal(outcome == DependencyStatus.Available, menu.firebaseReady);
        Assert.Equal(outcome == DependencyStatus.Available ? sdk.DefaultInstance : null, menu.FirebaseApp);
        // A failed check writes exactly its error line (provoked here on purpose).
        var errors = host.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.Equal(outcome == DependencyStatus.Available ? new List<string>() : new List<string> { "Could not resolve all Firebase dependencies: UnavailableMissing" }, errors);
    }

    [Fact]
    public void The_repair_channel_is_registered_at_every_workshop_start_and_a_skip_cancels_notification_1()
    {
        using var host = new HeadlessHost();
        var service = new LocalNotifications();
        host.Runtime.Services.Set<INotificationService>(service);
        AndroidNotificationManager? manager = null;
        void Build(Scene s) => manager = s.CreateObject("Main Camera").AddComponent<AndroidNotificationManager>();
        host.Load(Build);
        host.Tick();
        // Loading the scene again builds a new manager, and that one registers the channel a
        // second time.
        host.Load(Build, 1, "Again");
        host.Tick();

        Assert.Equal(2, service.Registrations.Count);
        // The second registration is the one examined, so a repeat has to carry the full channel
        // settings too.
        var channel = service.Registrations[1];
        Assert.Equal(("repair", "Repair Info", "Repair notifications", NotificationImportance.High, 4), (channel.Id, channel.Name, channel.Description, channel.Importance, (int)channel.Importance));
        Assert.Equal((false, false, false, false, true, 0), (channel.CanBypassDnd, channel.CanShowBadge, channel.EnableLights, channel.EnableVibration, channel.VibrationPattern.IsEmpty, channel.LockScreenVisibility));

        // Cancelling does not depend on anything being pending; the call for id 1 reaches the
        // service regardless.
        manager!.CancelRepairNotification();   // nothing was sent: cancelled all the same
        Assert.Equal(new[] { 1 }, service.Cancels);

        manager.sendRepairNotifications("Done", "Barrel", 90);
        var (notification, channelId) = service.Pending[1];
        // The fire time is compared exactly with the host clock plus 90 seconds, so the clock must
        // not move between sending and this check.
        Assert.Equal(("Done", "Barrel", "repair", host.Clock.Now.AddSeconds(90)), (notification.Title, notification.Text, channelId, notification.FireTime));
        manager.CancelRepairNotification();
        Assert.Empty(service.Pending);
    }

    [Fact]
    public void The_first_analytics_manager_lives_on_and_later_ones_end_with_their_scene()
    {
        using var host = new HeadlessHost();
        AnalyticsManager? first = null;
        host.Load(s => first = s.CreateObject("Analytics").AddComponent<AnalyticsManager>());
        host.Tick();
        AnalyticsManager? second = null;
        host.Load(s => second = s.CreateObject("Analytics").AddComponent<AnalyticsManager>(), 1, "Next");
        host.Tick();
        Assert.Same(first, AnalyticsManager.Instance(host.Runtime));
        // The later manager is not the instance, yet it stays alive while its own scene is loaded.
        Assert.True(second!.IsAlive);

        host.Load(_ => { }, 2, "Third");
        host.Tick();
        // The first manager has now outlived two scene changes, while the second ended when its
        // scene was replaced.
        Assert.True(first!.IsAlive);
        Assert.False(second.IsAlive);
        Assert.False(first.firebaseReady);
    }
}
