namespace Gunsmith;

/// <summary>The tags the workshop's objects carry and the components find each other by.</summary>
public static class Tags
{
    /// <summary>The camera the scene renders through (the runtime's main camera).</summary>
    public const string MainCamera = "MainCamera";

    /// <summary>The current gun; created and destroyed with each mission.</summary>
    public const string Gun = "Gun";

    /// <summary>A part of the gun, fitted or lying loose.</summary>
    public const string GunElement = "GunElement";

    public const string Table = "Table";
    public const string Sink = "Sink";

    /// <summary>The repair station, on the bench grinder.</summary>
    public const string Repair = "Repair";

    /// <summary>The drill press's chuck, which the drill press view follows.</summary>
    public const string DrillRotator = "DrillRotator";

    /// <summary>The drill press's table, dragged up under the chuck.</summary>
    public const string DrillPlate = "DrillPlate";

    /// <summary>The drill's feed wheel.</summary>
    public const string DrillWheel = "DrillWheel";

    public const string Vise = "Vise";
    public const string Options = "Options";

    /// <summary>The gun case's lid panel.</summary>
    public const string BoxCover = "BoxCover";

    /// <summary>The gun case's inside volume.</summary>
    public const string BoxInside = "BoxInside";
}
