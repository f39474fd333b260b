using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Input;
using Gunsmith.Platform.UI;
using Gunsmith.Workbench;

namespace Gunsmith.Range;

/// <summary>
/// The range: the finished gun in front of the camera aims where the viewfinder points, fires while the button is held,
/// leaves holes and impact dust, is reloaded bullet by bullet by holding a finger on its cartridge, and four
/// challenges pay coins. It lives on the shooting panel and runs only while the panel is shown.
/// </summary>
public sealed partial class Shooting : Component
{
    public const int HoleCount = 30;

    /// <summary>Distance from the camera of the point the gun looks at.</summary>
    public const float AimDepth = 6f;

    public int ammo;
    public float shootingDelay;
    public float shootingTime;
    public bool shooting;
    public GameObject? holePrefab;
    public GameObject? particlePrefab;
    public float viewfinderSpeed = 10f;
    public float viewfinderSpeed2 = 0.5f;
    public ParticleSystem? shootingFlame;
    public GameObject? viefinder;
    public Text? ammoText;
    public Image? buttonImage;
    public GameObject? gun;
    public float yOffset;
    public bool reloading;
    public Vector3 relodingPos;
    public GameObject? shootButton;
    public Touch touch;
    public bool touchReload;
    public float reloadedTime;
    public GameObject? reloadButton;
    public GameObject? reloadCircle;
    public GameObject? ReloadCancelButton;
    public Vector3 originPos;
    public ShootingAmmoCount? ammocontainer;
    public Gyroscope? gyro;
    public bool gyroEnabled;
    public int shootingOnTarget;
    public int shootingOnTargetMultuply = 1;
    public int ammoUse;
    public int ammoUseMultiply = 1;
    public int ammoFill;
    public int ammoFillMultiply = 1;
    public int ammoBuy;
    public int ammoBuyMultiply = 1;
    public GameObject? shootingMissionPanel;
    public int holeCounter;
    public GameObject[] holes = new GameObject[HoleCount];
    public GameObject[] holesParticles = new GameObject[HoleCount];

    /// <summary>The challenge panel: four rows, then the best-group line.</summary>
    public GameObject? missionPannel;

    /// <summary>The little ring that pops up over a hit on a paper target with its score.</summary>
    public ScoreRing? scoreRing;

    private readonly LabelCache labels = new();
    private readonly GroupScore group = new();
    private Gun? gunScript;
    private bool fireKeyHeld;

    /// <summary>The gun controller of the visiting gun, or null without one.</summary>
    public Gun? GunScript => gunScript is { IsAlive: true } ? gunScript : null;

    /// <summary>Ring scores on paper targets this visit: the best five in a row, and the last hit's.</summary>
    public GroupScore Group => group;

    protected override void Start() => setHoles();

    /// <summary>Creates the ring of hole decals and impact particles once; shots only move them.</summary>
    public void setHoles()
    {
        for (int i = 0; i < holes.Length; i++)
        {
            if (holePrefab is not null && holes[i] is not { IsAlive: true })
            {
                holes[i] = Instantiate(holePrefab);
                holes[i].SetActive(false);
            }
            if (particlePrefab is not null && holesParticles[i] is not { IsAlive: true })
            {
                holesParticles[i] = Instantiate(particlePrefab);
                holesParticles[i].SetActive(false);
            }
        }
    }

    public bool GyroEnabled()
    {
        if (!Input.isGyroAvailable) return false;
        gyro = Input.gyro;
        gyro.enabled = true;
        gyro.updateInterval = 0.0167f;
        return true;
    }

    /// <summary>Starts a visit: a full magazine out of the stock (it may go below zero) and fresh challenges.</summary>
    public void setStartedWalue()
    {
        gun = Runtime.FindWithTagIfAny(Tags.Gun);
        gunScript = gun?.GetComponent<Gun>();
        var g = GunScript;
        ammo = g?.cartridgeSize ?? 0;
        shootingDelay = g?.shootingDelay ?? 0f;
        shootingTime = shootingDelay;
        yOffset = -Input.acceleration.Z;
        if (gun is not null && gun.Transform.ChildCount > 0)
        {
            shootingFlame = gun.Transform.GetChild(gun.Transform.ChildCount - 1).GameObject.GetComponent<ParticleSystem>();
            originPos = gun.Transform.LocalPosition;
        }
        gyroEnabled = GyroEnabled();
        if (g is not null && ammocontainer?.At(g.ammoID) is { } stock) stock.count -= ammo;
        holeCounter = 0;
        shootingOnTarget = ammoUse = ammoFill = ammoBuy = 0;
        shootingOnTargetMultuply = ammoUseMultiply = ammoFillMultiply = ammoBuyMultiply = 1;
        group.Reset();
        labels.SetText(BestGroupLabel, GroupScore.NoGroupText);
    }

    protected override void Update()
    {
        if (!reloading)
        {
            FireKey();
            Aim();
            if (shooting)
            {
                shootingTime += Time.UnscaledDeltaTime;
                if (shootingTime >= shootingDelay) Shot();
            }
            if (ammo <= 4 && reloadButton is { ActiveSelf: false }) reloadButton.SetActive(true);
        }
        else
        {
            ReloadStep();
        }
        Challenges();
    }

    /// <summary>Hides every hole and impact particle when the player leaves the range.</summary>
    public void DestroyAllShootEl()
    {
        foreach (var h in holes) if (h is { IsAlive: true }) h.SetActive(false);
        foreach (var p in holesParticles) if (p is { IsAlive: true }) p.SetActive(false);
        scoreRing?.Hide();
    }

    // The fire action of a keyboard (or a phone's hardware trigger) holds the button like a finger does.
    private void FireKey()
    {
        bool held = Input.FireHeld;
        if (held == fireKeyHeld) return;
        fireKeyHeld = held;
        if (held) ShootButtonDown();
        else ShootingButtonUp();
    }
}
