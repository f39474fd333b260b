/*
 * Holds the wording of the tutorial and its choice of drawings as one fixed table, read by a
 * step's number. TutorialPictureFactory takes the heading and the icon from here to draw a card,
 * while the caption stays text and is not drawn by it. A second, sparse table replaces some
 * captions for play with mouse and keyboard; a step missing there falls back to its touch caption.
 * Both tables are built once and never change, so the lookups need no set-up and no order of
 * calls.
 */
using System.Collections.Frozen;

using System.Collections.Immutable;

namespace Gunsmith.Content.Tutorial;

/// <summary>What each tutorial picture explains: a short heading drawn into the picture, a caption, and its drawing.</summary>
public static class TutorialCaptions
{
    /// <summary>
    /// A row's position is its id, counting from 0: TURN IT is 3 and GROUND is 34. Inserting,
    /// removing or moving a row renumbers others, so the keys of DeskCaptions and any id held
    /// elsewhere must move with it; adding at the end leaves the existing ids alone. Headings are
    /// drawn on one line at a fixed scale, without wrapping or shrinking, so they must stay short.
    /// ALMOST carries TargetMark as plain text, which nothing in this class replaces.
    /// </summary>
    private static readonly ImmutableArray<(string Heading, string Caption, TutorialIcon Icon)> Rows =
    [
        ("NEW JOB", "A customer job is waiting on the laptop. Read the briefing and accept it to get the gun.", TutorialIcon.Laptop),
        ("THE GUN", "This is the gun on your bench. Parts that glow can come off now.", TutorialIcon.Hold),
        ("NEW PARTS", "This job has two parts to fix. Check the list on the left for what each part needs.", TutorialIcon.Info),
        ("TURN IT", "Drag with one finger to turn the gun. Pinch to zoom in and out.", TutorialIcon.Turn),
        ("PAINT IT", "The barrel is repaired. Now choose it in the Parts View and paint it in the colour the customer asked for.", TutorialIcon.Paint),
        ("WELL DONE", "The barrel is off and lies on the table. Press Parts View to work on it.", TutorialIcon.Table),
        ("THE TABLE", "Every removed part lies on the table. Tap a part to look at it closely.", TutorialIcon.Table),
        ("PART INFO", "The panel shows the part's name, its health, the repair cost and whether it needs cleaning.", TutorialIcon.Info),
        ("SEND IT", "Use the buttons under the panel to send the part to the sink or to the repair bench.", TutorialIcon.Send),
        ("THE SINK", "The part is in the sink. Rust comes off there; wait or scrub until it is clean.", TutorialIcon.Sink),
        ("REPAIR", "The part waits at the repair bench. Each repair costs coins and takes time.", TutorialIcon.Repair),
        ("TIMERS", "Repairs and cleaning run on timers, even while the game is closed.", TutorialIcon.Timer),
        ("SKIP", "In a hurry? Gold skips the time that is left.", TutorialIcon.Skip),
        ("SCRUB", "Rub the rusty part with your finger to scrub the rust away.", TutorialIcon.Scrub),
        ("ALMOST", "Good paint coverage! Keep spraying until more than " + TargetMark + " of the part is in the asked colour.", TutorialIcon.Coverage),
        ("CLEAN", "The part is clean and lies in the basket. Press Take Part to send it back to the table.", TutorialIcon.Scrub),
        ("JOB DONE", "Every repair and cleaning target is met. The prize is yours.", TutorialIcon.Done),
        ("RANGE", "Welcome to the shooting range. Tilt the phone to aim at the targets.", TutorialIcon.Range),
        ("FIRE", "Hold the fire button to shoot. Each shot uses one bullet.", TutorialIcon.Range),
        ("RELOAD", "Out of bullets? Hold on the magazine to load one bullet per second.", TutorialIcon.Reload),
        ("THE CASE", "The gun arrived in its case. Drag the lid up to open it.", TutorialIcon.Case),
        ("TAKE IT", "Hold inside the open case for two seconds to put the gun on the bench.", TutorialIcon.CaseHold),
        ("PACK IT", "The gun is back in its case. Close the lid to hand it to the customer.", TutorialIcon.CaseShut),
        ("OPEN IT", "Drag the lid to open the case and hold inside it to lay the gun back.", TutorialIcon.CaseHold),
        ("VISE", "This is the repair bench. Drag a waiting part into a vise to start.", TutorialIcon.Vise),
        ("CLAMPED", "The part is clamped. Drag the plate up under the drill, then hold the feed wheel to lower the drill onto it.", TutorialIcon.Plate),
        ("DRILL", "The plate is up under the drill. Now hold the feed wheel to drill the part.", TutorialIcon.Drill),
        ("DRILL PRESS", "This is the drill press. It repairs parts that are clamped under it.", TutorialIcon.Drill),
        ("REPAIRED", "The part is repaired. Tap it in the vise to send it back to the table.", TutorialIcon.Repaired),
        ("OUT OF RED", "The red paint has run out. Press Refill to go to the shelves and hold on a red can for more.", TutorialIcon.Paint),
        ("PAINT SHELF", "Hold on a spray can for two seconds to add 50 ml of its colour. The clipboard shows each colour's stock.", TutorialIcon.Shelf),
        ("GRINDER", "This job needs the bench grinder. Drag the waiting part into a vise beside its stones.", TutorialIcon.Grinder),
        ("CLAMP IT", "The part is clamped beside the grinder. Tap the grinder to go to it, then tap its switch to start it.", TutorialIcon.Vise),
        ("GRINDING", "This is the bench grinder. It smooths damaged parts. Tap its switch to start or stop it.", TutorialIcon.Grinder),
        ("GROUND", "The part is ground smooth. Switch the grinder off, then tap the part in its vise to send it back to the table.", TutorialIcon.Grinder),
    ];

    // With a mouse and keys the captions name them instead of fingers, pinches and a tilted phone.
    private static readonly FrozenDictionary<int, string> DeskCaptions = new Dictionary<int, string>
    {
        [3] = "Drag with the left mouse button to turn the gun. Turn the mouse wheel to zoom in and out.",
        [6] = "Every removed part lies on the table. Click a part to look at it closely.",
        [13] = "Hold the left mouse button and rub over the rusty part to scrub the rust away.",
        [17] = "Welcome to the shooting range. Move the mouse (or use the arrow keys or WASD) to aim at the targets.",
        [18] = "Hold Space to shoot. Each shot uses one bullet.",
        [19] = "Out of bullets? Hold the left mouse button on the magazine to load one bullet per second.",
        [28] = "The part is repaired. Click it in the vise to send it back to the table.",
        [32] = "The part is clamped beside the grinder. Click the grinder to go to it, then click its switch to start it.",
        [33] = "This is the bench grinder. It smooths damaged parts. Click its switch to start or stop it.",
        [34] = "The part is ground smooth. Switch the grinder off, then click the part in its vise to send it back to the table.",
    }.ToFrozenDictionary();

    /// <summary>The line under every card that says how to put it away.</summary>
    public const string TouchContinue = "Tap to continue";

    /// <summary>
    /// The desk wording of TouchContinue. No method here picks between the two, so a caller has to
    /// choose by the same flag it passes to Caption, or the card would mix mouse and touch words.
    /// </summary>
    public const string DeskContinue = "Click (or Esc) to continue";

    /// <summary>
    /// Valid ids run from 0 to Count - 1, here 0 to 34. The number follows the table, so a loop
    /// over it picks up an added row.
    /// </summary>
    public static int Count => Rows.Length;

    /// <summary>
    /// The id goes straight to the array, so one below 0 or from Count upwards throws. There is no
    /// desk variant: the heading is part of the picture and has to suit both kinds of control.
    /// </summary>
    public static string Heading(int id) => Rows[id].Heading;

    /// <summary>Where a caption names the job's paint target; the card fills in the share the job asks for.</summary>
    public const string TargetMark = "{target}";

    /// <summary>
    /// Gives the touch wording whatever the controls are; the overload with the desk flag is the
    /// one that can differ. For id 18 this one speaks of the fire button, the other, with desk set,
    /// of Space. Id 14 has no desk entry, so both return it with the mark still in the text.
    /// </summary>
    public static string Caption(int id) => Rows[id].Caption;

    /// <summary>The caption in the words of the player's controls: the mouse and keys on a desk, else touch.</summary>
    public static string Caption(int id, bool desk) => desk && DeskCaptions.TryGetValue(id, out var text) ? text : Rows[id].Caption;

    /// <summary>
    /// Steps may share a drawing, as 5 and 6 both use Table, so an icon doesn't identify a step.
    /// </summary>
    public static TutorialIcon Icon(int id) => Rows[id].Icon;
}
