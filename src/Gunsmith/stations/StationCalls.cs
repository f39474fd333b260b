using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Tutorial;

namespace Gunsmith.Stations;

/// <summary>The small calls every station makes: short messages, one-time tutorial pictures, the mission number, views.</summary>
internal static class StationCalls
{
    /// <summary>How long a short message stays up.</summary>
    public const float MessageSeconds = TextBehavior.MessageSeconds;

    /// <summary>Shows a one-line message with <paramref name="text"/> on its label, hiding itself after three seconds.</summary>
    public static void Say(GameObject? message, string text) => TextBehavior.Say(message, text);

    /// <summary>Shows a message that hides itself after three seconds.</summary>
    public static void ShowMessage(GameObject? message) => TextBehavior.Show(message);

    /// <summary>Shows a tutorial picture unless the player has already seen it.</summary>
    public static void TutorialOnce(TutorialUI? tutorial, int id)
    {
        if (tutorial is not { IsAlive: true }) return;
        if ((uint)id < (uint)tutorial.completedTutorials.Length && tutorial.completedTutorials[id]) return;
        tutorial.ActivateTutorial(id);
    }

    /// <summary>The current mission's number, -1 when there is none.</summary>
    public static int MissionId(MissionBehavior? tracker) => tracker is { IsAlive: true, currentMission: { } m } ? m.ID : -1;

    /// <summary>Sends the camera director to another state; it has not arrived there yet.</summary>
    public static void GoTo(CameraMove? camMove, int state)
    {
        if (camMove is { IsAlive: true }) camMove.GoTo(state);
    }

    public static void SetShown(GameObject? go, bool shown)
    {
        if (go is { IsAlive: true } && go.ActiveSelf != shown) go.SetActive(shown);
    }

    public static bool IsShown(GameObject? go) => go is { IsAlive: true, ActiveSelf: true };

    /// <summary>The text label on child <paramref name="index"/> of <paramref name="parent"/>, if there is one.</summary>
    public static Platform.UI.Text? LabelOf(GameObject? parent, int index) =>
        parent is { IsAlive: true } p && index < p.Transform.ChildCount ? p.Transform.GetChild(index).GameObject.GetComponent<Platform.UI.Text>() : null;

    public static GameObject? ChildOf(GameObject? parent, int index) =>
        parent is { IsAlive: true } p && index < p.Transform.ChildCount ? p.Transform.GetChild(index).GameObject : null;
}
