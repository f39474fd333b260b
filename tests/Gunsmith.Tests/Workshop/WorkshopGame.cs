using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>The real workshop in a headless host, with shortcuts to a mission's gun on the bench.</summary>
internal sealed class WorkshopGame : IDisposable
{
    public WorkshopGame(int width = 1920, int height = 1080, Action<HeadlessHost>? beforeLoad = null)
    {
        Host = new HeadlessHost(width, height);
        beforeLoad?.Invoke(Host);
        WorkshopScene.Register(Host.Runtime);
        Host.Runtime.Scenes.LoadImmediately(WorkshopScene.Index);
        Host.Tick();
        Camera = Host.Runtime.MainCamera!.GameObject;
        Move = Camera.GetComponent<CameraMove>()!;
        Tracker = Camera.GetComponent<MissionBehavior>()!;
        Tutorial = Camera.GetComponent<TutorialUI>()!;
        Money = Camera.GetComponent<Money>()!;
        Box = Move.metalbox!.GetComponent<MetalBox>()!;
    }

    public HeadlessHost Host { get; }
    public GameObject Camera { get; }
    public CameraMove Move { get; }
    public MissionBehavior Tracker { get; }
    public TutorialUI Tutorial { get; }
    public Money Money { get; }
    public MetalBox Box { get; }

    /// <summary>The current gun, if any.</summary>
    public Gun? Gun => Host.Runtime.FindWithTagIfAny(Tags.Gun)?.GetComponent<Gun>();

    public bool Arrived(int state) => Move.cameraState == state && Move.onPosision;

    /// <summary>Runs the intro until the camera rests at the laptop.</summary>
    public void ToLaptop()
    {
        Assert.True(Host.RunUntil(() => Arrived(3), 20f), $"state {Move.cameraState}");
        DismissTutorials();
    }

    /// <summary>Marks every tutorial picture as seen, so none covers the screen.</summary>
    public void SkipAllTutorials()
    {
        Array.Fill(Tutorial.completedTutorials, true);
        Tutorial.tutorialStep = TutorialUI.PictureCount;
        Tutorial.tutorialButton?.SetActive(false);
    }

    public void DismissTutorials()
    {
        var button = Tutorial.tutorialButton!;
        for (int k = 0; k < 6 && button.ActiveSelf; k++) TapWidget(button);
    }

    public void TapWidget(GameObject widget) => Host.Tap(widget.GetComponent<RectTransform>()!.ScreenRect.Center);

    /// <summary>Starts mission <paramref name="id"/> and takes its gun out of the case by touch; ends at the workbench.</summary>
    public Gun GunOnBench(int id = 1)
    {
        Host.RunUntil(() => Move.cameraState is not -3 and not -2, 20f);
        // As the board does when a job is accepted.
        Move.laptopPanel?.SetActive(false);
        Tracker.setMission(id);
        Box.GameObject.SetActive(true);
        Box.gunInBox = true;
        Move.cameraState = 10;
        Move.onPosision = false;
        Assert.True(Host.RunUntil(() => Arrived(10), 20f));
        DismissTutorials();
        var lid = Host.ScreenPointOf(Box.boxCover!.Transform.GetChild(0).GameObject);
        Host.Drag(lid, lid + new Vector2(0, 700), frames: 60);
        Host.Tick(30);
        DismissTutorials();
        Host.Hold(Box.Transform.Find("Inside")!.GameObject, 2.05f);
        Assert.False(Box.removed);
        Assert.True(Host.RunUntil(() => Arrived(0), 20f), $"state {Move.cameraState}");
        DismissTutorials();
        return Gun!;
    }

    /// <summary>Error lines of the log.</summary>
    public List<string> Errors => Host.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    public void Dispose() => Host.Dispose();
}
