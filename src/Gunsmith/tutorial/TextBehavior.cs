using Gunsmith.Platform;

namespace Gunsmith.Tutorial;

/// <summary>A message label that hides itself after <see cref="timeToOff"/> seconds of real time.</summary>
/// <remarks>Callers show it with <see cref="Show"/> or <see cref="Say"/>: its object on, <see cref="timeToOff"/> at 3.</remarks>
public sealed class TextBehavior : Component
{
    /// <summary>How long a short message stays up.</summary>
    public const float MessageSeconds = 3f;

    public float timeToOff;

    /// <summary>When set, hiding the label also clears the mission gun away and ends the mission.</summary>
    public bool isMission;

    /// <summary>Shows a message that hides itself after <see cref="MessageSeconds"/>.</summary>
    public static void Show(GameObject? message)
    {
        if (message is not { IsAlive: true }) return;
        message.SetActive(true);
        if (message.GetComponent<TextBehavior>() is { } timer) timer.timeToOff = MessageSeconds;
    }

    /// <summary>Shows a one-line message with <paramref name="text"/> on its label, hiding itself after three seconds.</summary>
    public static void Say(GameObject? message, string text)
    {
        if (message is not { IsAlive: true }) return;
        if (message.GetComponentInChildren<Platform.UI.Text>(includeInactive: true) is { } label) label.text = text;
        Show(message);
    }

    protected override void Update()
    {
        // Real time, so a label still hides on schedule while the game's time scale is changed.
        timeToOff -= Time.UnscaledDeltaTime;
        if (timeToOff >= 0f) return;
        if (isMission) ClearMissionGun();
        GameObject.SetActive(false);
    }

    // The job in hand ends with its gun: the tracker on the main camera, else any there is, does it.
    private void ClearMissionGun()
    {
        var tracker = Runtime.MainCamera?.GameObject.GetComponent<IJobInHand>()
            ?? Runtime.FindObjectOfType<IJobInHand>(includeInactive: true);
        tracker?.DropJobAndGun();
    }
}
