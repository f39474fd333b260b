using System.Collections.Immutable;
using Gunsmith.Platform;

namespace Gunsmith.Stations;

/// <summary>The five paint colours by colour id, with the names the shelves' clipboard prints.</summary>
public static class PaintPalette
{
    public const int Count = 5;

    private static readonly ImmutableArray<string> Names = ["White: ", "Red: ", "Blue: ", "Green: ", "Yellow: "];

    private static readonly ImmutableArray<Color> Colours = [Color.white, Color.red, Color.blue, Color.green, Color.yellow];

    /// <summary>The colour of id <paramref name="id"/>; white for an id outside the palette.</summary>
    public static Color ColourOf(int id) => (uint)id < Count ? Colours[id] : Color.white;

    /// <summary>The clipboard's name of id <paramref name="id"/>, or an empty text.</summary>
    public static string NameOf(int id) => (uint)id < Count ? Names[id] : "";

    public static bool IsColourId(int id) => (uint)id < Count;
}
