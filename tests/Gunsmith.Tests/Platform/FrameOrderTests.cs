/*
 * Pins the order of lifecycle calls across two objects by letting both recorders write to one
 * shared list during a single frame.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;

namespace Gunsmith.Tests.Platform;

public sealed class FrameOrderTests
{
    private sealed class Recorder : Component
    {
        public List<string> log = null!;
        public string id = "";
        protected internal override void Awake() => log.Add(id + ".Awake");
        protected internal override void OnEnable() => log.Add(id + ".OnEnable");
        protected internal override void Start() => log.Add(id + ".Start");
        protected internal override void Update() => log.Add(id + ".Update");
        protected internal override void OnDisable() => log.Add(id + ".OnDisable");
        protected internal override void OnDestroy() => log.Add(id + ".OnDestroy");
    }

    [Fact]
    public void Start_runs_after_every_Awake_and_before_the_first_Update()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Load(scene =>
        {
            var a = scene.CreateObject("a").AddComponent<Recorder>();
            // Assigned after AddComponent, which works only because Awake waits until the Load
            // callback has finished; an earlier Awake would find log null.
            a.log = log; a.id = "a";
            var b = scene.CreateObject("b").AddComponent<Recorder>();
            b.log = log; b.id = "b";
        });
        host.Tick();
        // Awake and OnEnable run as a pair per object, while Start and Update each go through both
        // objects before the next stage begins.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update" }, log);
    }
}
