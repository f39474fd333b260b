/*
 * Plays the workshop with random gestures and checks its rules after each one. RandomPlay picks
 * and performs a gesture and returns a label; Rules.Check uses that label in its messages and to
 * decide whether coins may have been spent. About every 600 frames, and once at the end,
 * LaptopReachable confirms that the player can still get to the laptop or gun case. The random
 * source is seeded from the test's arguments, so a failing run can be repeated.
 */
using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform.UI;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Workshop;

/// <summary>
/// Seeded random play of the whole workshop: taps, holds, drags, wheel, right drags, Esc and the view buttons, over a
/// new game and over missions with their gun on the bench, with the game's rules checked after every gesture.
/// </summary>
/// <remarks>The checks look at the workshop as a whole, so stations that join later are played and checked as well.</remarks>
public sealed class RandomInputTests
{
    /// <summary>
    /// Counted in runtime frames, not gestures. The limit is tested only between gestures, so a run
    /// may end somewhat past it.
    /// </summary>
    private const int FramesPerRun = 3000;

    /// <summary>
    /// Three seeds times three missions give nine runs; mission 0 starts with no gun on the bench.
    /// </summary>
    public static TheoryData<int, int> Runs()
    {
        var data = new TheoryData<int, int>();
        foreach (int seed in new[] { 11, 23, 37 })
            foreach (int mission in new[] { 0, 1, 3 })
                data.Add(seed, mission);
        return data;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Random_play_keeps_the_rules(int seed, int mission)
    {
        using var g = new WorkshopGame();
        if (mission > 0) g.GunOnBench(mission);
        // Each pair gets its own sequence: seed 23 with mission 3 gives 23003. An added or removed
        // rng call shifts everything after it.
        var play = new RandomPlay(g, new Random(seed * 1000 + mission));
        int nextCheck = 600;
        while (g.Host.Runtime.Time.FrameCount < FramesPerRun)
        {
            string gesture = play.Step();
            Rules.Check(g, gesture);
            // The reachability check itself plays taps and uses frames, so it runs at intervals
            // instead of after every gesture.
            if (g.Host.Runtime.Time.FrameCount >= nextCheck)
            {
                nextCheck += 600;
                Rules.LaptopReachable(g);
            }
        }
        Rules.LaptopReachable(g);
    }

    /// <summary>Picks and plays one gesture at a time.</summary>
    private sealed class RandomPlay(WorkshopGame g, Random rng)
    {
        private readonly List<Button> buttons = new();

        /// <summary>
        /// One roll is compared with rising limits, so each gesture's share is the gap between two
        /// of them. When a branch cannot be played, the roll falls through to the next: 0.2 with no
        /// tappable button tries a hold on a part, then the lid, then the case, and ends as a free
        /// drag. The label's "tap " prefix matters, as CheckCoins accepts spending only after it.
        /// </summary>
        public string Step()
        {
            var host = g.Host;
            double roll = rng.NextDouble();
            if (roll < 0.35 && ActiveButton() is { } button)
            {
                host.Tap(button.GetComponent<RectTransform>()!.ScreenRect.Center);
                return "tap " + button.GameObject.Name;
            }
            if (roll < 0.5 && PartOfGun() is { } part)
            {
                float seconds = (float)(1.5 + rng.NextDouble());
                host.Hold(part.GameObject, seconds);
                return $"hold {part.name} {seconds:F1}s";
            }
            if (roll < 0.6 && g.Box.GameObject.ActiveInHierarchy)
            {
                var lid = host.ScreenPointOf(g.Box.boxCover!.Transform.GetChild(0).GameObject);
                var to = lid + new Vector2(0, rng.Next(-900, 900));
                host.Drag(lid, to, frames: rng.Next(5, 40));
                return "drag lid";
            }
            if (roll < 0.68 && g.Box.GameObject.ActiveInHierarchy)
            {
                host.Hold(g.Box.Transform.Find("Inside")!.GameObject, 2.2f);
                return "hold case";
            }
            if (roll < 0.76)
            {
                var from = Point();
                // About one drag in ten leaves the finger down. The block below holds it for 1 to
                // 19 more frames and then lifts it, so the next gesture starts with no finger
                // pressed.
                host.Drag(from, Point(), frames: rng.Next(2, 30), release: rng.NextDouble() < 0.9);
                if (host.Input.IsDown(0))
                {
                    host.Tick(rng.Next(1, 20));
                    host.Input.Up(0);
                    host.Tick();
                }
                return "drag";
            }
            if (roll < 0.81)
            {
                host.Pinch((float)(0.5 + rng.NextDouble()), frames: rng.Next(2, 12));
                return "wheel";
            }
            if (roll < 0.85)
            {
                host.TwoFingerDrag(rng.Next(-400, 400), frames: rng.Next(2, 12));
                return "right drag";
            }
            if (roll < 0.9)
            {
                host.Input.BackPressed = true;
                host.Tick();
                return "Esc";
            }
            if (roll < 0.95)
            {
                // Odd fingers: a second finger joins and the two lift in either order or together.
                host.Input.Down(0, Point());
                host.Tick(rng.Next(1, 30));
                host.Input.Down(1, Point());
                host.Tick(rng.Next(1, 10));
                // Half the time both fingers lift with no frame between them. Otherwise the second
                // lifts first and the first follows after 0 to 2 frames. The later Up(0) ends both
                // cases with no finger left down.
                if (rng.NextDouble() < 0.5) host.Input.Up(0);
                host.Input.Up(1);
                host.Tick(rng.Next(0, 3));
                host.Input.Up(0);
                host.Tick();
                return "two fingers";
            }
            host.Tap(Point());
            host.Tick(rng.Next(1, 60));
            return "tap anywhere";
        }

        /// <summary>
        /// The upper bounds are exclusive, so a point always lies on the screen: width 1280 gives x
        /// from 0 to 1279.
        /// </summary>
        private Vector2 Point() => new(rng.Next(0, g.Host.Runtime.Screen.Width), rng.Next(0, g.Host.Runtime.Screen.Height));

        private Button? ActiveButton()
        {
            buttons.Clear();
            // A button counts only if a raycast at its centre returns that same button. One
            // covered by a panel is left out, since a tap there would land on something else.
            foreach (var b in g.Host.Runtime.FindObjectsOfType<Button>())
                if (b.GameObject.ActiveInHierarchy && b.GetComponent<RectTransform>() is { } rt && g.Host.Runtime.Ui.RaycastWidget(rt.ScreenRect.Center) == b.GameObject)
                    buttons.Add(b);
            return buttons.Count == 0 ? null : buttons[rng.Next(buttons.Count)];
        }

        private GunElement? PartOfGun()
        {
            // Parts are held only once the camera has arrived at the workbench; otherwise Step
            // goes on to its next gesture.
            if (g.Gun is not { } gun || !g.Arrived(CameraStates.Workbench)) return null;
            var parts = gun.gunPartsScript.Where(p => p is not null).ToList();
            return parts.Count == 0 ? null : parts[rng.Next(parts.Count)];
        }
    }

    /// <summary>What must hold after every gesture, whatever the player did.</summary>
    private static class Rules
    {
        public static void Check(WorkshopGame g, string gesture)
        {
            // Logged errors are checked first, so that a failure shows its cause before the broken
            // state that may follow from it.
            Assert.True(g.Errors.Count == 0, $"after '{gesture}': {string.Join(" | ", g.Errors)}");
            var guns = g.Host.Runtime.FindGameObjectsWithTag("Gun");
            Assert.True(guns.Count <= 1, $"after '{gesture}': {guns.Count} guns");
            var copies = g.Host.Runtime.FindObjectsOfType<GunElement>(includeInactive: true).Where(e => e.copy).ToList();
            var gun = guns.Count == 1 ? guns[0].GetComponent<Gun>() : null;
            // With no gun in the scene, a single remaining copy fails. With a gun, each copy must
            // name it as its root.
            foreach (var copy in copies)
                Assert.True(gun is not null && copy.rootGame == gun.GameObject, $"after '{gesture}': a copy of {copy.name} outlived its gun");
            if (gun is not null)
            {
                foreach (var part in gun.gunPartsScript)
                {
                    if (part is null) continue;
                    // Copies are matched to their part by ID. A fitted part must have none and a
                    // removed one exactly one, so both a lost copy and a doubled one fail.
                    int n = copies.Count(c => c.ID == part.ID);
                    // After the completion answer the copies have gone back into the lifted gun.
                    int expected = part.removed && part.copiesGameObj is not null ? 1 : 0;
                    Assert.True(n == expected, $"after '{gesture}': part {part.name} removed={part.removed} has {n} copies");
                }
            }
            CheckCoins(g, gesture);
        }

        /// <summary>
        /// Keeps the last known balance for each game. Keys are held weakly, so a finished game can
        /// be collected, and runs do not mix their ledgers.
        /// </summary>
        private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<WorkshopGame, Ledger> ledgers = new();

        private sealed class Ledger
        {
            public int Coins;
            public int[] States = [];
        }

        // Coins rise only by a finished mission's prize, and fall only when the player pays at a button (a part from
        // the shop, ammunition, a repair), never on their own.
        private static void CheckCoins(WorkshopGame g, string gesture)
        {
            // The first check of a game only records its starting point, so changes are judged
            // from the second check on.
            var ledger = ledgers.GetValue(g, _ => new Ledger { Coins = g.Money.coins, States = (int[])g.Tracker.missionCompleted.Clone() });
            int prizes = 0;
            // Only a mission that has become done since the last check pays a prize. The array
            // starts at 0 and mission numbers at 1, hence k + 1.
            for (int k = 0; k < g.Tracker.missionCompleted.Length; k++)
                if (g.Tracker.missionCompleted[k] == MissionBehavior.MissionDone && ledger.States[k] != MissionBehavior.MissionDone)
                    prizes += MissionCatalogue.Find(k + 1)!.Price;
            // From 100 to 150 coins with a prize of 50 leaves 0 and passes. From 100 to 80 with no
            // prize leaves -20, which passes only after a tap. A positive remainder fails after
            // any gesture.
            int unexplained = g.Money.coins - ledger.Coins - prizes;
            bool charge = unexplained < 0 && gesture.StartsWith("tap ", StringComparison.Ordinal);
            Assert.True(unexplained == 0 || charge, $"after '{gesture}': coins {ledger.Coins} -> {g.Money.coins}, prizes {prizes}");
            ledger.Coins = g.Money.coins;
            // The array must be cloned: keeping a reference would compare the tracker with itself,
            // and no mission would ever look newly done.
            ledger.States = (int[])g.Tracker.missionCompleted.Clone();
        }

        /// <summary>
        /// Within a few taps the laptop view is reached: the board itself when there is no gun, else the gun case, the
        /// way to it.
        /// </summary>
        public static void LaptopReachable(WorkshopGame g)
        {
            var laptop = g.Camera.GetComponent<CameraButtonScript>()!.cameraButtons!.Transform.GetChild(3).GameObject;
            for (int tap = 0; tap < 6; tap++)
            {
                if (Reached(g)) return;
                // The order goes from what can stand in the way to the goal: a tutorial card, then
                // the completion answer, then the laptop button. With none of them present, Esc is
                // pressed to step back.
                if (g.Tutorial.tutorialButton is { ActiveInHierarchy: true } card) g.TapWidget(card);
                else if (g.Host.Runtime.FindObjectOfType<MisionCompletedPanel>() is { } answer) g.TapWidget(answer.Transform.Find("Yes")!.GameObject);
                else if (laptop.ActiveInHierarchy) g.TapWidget(laptop);
                else
                {
                    g.Host.Input.BackPressed = true;
                    g.Host.Tick();
                }
                // Waits for the camera to settle before the next try, for at most 20 seconds.
                g.Host.RunUntil(() => Reached(g) || g.Move.onPosision, 20f);
            }
            // Needed after the loop because the sixth try is not looked at inside it.
            Assert.True(Reached(g), $"laptop not reached: state {g.Move.cameraState}, arrived {g.Move.onPosision}, gun {g.Gun is not null}");
        }

        /// <summary>
        /// And binds tighter than or: either the laptop view with its panel showing, or, with a gun
        /// present, arrival at the gun case.
        /// </summary>
        private static bool Reached(WorkshopGame g) =>
            g.Arrived(CameraStates.Laptop) && g.Move.laptopPanel!.ActiveInHierarchy
            || g.Gun is not null && g.Arrived(CameraStates.GunCase);
    }
}
