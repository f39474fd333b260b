using Gunsmith.Platform;

namespace Gunsmith.Workbench;

/// <summary>The part information panel: name, health, repair cost and cleaning need of one table copy.</summary>
public class InfoPanel : Component
{
    /// <summary>The table copy whose information the panel shows.</summary>
    public GameObject? elementObject;
}
