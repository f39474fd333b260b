using System.Numerics;
using Gunsmith.Platform.Animation;
using Gunsmith.Stations;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The repair corner's animations: the drill's feed, the grinder's spin states and a vise's jaws.</summary>
public static class RepairAnimations
{
    /// <summary>How far the drill's quill travels down, metres.</summary>
    public const float DrillTravel = 0.22f;

    public const float DrillLowerSeconds = 1.2f, DrillRaiseSeconds = 0.6f;

    /// <summary>Seconds the jaws take to open or close; the vise's release waits for the full opening.</summary>
    public const float JawSeconds = 1f;

    /// <summary>How far the moving jaw stands off when open.</summary>
    public const float JawOpening = 0.05f;

    /// <summary>
    /// The drill: "Lower" while "MoveDown" holds, then the "Rotate" clip at the bottom; letting go raises it from
    /// wherever it is. The track moves the child "Quill".
    /// </summary>
    public static AnimatorController Drill()
    {
        var c = new AnimatorController("Drill press");
        var top = new TransformKey(0f, Vector3.Zero, Vector3.Zero);
        var bottom = new TransformKey(1f, new Vector3(0, -DrillTravel, 0), Vector3.Zero);
        c.AddState(new AnimatorState("Up", 0.01f));
        var lower = c.AddState(new AnimatorState("Lower", DrillLowerSeconds));
        lower.Tracks.Add(new TransformTrack("Quill", top, bottom));
        var rotate = c.AddState(new AnimatorState("Rotate", 0.5f, Repair.RotateClip, loop: true));
        rotate.Tracks.Add(new TransformTrack("Quill", bottom with { Time = 0f }));
        var raise = c.AddState(new AnimatorState("Raise", DrillRaiseSeconds));
        raise.Tracks.Add(new TransformTrack("Quill", bottom with { Time = 0f }, top with { Time = 1f }));
        c.DefaultState = "Up";
        c.AddTransition("Up", "Lower").WhenBool(Repair.MoveDown, true);
        c.AddTransition("Lower", "Rotate").AfterExitTime(1f);
        c.AddTransition("Lower", "Raise").WhenBool(Repair.MoveDown, false);
        c.AddTransition("Rotate", "Raise").WhenBool(Repair.MoveDown, false);
        c.AddTransition("Raise", "Up").AfterExitTime(1f);
        c.AddTransition("Raise", "Lower").WhenBool(Repair.MoveDown, true);
        return c;
    }

    /// <summary>The bench grinder: idle, spinning up on "StartSpin", running, and running down on "StopSpin".</summary>
    public static AnimatorController Grinder()
    {
        var c = new AnimatorController("Bench grinder");
        c.AddState(new AnimatorState("Idle", 0.01f));
        c.AddState(new AnimatorState("SpinUp", GrinderWheels.SpinUpSeconds));
        c.AddState(new AnimatorState("Spin", 1f, loop: true));
        c.AddState(new AnimatorState("SpinDown", GrinderWheels.SpinDownSeconds));
        c.DefaultState = "Idle";
        c.AddTransition("Idle", "SpinUp").WhenBool(Repair.StartSpin, true);
        c.AddTransition("SpinUp", "Spin").AfterExitTime(1f);
        c.AddTransition("SpinUp", "SpinDown").WhenBool(Repair.StopSpin, true);
        c.AddTransition("Spin", "SpinDown").WhenBool(Repair.StopSpin, true);
        c.AddTransition("SpinDown", "Idle").AfterExitTime(1f);
        c.AddTransition("SpinDown", "SpinUp").WhenBool(Repair.StartSpin, true);
        return c;
    }

    /// <summary>A vise: the child "Jaw" slides in along x on "Close" and opens on "Open"; the resting states last a moment only.</summary>
    public static AnimatorController Vise()
    {
        var c = new AnimatorController("Vise");
        var open = new TransformKey(0f, new Vector3(JawOpening, 0, 0), Vector3.Zero);
        var shut = new TransformKey(1f, Vector3.Zero, Vector3.Zero);
        c.AddState(new AnimatorState("Opened", 0.01f)).Tracks.Add(new TransformTrack("Jaw", open));
        c.AddState(new AnimatorState("Closing", JawSeconds)).Tracks.Add(new TransformTrack("Jaw", open, shut));
        c.AddState(new AnimatorState("Closed", 0.01f)).Tracks.Add(new TransformTrack("Jaw", shut with { Time = 0f }));
        c.AddState(new AnimatorState("Opening", JawSeconds)).Tracks.Add(new TransformTrack("Jaw", shut with { Time = 0f }, open with { Time = 1f }));
        c.DefaultState = "Opened";
        c.AddTransition("Opened", "Closing").WhenBool(ViseBehavoir.Close, true);
        c.AddTransition("Closing", "Opening").WhenBool(ViseBehavoir.Open, true);
        c.AddTransition("Closing", "Closed").AfterExitTime(1f);
        c.AddTransition("Closed", "Opening").WhenBool(ViseBehavoir.Open, true);
        c.AddTransition("Opening", "Opened").AfterExitTime(1f);
        return c;
    }
}
