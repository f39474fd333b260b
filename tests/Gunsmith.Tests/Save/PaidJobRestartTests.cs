using Gunsmith.Platform;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Tests.Stations;
using Gunsmith.Tests.Workshop;

namespace Gunsmith.Tests.Save;

/// <summary>A job that has paid, the game closed before its question is answered: coming back asks again and pays nothing.</summary>
public sealed class PaidJobRestartTests : IDisposable
{
    private const int Keeper = 4, Prize = 9000;
    private static readonly DateTime SavedAt = new(2026, 5, 2, 18, 0, 0, DateTimeKind.Local);

    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    private WorkshopPlayer Open(double minutesLater) => new(data.Root, new ManualClock(SavedAt.AddMinutes(minutesLater)));

    /// <summary>The way the player leaves the game: the app paused (minimised, closed), or the Menu button.</summary>
    private static void Leave(WorkshopPlayer p, bool byMenu)
    {
        if (byMenu) p.TapWidget(p.Stations.OfType<MenuExitStation>().Single().MenuButton.GameObject);
        else p.Host.Runtime.SendApplicationPause(true);
        Assert.True(p.Host.Runtime.Log.Contains("gamesaved") || byMenu);
    }

    /// <summary>Mission 2 by touch: the keeper off, ground whole at the grinder, refitted; the prize paid. Returns the purse after it.</summary>
    private static int PlayMissionTwoUntilPaid(WorkshopPlayer p)
    {
        p.Tracker.missionCompleted[0] = 1;
        p.AcceptMission(2);
        p.TakeGunOut();
        var copy = p.RemovePart(Keeper);
        p.RepairAtBench(copy);
        int before = p.Money.coins;
        p.Refit(Keeper);
        p.Host.Tick(3);
        Assert.Equal(before + Prize, p.Money.coins);
        Assert.True(p.QuestionShown());
        return p.Money.coins;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Restarts_between_the_payment_and_the_answer_ask_again_and_pay_nothing_more(bool byMenu)
    {
        int paid;
        using (var p = new WorkshopPlayer(data.Root, new ManualClock(SavedAt)))
        {
            paid = PlayMissionTwoUntilPaid(p);
            Leave(p, byMenu);
        }

        // Two restarts in a row, each left the same way before the question is answered.
        for (int restart = 1; restart <= 2; restart++)
        {
            using var again = Open(restart);
            again.Arrive(CameraStates.Workbench);
            again.Host.Run(1f);
            Assert.Equal(2, again.Tracker.currentMission!.ID);
            Assert.True(again.Tracker.currentMission.missionComplete);
            Assert.Equal(paid, again.Money.coins);
            Assert.True(again.QuestionShown(), $"restart {restart}: the question is not asked again");
            if (restart == 1)
            {
                Leave(again, byMenu);
                continue;
            }
            again.Answer(shoot: false);
            Assert.Equal(paid, again.Money.coins);
            again.Host.Runtime.SendApplicationPause(true);
        }

        // After the answer the job is over: no question, no payment, no file of the job left.
        using var after = Open(10);
        after.Arrive(CameraStates.Laptop);
        after.Host.Run(1f);
        Assert.Equal(-1, after.Tracker.currentMission!.ID);
        Assert.Equal(paid, after.Money.coins);
        Assert.False(after.QuestionShown());
        Assert.False(File.Exists(Path.Combine(data.Root, Gunsmith.Save.PaidJob.FileName)));
    }

    // With no file, or one of another job (an earlier rifle job, another gun) or not ours beside the records.
    [Theory]
    [InlineData(null, null)]
    [InlineData("paid-1 3 1", "not this job's")]
    [InlineData("paid-1 2 2", "not this job's")]
    [InlineData("paid-1 2 1 9000", "not one of ours")]
    [InlineData("paid-1 2", "not one of ours")]
    [InlineData("bench-1 2 1", "not one of ours")]
    public void A_job_restarted_before_it_paid_pays_once_when_finished(string? paidFile, string? reason)
    {
        int before;
        using (var p = new WorkshopPlayer(data.Root, new ManualClock(SavedAt)))
        {
            p.Tracker.missionCompleted[0] = 1;
            p.AcceptMission(2);
            p.TakeGunOut();
            p.RepairAtBench(p.RemovePart(Keeper));
            before = p.Money.coins;
            p.Host.Runtime.SendApplicationPause(true);
        }
        var path = Path.Combine(data.Root, Gunsmith.Save.PaidJob.FileName);
        Assert.False(File.Exists(path));
        if (paidFile is not null) File.WriteAllText(path, paidFile);

        using var again = Open(1);
        again.Arrive(CameraStates.Workbench);
        Assert.Equal(before, again.Money.coins);
        var refused = again.Host.LogLines.Where(l => l.Text.StartsWith("Payment of the job not restored", StringComparison.Ordinal)).ToList();
        Assert.Equal(reason is null ? 0 : 1, refused.Count);
        if (reason is not null) Assert.Contains(reason, refused[0].Text, StringComparison.Ordinal);
        again.Refit(Keeper);
        again.Host.Tick(3);
        Assert.Equal(before + Prize, again.Money.coins);
        again.Host.Run(1f);
        Assert.Equal(before + Prize, again.Money.coins);
    }
}
