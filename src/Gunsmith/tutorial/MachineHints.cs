using Gunsmith.Platform;

namespace Gunsmith.Tutorial;

/// <summary>What the workshop's machines say under the mouse, found by the tag or the component of the thing pointed at.</summary>
public static class MachineHints
{
    public const string Grinder = "Bench grinder: switch it on to repair the parts in its two vises";
    public const string DrillPress = "Drill press: hold its feed wheel down on the part in its vise to repair it";
    public const string DrillPlate = "Drill plate: drag it up under the drill";
    public const string Vise = "Vise: drag a waiting part in; tap it to take the part out once repaired";
    public const string Sink = "Sink: cleans a dirty part";
    public const string GunCase = "Gun case: open the lid, then hold inside to take the gun out";

    /// <summary>The hint of the object under the mouse or of the nearest parent that has one, else null.</summary>
    public static string? For(GameObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (go.GetComponent<PointerHint>() is { } hint) return hint.Line;
            if (ByTag(go.Tag) is { } line) return line;
        }
        return null;
    }

    private static string? ByTag(string tag) => tag switch
    {
        Tags.Repair => Grinder,
        Tags.DrillPress or Tags.DrillWheel or Tags.DrillRotator => DrillPress,
        Tags.DrillPlate => DrillPlate,
        Tags.Vise => Vise,
        Tags.Sink => Sink,
        Tags.BoxCover or Tags.BoxInside => GunCase,
        _ => null,
    };

    /// <summary>The hint of the widget that would take a click at the mouse, or null.</summary>
    public static string? ForWidget(GameObject handler)
    {
        for (var t = handler.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<PointerHint>() is { } hint) return hint.Line;
        return null;
    }
}
