using System.Collections.Immutable;
using Gunsmith.Platform.Graphics;

namespace Gunsmith;

/// <summary>
/// The tags the game's objects carry and the components find each other by: the one list of them, so a tag is
/// never spelt anywhere else.
/// </summary>
public static class Tags
{
    /// <summary>The camera the scene renders through (the runtime's main camera).</summary>
    public const string MainCamera = Camera.MainCameraTag;

    /// <summary>The current gun; created and destroyed with each mission, so look it up with the IfAny look-ups.</summary>
    public const string Gun = "Gun";

    /// <summary>A part of the gun, fitted or lying loose.</summary>
    public const string GunElement = "GunElement";

    public const string Table = "Table";
    public const string Sink = "Sink";

    /// <summary>The repair station, on the bench grinder (its box collider) and the grinder's switch (its sphere).</summary>
    public const string Repair = "Repair";

    /// <summary>The drill press's chuck, which the drill press view follows.</summary>
    public const string DrillRotator = "DrillRotator";

    /// <summary>The drill press's table, dragged up under the chuck.</summary>
    public const string DrillPlate = "DrillPlate";

    /// <summary>The drill press's head.</summary>
    public const string DrillPress = "DrillPress";

    /// <summary>The drill's feed wheel.</summary>
    public const string DrillWheel = "DrillWheel";

    /// <summary>A vise of the repair station.</summary>
    public const string Vise = "Vise";

    /// <summary>The options holder, which survives scene loads.</summary>
    public const string Options = "Options";

    /// <summary>The gun case's lid panel.</summary>
    public const string BoxCover = "BoxCover";

    /// <summary>The gun case's inside volume.</summary>
    public const string BoxInside = "BoxInside";

    /// <summary>A target on the shooting range: a shot into one counts as on target.</summary>
    public const string Target = "Target";

    /// <summary>Every tag above.</summary>
    public static readonly ImmutableArray<string> All =
        [MainCamera, Gun, GunElement, Table, Sink, Repair, DrillRotator, DrillPlate, DrillPress, DrillWheel, Vise, Options, BoxCover, BoxInside, Target];
}
