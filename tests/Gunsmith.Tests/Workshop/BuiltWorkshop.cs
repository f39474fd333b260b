using Gunsmith.Cameras;
using Gunsmith.Content.Guns;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Scenes;
using Gunsmith.Scenes.Workshop;

namespace Gunsmith.Tests.Workshop;

/// <summary>
/// One workshop built once and shared by the tests of a class that only look at it (an xunit class fixture): the
/// director parked after its first frame, the gun case shown and the first mission's rifle resting on the bench.
/// </summary>
/// <remarks>Tests may move the camera; anything else they change leaks into the next test.</remarks>
public sealed class BuiltWorkshop : IDisposable
{
    public BuiltWorkshop()
    {
        WorkshopScene.Register(Host.Runtime);
        Host.Runtime.Scenes.LoadImmediately(WorkshopScene.Index);
        Host.Tick();
        Camera = Host.Runtime.MainCamera!;
        Director = Camera.GetComponent<CameraMove>()!;
        Director.Enabled = false;
        Director.metalbox!.SetActive(true);
        Rifle = Host.Runtime.Instantiate(Host.Runtime.Resources.Load<GameObject>("m16a4_fbx_1")!);
        Rifle.Transform.Position = WorkshopLayout.BenchRest(GunModelFactory.Build(1));
    }

    public HeadlessHost Host { get; } = new();

    public Gunsmith.Platform.Graphics.Camera Camera { get; }

    public CameraMove Director { get; }

    /// <summary>Mission 1's rifle at its resting pose on the bench.</summary>
    public GameObject Rifle { get; }

    public void Dispose() => Host.Dispose();
}
