namespace Gunsmith.Content.Tutorial;

/// <summary>The drawing at the centre of a tutorial picture.</summary>
public enum TutorialIcon
{
    Laptop,
    Hold,
    Turn,
    Table,
    Info,
    Sink,
    Scrub,
    Repair,
    Vise,
    Drill,
    Grinder,
    Paint,
    Case,
    Range,
    Reload,
    Done,
    CaseHold,
    CaseShut,
    Send,
    Timer,
    Skip,
    Plate,
    Repaired,
    Shelf,
    Coverage,
}
