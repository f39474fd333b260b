/*
 * Checks how AdsManager and its worker request, show and finish interstitial ads, using
 * LocalAdsSdk in place of an ad network. The SDK is registered with the runtime's services before
 * a manager or worker is asked for. A request then runs as load, answer after LoadDelay, showing,
 * and Close, and sdk.LoadRequests tells how many requests got through. A busy worker drops further
 * requests until the ad is closed, the load fails or Init is called.
 */
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Sdk;
using Gunsmith.Services;

namespace Gunsmith.Tests.Workshop;

public sealed class AdsTests
{
    /// <summary>
    /// Hands back a manager that has already been through its first frame. The caller owns the host
    /// and must dispose it, which the tests do with a using on the returned value.
    /// </summary>
    private static (HeadlessHost host, LocalAdsSdk sdk, AdsManager ads) Start(LocalAdFill fill)
    {
        var host = new HeadlessHost();
        var sdk = new LocalAdsSdk(host.Runtime) { Fill = fill, LoadDelay = 0.5f };
        host.Runtime.Services.Set<IAdsSdk>(sdk);
        host.Load(_ => { });
        var ads = AdsManager.Instance(host.Runtime);
        host.Tick();
        return (host, sdk, ads);
    }

    [Fact]
    public void Instance_is_one_object_per_runtime_named_after_the_type_and_never_shared_between_runtimes()
    {
        // Two live runtimes side by side show that the instance is kept per runtime and not in one
        // static place.
        using var a = new HeadlessHost();
        using var b = new HeadlessHost();
        a.Load(_ => { });
        b.Load(_ => { });

        var first = AdsManager.Instance(a.Runtime);
        Assert.Same(first, AdsManager.Instance(a.Runtime));
        Assert.Single(a.Runtime.Objects, o => o.Name == "AdsManager (Singleton)");
        var other = AdsManager.Instance(b.Runtime);
        Assert.NotSame(first, other);
        Assert.Same(b.Runtime, other.GameObject.Runtime);

        // It survives a scene load.
        a.Load(_ => { }, 1, "Next");
        a.Tick();
        Assert.Same(first, AdsManager.Instance(a.Runtime));
    }

    [Fact]
    public void Instance_takes_a_manager_already_in_the_scene()
    {
        using var host = new HeadlessHost();
        AdsManager? placed = null;
        host.Load(scene => placed = scene.CreateObject("ads").AddComponent<AdsManager>());
        Assert.Same(placed, AdsManager.Instance(host.Runtime));
        // The manager placed in the scene is adopted, so no second object carrying the singleton
        // name may appear.
        Assert.DoesNotContain(host.Runtime.Objects, o => o.Name.EndsWith("(Singleton)", StringComparison.Ordinal));
    }

    public enum Answer { Close, Fail, Never }

    // Second request during the first is dropped; what frees the worker decides whether a third one goes out.
    [Theory]
    [InlineData(LocalAdFill.Fill, Answer.Close, 2)]
    [InlineData(LocalAdFill.Fail, Answer.Fail, 2)]
    [InlineData(LocalAdFill.Never, Answer.Never, 1)]
    public void One_request_at_a_time(LocalAdFill fill, Answer answer, int requestsAfterAnswer)
    {
        var (host, sdk, ads) = Start(fill);
        using var _ = host;
        ads.ShowInterstitial();
        ads.ShowInterstitial();
        Assert.Equal(1, sdk.LoadRequests);
        Assert.Contains(host.LogLines, l => l.Text == "Loading interstitial ad");

        // One second is past the load delay of 0.5, so an ad that is going to answer has done so.
        host.Run(1f);
        if (fill == LocalAdFill.Fill)
        {
            Assert.NotNull(sdk.Showing);
            Assert.False(string.IsNullOrEmpty(sdk.ShowingTip));
            Assert.Contains(host.LogLines, l => l.Text == "HandleAdLoaded event received");
            // The worker stays busy while the ad is on screen, not just while it loads, so this
            // request is dropped too.
            ads.ShowInterstitial();
            Assert.Equal(1, sdk.LoadRequests);
            sdk.Close();
            Assert.Contains(host.LogLines, l => l.Text == "HandleAdClosed event received");
        }
        if (answer == Answer.Fail) Assert.Contains(host.LogLines, l => l.Text == "Failed to load received");

        // After a close or a failure this goes out as the second load. With no answer the worker
        // is still busy and the count stays at 1.
        ads.ShowInterstitial();
        Assert.Equal(requestsAfterAnswer, sdk.LoadRequests);
    }

    [Fact]
    public void An_ad_that_never_answers_blocks_only_until_the_next_init()
    {
        var (host, sdk, ads) = Start(LocalAdFill.Never);
        using var _ = host;
        ads.ShowInterstitial();
        // Ten times the load delay, to show that waiting alone does not free the worker.
        host.Run(5f);
        ads.ShowInterstitial();
        Assert.Equal(1, sdk.LoadRequests);

        // Init makes the manager ready again although the first request is still unanswered.
        ads.Init();
        ads.ShowInterstitial();
        Assert.Equal(2, sdk.LoadRequests);
    }

    [Fact]
    public void The_closed_handler_runs_once_when_the_card_is_closed()
    {
        var (host, sdk, ads) = Start(LocalAdFill.Fill);
        using var _ = host;
        int closed = 0;
        ads.OnInterstitialClosed = () => closed++;
        ads.ShowInterstitial();
        host.Run(1f);
        Assert.Equal(0, closed);
        sdk.Close();
        // By now no card is showing, so this second close must not reach the handler: the count
        // stays at 1.
        sdk.Close();
        Assert.Equal(1, closed);
        Assert.Null(sdk.Showing);
    }

    [Fact]
    public void The_interstitial_unit_is_a_setting()
    {
        using var host = new HeadlessHost();
        var sdk = new LocalAdsSdk(host.Runtime);
        host.Runtime.Services.Set<IAdsSdk>(sdk);
        // Registered before the worker is made and asked for an ad, so the unit is already there
        // when the interstitial is created.
        host.Runtime.Services.Set(new AdsSettings { interstitialUnitId = "ca-app-pub-1/2" });
        var worker = (AdsWorkerMobile)AdsWorkerFactory.ManagerInstance(host.Runtime);
        worker.ShowInterstitial();
        Assert.Equal("ca-app-pub-1/2", worker.interstitial!.UnitId);
    }

    [Fact]
    public void An_ad_asked_for_before_start_up_keeps_its_worker_and_handler()
    {
        using var host = new HeadlessHost();
        var sdk = new LocalAdsSdk(host.Runtime) { Fill = LocalAdFill.Fill, LoadDelay = 0.1f };
        host.Runtime.Services.Set<IAdsSdk>(sdk);
        var ads = AdsManager.Instance(host.Runtime);
        int closed = 0;
        ads.OnInterstitialClosed = () => closed++;
        // No frame has run yet, so this request comes before the manager's own start-up, which
        // happens during the run below.
        ads.ShowInterstitial();
        var worker = ads.adsWorker;
        host.Run(1f);
        // Start-up must keep the existing worker. A replacement would lose track of the ad being
        // loaded, and with it the handler set above.
        Assert.Same(worker, ads.adsWorker);
        Assert.Equal(1, sdk.LoadRequests);
        sdk.Close();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_default_unit_is_no_real_network_unit()
    {
        using var host = new HeadlessHost();
        // No AdsSettings is registered here, so the worker falls back to the default unit.
        host.Runtime.Services.Set<IAdsSdk>(new LocalAdsSdk(host.Runtime));
        var worker = (AdsWorkerMobile)AdsWorkerFactory.ManagerInstance(host.Runtime);
        worker.ShowInterstitial();
        Assert.Equal(AdsSettings.DefaultInterstitialUnitId, worker.interstitial!.UnitId);
        Assert.DoesNotContain("ca-app-pub", AdsSettings.DefaultInterstitialUnitId, StringComparison.Ordinal);
    }
}
