namespace Gunsmith.Services;

/// <summary>The ads facade the game uses; one per runtime through <see cref="Singleton{T}"/>, surviving scene loads.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public IAdsWorker? adsWorker;

    // An ad asked for before the start-up step has already made the worker; starting again would drop it and its handler.
    protected override void Start()
    {
        if (adsWorker is null) Init();
    }

    /// <summary>A fresh worker (dropping the old one and any ad it was waiting for), then the network is started.</summary>
    public void Init()
    {
        adsWorker = AdsWorkerFactory.ManagerInstance(Runtime);
        AdsWorkerFactory.SdkOf(Runtime).Initialize(() => { });
    }

    public void ShowInterstitial() => Worker().ShowInterstitial();

    public void ShowRewarded() => Worker().ShowRewarded();

    public Action? OnInterstitialClosed
    {
        get => Worker().OnInterstitialClosed;
        set => Worker().OnInterstitialClosed = value;
    }

    // An ad asked for in the same frame the manager was created, before its start-up step, still gets a worker.
    private IAdsWorker Worker()
    {
        if (adsWorker is null) Init();
        return adsWorker!;
    }
}
