namespace Gunsmith.Scenes;

/// <summary>The condition a mission's gun arrives in, for one part, and what fixing it costs.</summary>
public readonly record struct PartWear(int Health, bool ToClean, float CostMultiply, float TimeRepairMultiply, float TimeCleanMultiply);
