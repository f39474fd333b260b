using Gunsmith.Platform;

namespace Gunsmith.Missions;

/// <summary>The mission checklist: one row per required part with its cleaning, repair and paint status.</summary>
public sealed class MisionUIPanel : Component
{
    public GameObject? gun;
    public MissionBehavior? mision;
    public GameObject? scrollPanel;
}
