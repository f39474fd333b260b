using Gunsmith.Missions;
using Gunsmith.Platform.Graphics;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>
/// The normal, metallic and occlusion maps lose their texels once the window has them on the GPU; the textures a job
/// scrubs, paints and copies keep theirs. Played by touches with the maps dropped as they are shown.
/// </summary>
public sealed class GpuOnlyMapTests
{
    // A job of each gun that has the extra maps (SCAR, Glock, shotgun), and a part of it that only needs cleaning.
    [Theory]
    [InlineData(16, 4)]
    [InlineData(22, 1)]
    [InlineData(27, 4)]
    public void A_part_with_its_maps_dropped_is_taken_off_scrubbed_clean_and_refitted(int mission, int part)
    {
        GpuUploadStandIn? gpu = null;
        using var p = new WorkshopPlayer(beforeStart: h => gpu = GpuUploadStandIn.Install(h));
        for (int k = 0; k < p.Tracker.missionCompleted.Length; k++) p.Tracker.missionCompleted[k] = k == mission - 1 ? -1 : MissionBehavior.MissionDone;
        p.ChooseCleaning(miniGames: true);
        p.AcceptMission(mission);
        p.TakeGunOut();
        var copy = p.RemoveWithBlockers(part);
        Assert.True(copy.toClean);
        p.Host.Tick();
        var shown = copy.GetComponent<MeshRenderer>()!.sharedMaterial!;
        Assert.True(shown.normalMap is { PixelsReleased: true }, "the copy's normal map kept its texels once shown");
        Assert.False(shown.mainTexture!.PixelsReleased);

        p.Choose(copy);
        p.SendToSink();
        p.TapWidget(p.ViewBarButton(1));
        p.Arrive(CameraStates.SinkGame);
        var sink = p.Sink();
        var before = sink.tex!.Duplicate();
        p.ScrubUntilClean();
        Assert.Equal("Parts is clean!", sink.secondlineText!.text);
        Assert.False(before.Pixels.SequenceEqual(copy.BaseTexture()!.Pixels), "scrubbing changed no texel");

        p.Arrive(CameraStates.Sink);
        p.TapWidget(SinkPlaySteps.ButtonLabelled(sink.cleanInfo!, "Take Part"));
        Assert.False(copy.toClean);
        p.Host.Run(1f);
        p.Refit(part);
        p.Host.Tick(3);
        Assert.True(gpu!.Dropped > 0);
        Assert.DoesNotContain(p.Host.LogLines, l => l.Level == Gunsmith.Platform.LogLevel.Error);
    }
}
