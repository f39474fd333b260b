using Gunsmith.Cameras;
using Gunsmith.Platform;
using Gunsmith.Platform.Animation;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Missions;

/// <summary>
/// The mission board on the laptop screen: offers free missions on its five buttons (the first four one at a time, in
/// order, then a random draw), shows the tapped one's briefing and starts it on "accept".
/// </summary>
public sealed class LaptopPanelBehavior : Component
{
    /// <summary>Mission buttons: the board's first children.</summary>
    public const int ButtonCount = 5;

    /// <summary>Missions offered strictly one at a time and in order before the draw begins.</summary>
    public const int OrderedMissions = 4;

    /// <summary>Shown in the briefing when the selected job's gun cannot be made.</summary>
    public const string GunMissing = "This job's gun has not arrived yet. Choose another job.";

    /// <summary>The board's animator: its parameters and states.</summary>
    public const string StartPanelAnim = "StartPanelAnim", MinimalizePanel = "MinimalizePanel";

    public const string OpenState = "Open", MinimalizedState = "Minimalized";

    public int selectedMission = -1;
    public MissionBehavior? missionBehavior;
    public GameObject? LaptopButton;
    public Text? missionInfoText;
    public Animator? laptopPanelAnimator;
    public GameObject? acceptButton;
    public GameObject? metalBox;

    private CameraMove? camMove;
    private TutorialUI? tutorial;

    protected override void Start() => FindMainCamera();

    protected override void Update()
    {
        if (selectedMission != -1 && acceptButton is { ActiveSelf: false }) acceptButton.SetActive(true);
        FindMainCamera();
        if (tutorial is null || missionBehavior is null || AnimatorIsPlaying()) return;
        if (missionBehavior.missionCompleted.Length > 0 && missionBehavior.missionCompleted[0] == 0 && tutorial.tutorialStep == 0)
            tutorial.ActivateTutorial();
    }

    /// <summary>Fills the buttons on arrival at the laptop; stops after one while one of the first four is on offer.</summary>
    /// <remarks>
    /// Jobs still on offer from the last visit (the board left by a view button rather than closed) keep their
    /// buttons, so every job offered is shown; only buttons left over take new ones.
    /// </remarks>
    public void setMissionOnButton()
    {
        if (missionBehavior is null) return;
        int count = Math.Min(ButtonCount, Transform.ChildCount);
        Span<bool> taken = stackalloc bool[ButtonCount];
        KeepOffers(count, taken);
        if (OrderedMissionOffered()) return;
        for (int k = 0; k < count; k++)
        {
            var button = Transform.GetChild(k).GameObject.GetComponent<ButtonID>();
            if (taken[k] || button is null || !button.checkFreeMission()) continue;
            button.GameObject.SetActive(true);
            if (OrderedMissionOffered()) return;
        }
    }

    // Marks the buttons that still show an offered job, then gives any offered job without a button one of the rest.
    private void KeepOffers(int count, Span<bool> taken)
    {
        var states = missionBehavior!.missionCompleted;
        for (int k = 0; k < count; k++)
            taken[k] = Transform.GetChild(k).GameObject is { ActiveSelf: true } shown
                && shown.GetComponent<ButtonID>() is { } b && IsOffered(states, b.missionID);
        for (int m = 1; m <= states.Length; m++)
        {
            if (!IsOffered(states, m) || OnAButton(count, taken, m)) continue;
            for (int k = 0; k < count; k++)
            {
                if (taken[k] || Transform.GetChild(k).GameObject.GetComponent<ButtonID>() is not { } free) continue;
                free.Offer(m);
                free.GameObject.SetActive(true);
                taken[k] = true;
                break;
            }
        }
        for (int k = 0; k < count; k++)
            if (!taken[k]) Transform.GetChild(k).GameObject.SetActive(false);
    }

    private static bool IsOffered(int[] states, int mission) => mission >= 1 && mission <= states.Length && states[mission - 1] == MissionBehavior.MissionOffered;

    private bool OnAButton(int count, Span<bool> taken, int mission)
    {
        for (int k = 0; k < count; k++)
            if (taken[k] && Transform.GetChild(k).GameObject.GetComponent<ButtonID>()?.missionID == mission) return true;
        return false;
    }

    private bool OrderedMissionOffered()
    {
        var states = missionBehavior!.missionCompleted;
        for (int k = 0; k < Math.Min(OrderedMissions, states.Length); k++)
            if (states[k] == 0) return true;
        return false;
    }

    public void setMissionTexts(int id)
    {
        if (missionInfoText is null) return;
        missionInfoText.text = id == -1 ? "" : NumberText.InText(missionBehavior?.container.infoSet(id) ?? "");
    }

    /// <summary>The accept button: starts the selected mission and sends the camera to the gun case.</summary>
    public void setMission()
    {
        if (missionBehavior is null) return;
        if (selectedMission == -1)
        {
            // While mission 1 waits on its button, "accept" without a choice must not close the board on a new player.
            if (missionBehavior.missionCompleted.Length > 0 && missionBehavior.missionCompleted[0] == 0) return;
            ExitPanel();
            return;
        }
        if (!missionBehavior.TryStartMission(selectedMission))
        {
            // No gun can be made for this job: the board says so and the job stays on offer.
            if (missionInfoText is not null) missionInfoText.text = GunMissing;
            return;
        }
        if (metalBox is not null)
        {
            metalBox.SetActive(true);
            if (metalBox.GetComponent<MetalBox>() is { } box) box.gunInBox = true;
        }
        GameObject.SetActive(false);
        for (int k = 0; k < Math.Min(ButtonCount, Transform.ChildCount); k++) Transform.GetChild(k).GameObject.SetActive(false);
        missionBehavior.resetReservedMissions();
        Deselect();
        LaptopButton?.SetActive(false);
        SendCamera(CameraStates.GunCase);
    }

    /// <summary>The close button; the offers are withdrawn, so the board draws afresh when it opens again.</summary>
    public void ExitPanel()
    {
        for (int k = 0; k < Math.Min(ButtonCount, Transform.ChildCount); k++) Transform.GetChild(k).GameObject.SetActive(false);
        missionBehavior?.resetReservedMissions();
        Deselect();
        if (GetComponent<Animator>() is { } anim)
        {
            anim.SetBool(LaptopPanelBehavior.StartPanelAnim, true);
            anim.SetBool(LaptopPanelBehavior.MinimalizePanel, false);
        }
        GameObject.SetActive(false);
        SendCamera(CameraStates.IntroSecondLeg);
    }

    // Nothing is chosen once the board is left: the next visit shows "accept" only after a job is tapped again.
    private void Deselect()
    {
        selectedMission = -1;
        setMissionTexts(-1);
        acceptButton?.SetActive(false);
    }

    public bool AnimatorIsPlaying()
    {
        if (laptopPanelAnimator is null) return false;
        var info = laptopPanelAnimator.GetCurrentAnimatorStateInfo(0);
        return info.normalizedTime < info.length;
    }

    private void SendCamera(int state)
    {
        FindMainCamera();
        camMove?.GoTo(state);
    }

    private void FindMainCamera()
    {
        if (camMove is { IsAlive: true } && tutorial is { IsAlive: true }) return;
        var main = Runtime.MainCamera?.GameObject;
        camMove = main?.GetComponent<CameraMove>();
        tutorial = main?.GetComponent<TutorialUI>();
    }
}
