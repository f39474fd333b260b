using Gunsmith.Platform.Resources;

namespace Gunsmith.Content.Audio;

/// <summary>Registers the repair corner's synthesized motor sounds by resource path; they are made at first load.</summary>
public static class MachineSoundsRegistry
{
    public static void Register(ResourceStore store)
    {
        if (!store.IsCached(MachineSounds.GrinderPath)) store.Register(MachineSounds.GrinderPath, MachineSounds.GrinderClip);
        if (!store.IsCached(MachineSounds.DrillPath)) store.Register(MachineSounds.DrillPath, MachineSounds.DrillClip);
    }
}
