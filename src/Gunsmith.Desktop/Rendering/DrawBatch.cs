namespace Gunsmith.Desktop.Rendering;

/// <summary>A run of <see cref="Count"/> items from <see cref="Start"/> in the grouped list, drawn with one call when there are several.</summary>
public readonly record struct DrawBatch(int Start, int Count);
