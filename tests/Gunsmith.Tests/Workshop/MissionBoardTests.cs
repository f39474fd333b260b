/*
 * Checks which missions the laptop board puts on its buttons and what happens to them when it is
 * reopened, tapped, accepted from or left. Most tests build a small scene through Board, set one
 * state per mission on the tracker, call setMissionOnButton on the panel, then compare the labels
 * on show with the tracker's states. In those states -1 is free, 0 is on offer and 1 is done. The
 * last test plays the whole workshop by touch instead, because it needs the real laptop station
 * and its close button.
 */
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Tests.Stations;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

public sealed class MissionBoardTests
{
    private sealed class Board : IDisposable
    {
        public HeadlessHost Host = new();
        public MissionBehavior Tracker = null!;
        public LaptopPanelBehavior Panel = null!;
        public List<ButtonID> Buttons = new();

        /// <summary>
        /// The array must hold one state per mission, with mission m at index m - 1. It goes in
        /// only after the first tick, and the panel draws nothing until a test calls
        /// setMissionOnButton, so each test controls the moment of the draw.
        /// </summary>
        public Board(int[] states)
        {
            StandInContent.RegisterTutorialPictures(Host.Runtime.Resources);
            Host.Load(scene =>
            {
                StandInContent.Station<Table>(scene, Tags.Table);
                var cam = scene.CreateObject("Main Camera");
                cam.Tag = "MainCamera";
                cam.AddComponent<Camera>();
                Tracker = cam.AddComponent<MissionBehavior>();
                cam.AddComponent<TutorialUI>();
                var canvas = UiFactory.CreateCanvas(scene);
                var board = UiFactory.CreatePanel(canvas.Transform, "board", Color.white).GameObject;
                Panel = board.AddComponent<LaptopPanelBehavior>();
                Panel.missionBehavior = Tracker;
                // Buttons start hidden, and Offered counts just the active ones, so a button that
                // shows up in a test was switched on by the panel.
                for (int k = 0; k < 5; k++)
                {
                    var b = UiFactory.CreateButton(board.Transform, "mission " + k, "", new(0, k * 80), new(300, 70)).GameObject;
                    var id = b.AddComponent<ButtonID>();
                    id.laptopPanel = Panel;
                    id.buttonId = k;
                    b.SetActive(false);
                    Buttons.Add(id);
                }
                Panel.missionInfoText = UiFactory.CreateText(board.Transform, "briefing", "", new(400, 0), new(500, 400));
            });
            Host.Tick();
            // The tracker's start-up frees offered missions; the case under test is set after it.
            Tracker.missionCompleted = states;
        }

        /// <summary>
        /// Labels come back in button order, which lets tests compare them as a sequence. Each is
        /// read from the button's first child, so that child has to carry the Text.
        /// </summary>
        public List<string> Offered() => Buttons.Where(b => b.GameObject.ActiveSelf)
            .Select(b => b.Transform.GetChild(0).GameObject.GetComponent<Text>()!.text).ToList();

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Mission numbers start at 1 and array indexes at 0: States(m =&gt; m == 17 ? -1 : 1) gives 31
    /// entries with the -1 at index 16.
    /// </summary>
    private static int[] States(Func<int, int> stateOfMission) => Enumerable.Range(1, 31).Select(stateOfMission).ToArray();

    /// <summary>
    /// Early missions come one at a time: with 1 to 3 done, Mission 4 stands alone although 5 to 31
    /// are free as well. The "only 17" and "only 31" cases leave a single mission to find, 31 being
    /// the last index, and with nothing free no button shows.
    /// </summary>
    public static TheoryData<string, int[], string[]> OrderedCases() => new()
    {
        { "new game", States(_ => -1), ["Mission 1"] },
        { "1 to 3 done", States(m => m <= 3 ? 1 : -1), ["Mission 4"] },
        { "1 done", States(m => m == 1 ? 1 : -1), ["Mission 2"] },
        { "only 17 free", States(m => m == 17 ? -1 : 1), ["Mission 17"] },
        { "only 31 free", States(m => m == 31 ? -1 : 1), ["Mission 31"] },
        { "nothing free", States(_ => 1), [] },
    };

    [Theory]
    [MemberData(nameof(OrderedCases))]
    public void The_board_offers_what_the_draw_rules_allow(string name, int[] states, string[] expected)
    {
        // The name just tells the cases apart in the test report; the discard counts as its use.
        _ = name;
        using var b = new Board(states);
        // Copied before the draw because the board gets this same array, and the free missions are
        // counted again afterwards.
        var before = (int[])states.Clone();
        b.Panel.setMissionOnButton();
        Assert.Equal(expected, b.Offered());
        foreach (var label in expected)
            Assert.Equal(0, b.Tracker.missionCompleted[int.Parse(label["Mission ".Length..]) - 1]);
        // Offering takes a mission out of the free ones and touches no other: a new game goes from
        // 31 free to 30.
        Assert.Equal(before.Count(s => s == -1) - expected.Length, b.Tracker.missionCompleted.Count(s => s == -1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12345)]
    public void After_the_first_four_five_different_free_missions_are_drawn(int seed)
    {
        // Half the later missions are already done, so the draw has to skip them.
        var states = States(m => m <= 4 || m % 2 == 0 ? 1 : -1);
        using var b = new Board(states);
        // Moves the shared random generator on by 1, 7 or 8 steps (12345 % 13 is 8), so the draws
        // start from different points.
        for (int k = 0; k < seed % 13; k++) b.Host.Runtime.Random.Next();
        b.Panel.setMissionOnButton();
        var offered = b.Offered().Select(t => int.Parse(t["Mission ".Length..])).ToList();
        // The free missions are the odd ones from 5 to 31, 14 in all, so five different ones can
        // be found.
        Assert.Equal(5, offered.Count);
        Assert.Equal(5, offered.Distinct().Count());
        Assert.All(offered, m => Assert.True(m > 4 && m % 2 == 1, $"mission {m} was not free"));
    }

    [Fact]
    public void Opening_the_board_again_shows_the_missions_on_offer_and_accepting_frees_the_others()
    {
        using var b = new Board(States(m => m <= 4 ? 1 : -1));
        b.Panel.setMissionOnButton();
        var first = b.Offered();
        // The second call must reuse the five missions already at 0; a fresh draw would change the
        // labels or raise the count of offers.
        b.Panel.setMissionOnButton();
        Assert.Equal(first, b.Offered());
        Assert.Equal(5, b.Tracker.missionCompleted.Count(s => s == 0));
        b.Tracker.resetReservedMissions();
        Assert.Equal(0, b.Tracker.missionCompleted.Count(s => s == 0));
    }

    // Jobs already on offer with no button showing them (the buttons were hidden) get buttons before anything new is offered.
    [Theory]
    [InlineData(new[] { 1 }, new[] { "Mission 1" })]
    [InlineData(new[] { 6, 9 }, new[] { "Mission 6", "Mission 9" })]
    public void Jobs_on_offer_without_a_button_are_shown_first(int[] offered, string[] shownFirst)
    {
        // With mission 1 on offer, all the others are free. With 6 and 9 on offer, 1 to 4 are done
        // and the rest free, so three more are drawn to fill the five buttons.
        using var b = new Board(States(m => offered.Contains(m) ? 0 : m <= 4 && !offered.Contains(1) ? 1 : -1));
        b.Panel.setMissionOnButton();
        var shown = b.Offered();
        Assert.Equal(shownFirst, shown.Take(shownFirst.Length));
        // Mission 1 on offer keeps the board to a single button, even with 30 others free.
        Assert.Equal(offered.Contains(1) ? 1 : 5, shown.Count);
        Assert.Equal(shown.Count, b.Tracker.missionCompleted.Count(s => s == 0));
    }

    [Fact]
    public void Accept_without_a_choice_while_mission_1_waits_does_nothing()
    {
        using var b = new Board(States(_ => -1));
        b.Panel.setMissionOnButton();
        // No button was tapped, so there is no choice to accept: the board stays open and mission
        // 1 stays on offer.
        b.Panel.setMission();
        Assert.True(b.Panel.GameObject.ActiveSelf);
        Assert.Null(b.Tracker.currentMission);
        Assert.Equal(0, b.Tracker.missionCompleted[0]);
    }

    [Fact]
    public void Tapping_a_button_shows_its_briefing_and_the_accept_button()
    {
        using var b = new Board(States(_ => -1));
        var accept = new GameObject("accept", b.Panel.Transform);
        accept.SetActive(false);
        b.Panel.acceptButton = accept;
        b.Panel.setMissionOnButton();
        b.Buttons[0].setSelectedMission();
        b.Host.Tick();
        Assert.Equal(1, b.Panel.selectedMission);
        // Matched to the letter, line breaks and thousands comma included, so a change of wording
        // or format shows up here.
        Assert.Equal("Mission 1:\nYours first mission is repair and paint on red Barrel 1.\n\nRepair gun: M16A4\nPrize:5,000 coins\n\nGOOD Luck", b.Panel.missionInfoText!.text);
        Assert.True(accept.ActiveSelf);
        b.Panel.setMissionTexts(-1);
        Assert.Equal("", b.Panel.missionInfoText.text);
    }

    // Once the board is left, by accepting a job or closing it, nothing is chosen: "accept" waits for the next tap.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_board_takes_the_accept_button_away_with_the_choice(bool accept)
    {
        using var p = new WorkshopPlayer();
        // With mission 1 done the board offers mission 2, the one accepted below.
        p.Tracker.missionCompleted[0] = 1;
        var laptop = p.Stations.OfType<LaptopStation>().Single();
        if (accept) p.AcceptMission(2);
        else
        {
            p.Arrive(CameraStates.Laptop);
            p.TapWidget(laptop.MissionButtons.First(b => b.GameObject.ActiveSelf).GameObject);
            p.Host.Tick();
            // Proves the button was on show before the board closes; otherwise its absence at the
            // end would prove nothing.
            Assert.True(laptop.AcceptButton.GameObject.ActiveSelf);
            p.TapWidget(laptop.CloseButton.GameObject);
            p.Host.Tick();
        }
        Assert.False(laptop.AcceptButton.GameObject.ActiveSelf);
        Assert.Equal("", laptop.Briefing.text);
    }
}
