using Gunsmith.Platform;
using Gunsmith.Platform.Resources;

namespace Gunsmith.Missions;

/// <summary>The catalogue as the tracker sees it: builds missions, names their gun templates and briefings.</summary>
public sealed class MissionContainer
{
    /// <summary>The mission most recently built by <see cref="missionSet"/>.</summary>
    public Mission? mission;

    /// <summary>Where gun templates are loaded from; the tracker hands in its runtime's store.</summary>
    public ResourceStore? resources;

    /// <summary>
    /// A fresh mission for <paramref name="id"/> (1..31), or the empty mission for -1. Any other id returns
    /// null and keeps the previous <see cref="mission"/>.
    /// </summary>
    public Mission? missionSet(int id)
    {
        if (id == -1)
        {
            mission = new Mission(-1, 0, 0);
            return mission;
        }
        var row = MissionCatalogue.Find(id);
        if (row is null) return null;
        mission = MissionCatalogue.Build(row);
        return mission;
    }

    /// <summary>Loads the gun template of mission <paramref name="id"/>; null for ids outside the catalogue.</summary>
    public GameObject? gunSet(int id)
    {
        var row = MissionCatalogue.Find(id);
        return row is null ? null : resources?.Load<GameObject>(row.Template);
    }

    /// <summary>The briefing shown on the mission board; null for ids outside the catalogue.</summary>
    public string? infoSet(int id) => MissionCatalogue.Find(id)?.Briefing;
}
