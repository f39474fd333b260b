using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Platform;
using Gunsmith.Platform.Animation;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Gunsmith.Services;
using Gunsmith.Workbench;

namespace Gunsmith.Missions;

/// <summary>
/// The answer to "try this gun on the range?": either answer shows an interstitial, lifts the finished gun in front of
/// the camera and ends the mission; "yes" goes on to the range, "no" to the gun case.
/// </summary>
public sealed class MisionCompletedPanel : Component
{
    /// <summary>The garage door's trigger (and the state it leads to) that lets the range's light in after a job.</summary>
    public const string OpenSmall = "OpenSmall";

    /// <summary>Alpha of the "no" button while mission 1 leads the player to the range.</summary>
    public const float DimmedAlpha = 0.2f;

    public GameObject? tableButtons;
    public GameObject? missionPanel;
    public Image? noButton;
    public Text? noButtonText;
    public Animator? GarrageAnim;

    public MissionBehavior? missionBH;
    public CameraMove? camMove;
    public Gun? gun;

    protected override void Start() => FindMainCamera();

    protected override void Update()
    {
        if (Transform.Parent is { } parent && !parent.GameObject.ActiveInHierarchy) return;
        FindMainCamera();
        float alpha = MissionId == 1 ? DimmedAlpha : 1f;
        if (noButton is not null) noButton.color = WithAlpha(noButton.color, alpha);
        if (noButtonText is not null) noButtonText.color = WithAlpha(noButtonText.color, alpha);
    }

    public void YesButton() => MissionCompletedButton(true);

    /// <summary>Inert in mission 1: the tutorial sends the first gun to the range.</summary>
    public void NoButton()
    {
        FindMainCamera();
        if (MissionId != 1) MissionCompletedButton(false);
    }

    public void MissionCompletedButton(bool val)
    {
        FindMainCamera();
        AdsManager.Instance(Runtime).ShowInterstitial();
        Runtime.RefindIfAny(ref gun, Tags.Gun);
        // Without a gun only its own steps are skipped: the panel goes and the mission still ends.
        if (gun is not null)
        {
            // The job is over: what it left at the stations goes with it, so the next job finds them free.
            IHoldsGunParts.FreeStationsOf(Runtime, gun.GameObject);
            LiftGun(gun);
        }
        missionPanel?.SetActive(false);
        Transform.Parent?.GameObject.SetActive(false);
        if (camMove is not null)
        {
            camMove.GoTo(CameraStates.RangeWaypoint);
            camMove.shooting = val;
            camMove.focusButton?.SetActive(false);
            camMove.paintButtons?.SetActive(false);
        }
        tableButtons?.SetActive(false);
        GarrageAnim?.SetTrigger(OpenSmall);
        missionBH?.setMission(-1);
        if (gun is not null) SettleParts(gun);
    }

    private void LiftGun(Gun g)
    {
        foreach (var part in g.gunPartsScript)
        {
            if (part is null || part.copiesGameObj is not { IsAlive: true } copyObj) continue;
            // The painted copy's look passes to the part itself.
            var mat = part.renderer?.material ?? (part.materials.Count > 0 ? part.materials[0] : null);
            if (mat is not null)
            {
                mat.ShaderName = Material.OutlineShader;
                if (copyObj.GetComponent<MeshRenderer>()?.sharedMaterial?.mainTexture is { } tex) mat.mainTexture = tex.Duplicate();
            }
            Destroy(copyObj);
            part.copiesGameObj = null;
        }
        if (g.Kind.PartWithoutRangeCollider is int off && (uint)off < (uint)g.gunPartsScript.Length && g.gunPartsScript[off]?.collider is { } col) col.Enabled = false;

        var main = Runtime.MainCamera;
        if (main is not null)
        {
            g.Transform.SetParent(main.Transform);
            g.Transform.LocalPosition = g.shootingRelativePos;
            g.Transform.LocalEulerAngles = g.shootingRotationOffset;
            g.Transform.LocalScale = Vector3.One;
        }
        g.Enabled = false;
    }

    private static void SettleParts(Gun g)
    {
        foreach (var part in g.gunPartsScript)
        {
            if (part is null) continue;
            var first = part.renderer?.material ?? (part.materials.Count > 0 ? part.materials[0] : null);
            first?.SetFloat(GunElement.FresnelSize, GunElement.HighlightOff);
            part.Enabled = false;
        }
    }

    private int MissionId => missionBH?.currentMission?.ID ?? -1;

    private void FindMainCamera()
    {
        var main = Runtime.MainCamera?.GameObject;
        TagLookup.Refind(ref missionBH, main);
        TagLookup.Refind(ref camMove, main);
    }

    private static Color WithAlpha(Color c, float a) => new(c.r, c.g, c.b, a);
}
