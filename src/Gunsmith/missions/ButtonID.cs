using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Missions;

/// <summary>One mission button of the board: picks a free mission for itself and offers it.</summary>
public sealed class ButtonID : Component
{
    public LaptopPanelBehavior? laptopPanel;
    public int buttonId;
    public int missionID;

    /// <summary>Marks a free mission offered and labels this button with it; false when none is free.</summary>
    /// <remarks>Missions 1 to 4 go first and in order. After them a random draw, with one more try than there are
    /// missions, and when every try hit a taken mission a scan from the second entry up.</remarks>
    public bool checkFreeMission()
    {
        var states = laptopPanel?.missionBehavior?.missionCompleted;
        if (states is null || states.Length == 0) return false;
        int chosen = -1;
        for (int k = 0; k < Math.Min(LaptopPanelBehavior.OrderedMissions, states.Length); k++)
        {
            if (states[k] != -1) continue;
            chosen = k;
            break;
        }
        if (chosen == -1) chosen = Draw(states);
        if (chosen == -1) return false;

        states[chosen] = 0;
        Offer(chosen + 1);
        return true;
    }

    /// <summary>Labels this button with mission <paramref name="mission"/>, which is on offer.</summary>
    public void Offer(int mission)
    {
        missionID = mission;
        if (Transform.ChildCount > 0 && Transform.GetChild(0).GameObject.GetComponent<Text>() is { } label) label.text = "Mission " + missionID;
    }

    private int Draw(int[] states)
    {
        int tries = 1;
        int index = Runtime.Random.Next(states.Length);
        while (states[index] != -1 && tries <= states.Length)
        {
            tries++;
            index = Runtime.Random.Next(states.Length);
        }
        if (states[index] == -1 && tries <= states.Length) return index;
        // The scan starts at the second entry: mission 1 is always taken by the time the draw runs.
        for (int k = 1; k < states.Length; k++)
            if (states[k] == -1) return k;
        return -1;
    }

    /// <summary>The button's tap: selects its mission and shows the briefing.</summary>
    public void setSelectedMission()
    {
        if (laptopPanel is null) return;
        laptopPanel.selectedMission = missionID;
        laptopPanel.setMissionTexts(missionID);
    }
}
