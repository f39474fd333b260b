namespace Gunsmith;

/// <summary>The paint stock on the main camera as the spray draws on it and the first job fills it.</summary>
public interface IPaintStock
{
    /// <summary>Millilitres per colour id; the stock's own array, written in place.</summary>
    int[] Millilitres { get; }
}
