/*
 * Checks how long a TextBehavior label stays up, and what a mission label clears away when its
 * time runs out. ShowLabel starts a label with three seconds to run; the tests then move a
 * headless host forward and look at which objects are still active or alive. The mission tests use
 * the host, tracker and purse of a TrackerFixture.
 */
using Gunsmith.Platform.Hosting;
using Gunsmith.Tests.Missions;
using Gunsmith.Tutorial;

namespace Gunsmith.Tests.Tutorial;

public sealed class TextBehaviorTests
{
    private static TextBehavior ShowLabel(HeadlessHost host, bool isMission = false)
    {
        var label = host.Runtime.CreateObject("message").AddComponent<TextBehavior>();
        label.isMission = isMission;
        label.timeToOff = 3f;
        return label;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(4f)]
    public void A_label_hides_after_three_seconds_of_real_time_whatever_the_time_scale(float timeScale)
    {
        using var host = new HeadlessHost(step: 0.1f);
        host.Load(_ => { });
        host.Runtime.Time.TimeScale = timeScale;
        var label = ShowLabel(host);

        // 29 ticks of 0.1 s make 2.9 s and two more make 3.1 s, so neither check sits on the limit
        // itself, where float rounding could decide it.
        host.Tick(29);
        Assert.True(label.GameObject.ActiveSelf);

        host.Tick(2);
        Assert.False(label.GameObject.ActiveSelf);
    }

    [Fact]
    public void Showing_it_again_restarts_the_count()
    {
        using var host = new HeadlessHost(step: 0.5f);
        host.Load(_ => { });
        var label = ShowLabel(host);
        host.Tick(7);
        Assert.False(label.GameObject.ActiveSelf);

        label.GameObject.SetActive(true);
        label.timeToOff = 3f;
        // Six ticks of 0.5 s make exactly 3 s and the label is still up; the seventh takes it
        // down.
        host.Tick(6);
        Assert.True(label.GameObject.ActiveSelf);
        host.Tick();
        Assert.False(label.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_mission_label_clears_the_gun_with_its_table_copies_and_ends_the_mission()
    {
        using var f = new TrackerFixture();
        f.Tracker.setMission(4);
        f.Host.Tick();
        var gun = f.Tracker.gun!;
        var copy = f.Host.Runtime.CreateObject("table copy");
        // The copy is an object of its own, reached only through this part, so its end shows that
        // the parts' copies are cleared too.
        f.Part(2).copiesGameObj = copy;
        var label = ShowLabel(f.Host, isMission: true);

        f.Host.Run(3.1f);

        Assert.False(label.GameObject.ActiveSelf);
        Assert.False(gun.IsAlive);
        Assert.False(copy.IsAlive);
        Assert.Null(f.Tracker.currentMission);
        Assert.Equal(0, f.Money.coins);
    }

    [Fact]
    public void A_mission_label_with_no_gun_only_hides()
    {
        using var f = new TrackerFixture();
        var label = ShowLabel(f.Host, isMission: true);

        f.Host.Run(3.1f);

        Assert.False(label.GameObject.ActiveSelf);
        // Hiding alone would not prove that the missing gun was coped with, so the log is searched
        // as well.
        Assert.DoesNotContain(f.Host.Runtime.Log.Lines, l => l.Text.Contains("Error in"));
    }
}
