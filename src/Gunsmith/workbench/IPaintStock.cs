namespace Gunsmith.Workbench;

/// <summary>
/// The paint stock the gun sprays from: millilitres per colour id. The painting station's stock on the main camera
/// provides it; a bench without one sprays without drawing on any stock.
/// </summary>
public interface IPaintStock
{
    int[] paintValues { get; }
}
