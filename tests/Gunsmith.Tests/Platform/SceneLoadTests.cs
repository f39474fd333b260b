/*
 * Checks asynchronous scene loading and the timing of coroutines. In the load test a coroutine on
 * a surviving object starts the load and samples its progress each frame while the host runs until
 * it finishes. The timing test records marks from a coroutine and compares them after counted
 * ticks of 0.1 s.
 */
using System.Collections;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;

namespace Gunsmith.Tests.Platform;

public sealed class SceneLoadTests
{
    private sealed class Loader : Component
    {
        public List<float> progress = new();
        public bool done;
        public void Begin(int scene) => StartCoroutine(Load(scene));
        private IEnumerator Load(int scene)
        {
            var op = Runtime.Scenes.LoadSceneAsync(scene);
            while (!op.IsDone)
            {
                // Sampled only while the load is unfinished, so the completed state never enters
                // the list and the values stay at or below 0.9.
                progress.Add(op.Progress);
                yield return null;
            }
            done = true;
        }
    }

    [Fact]
    public void An_async_load_reports_progress_then_swaps_scenes_keeping_survivors()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register(1, "Second", s => s.CreateObject("second-thing"));
        Loader loader = null!;
        GameObject doomed = null!;
        host.Load(s =>
        {
            var keeper = s.CreateObject("keeper");
            loader = keeper.AddComponent<Loader>();
            // The loader's object must outlive the swap, because its coroutine sets the flag that
            // the test waits for.
            s.Runtime.DontDestroyOnLoad(keeper);
            doomed = s.CreateObject("doomed");
        });
        host.Tick();
        loader.Begin(1);
        Assert.True(host.RunUntil(() => loader.done, 2f));
        Assert.False(doomed.IsAlive);
        Assert.True(loader.IsAlive);
        Assert.NotNull(host.Runtime.Find("second-thing"));
        Assert.Equal(1, host.Runtime.ActiveScene.Index);
        Assert.True(loader.progress.Count >= 2);
        // Equality with its own sorted copy means that progress never goes backwards.
        Assert.Equal(loader.progress.OrderBy(p => p), loader.progress);
        Assert.All(loader.progress, p => Assert.InRange(p, 0f, 0.9f));
    }

    [Fact]
    public void Coroutines_wait_frames_and_scaled_seconds()
    {
        using var host = new HeadlessHost(step: 0.1f);
        var marks = new List<int>();
        GameObject go = null!;
        host.Load(s => go = s.CreateObject("c"));
        var comp = go.AddComponent<Probe>();
        comp.StartCoroutine(Routine(marks));
        // The coroutine runs up to its first yield inside StartCoroutine, before any tick.
        Assert.Equal(new[] { 0 }, marks);
        host.Tick();
        Assert.Equal(new[] { 0, 1 }, marks);
        host.Tick(4);
        Assert.Equal(new[] { 0, 1 }, marks);
        // Four ticks made 0.4 s of the 0.5 s wait. Two more reach 0.6 s, so the result does not
        // hinge on rounding at exactly 0.5.
        host.Tick(2);
        Assert.Equal(new[] { 0, 1, 2 }, marks);
    }

    private sealed class Probe : Component { }

    private static IEnumerator Routine(List<int> marks)
    {
        marks.Add(0);
        yield return null;
        marks.Add(1);
        yield return new WaitForSeconds(0.5f);
        marks.Add(2);
    }
}
