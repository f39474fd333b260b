using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Input;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Stations;

/// <summary>
/// The cleaning sink: one dirty part at a time, scrubbed clean with a finger or washed on a countdown, then laid in
/// the basket until the player takes it back.
/// </summary>
public partial class Sink : Component, IHoldsGunParts
{
    /// <summary>Scrubbing disc radius in texels.</summary>
    public const int ScrubRadius = 20;

    /// <summary>The camera state of the scrubbing view.</summary>
    public const int ScrubbingState = CameraStates.SinkGame;

    /// <summary>The camera state of the sink view in timed mode; scrubbing also ends there.</summary>
    public const int TimedState = CameraStates.Sink;

    public const string CleanLine = "Parts is clean!";
    public const string TimedCleanLine = "Parts is clean !";
    public const string TakePartLabel = "Take Part";

    /// <summary>Per part id, the scrub count that finishes the cleaning of that part.</summary>
    public int[] pixelsToFinish = new int[Table.SlotCount];

    /// <summary>Scrub count accumulated for the part in the sink.</summary>
    public int modifedPixels;

    /// <summary>Base seconds of a timed wash.</summary>
    public float basecleanTime;

    /// <summary>Two-finger turning factor.</summary>
    public float rotationSpeed;

    /// <summary>Current turning angle in degrees.</summary>
    public float xRot;

    /// <summary>Seconds left of a timed wash.</summary>
    public float timeToFinish;

    /// <summary>A part is in the sink.</summary>
    public bool elementSet;

    /// <summary>The part in the sink is clean and lies in the basket.</summary>
    public bool cleanDone;

    /// <summary>Children: 0 first line, 1 second line, 2 a button whose child 0 is its label.</summary>
    public GameObject? cleanInfo;

    /// <summary>The table copy in the sink, or none.</summary>
    public GameObject? cleanElement;

    /// <summary>Shown while a part is in the sink; child 1 carries the progress slider.</summary>
    public GameObject? cleanProgress;

    /// <summary>The brush that follows the finger, made from the "Brush" template on first use.</summary>
    public GameObject? cleanSpray;

    public Vector3 basketPos;

    /// <summary>The wire basket's inside (across, wall height, deep); its floor lies <see cref="basketLift"/> under <see cref="basketPos"/>.</summary>
    public Vector3 basketInside = new(0.3f, 0.09f, 0.2f);

    public float basketLift = 0.04f;

    /// <summary>The basin's inside across (x) and along (z), about <see cref="cleanPos"/>.</summary>
    public Vector2 basinInside = new(0.48f, 0.68f);

    /// <summary>
    /// Lays the part for the timed wash in the middle of the basin, as it is turned; a part longer than the basin is
    /// wide turns a quarter about the vertical, to lie along it, so no end of it pokes through a wall.
    /// </summary>
    internal void LayInBasin(GunElement part)
    {
        part.Transform.Position = cleanPos;
        if ((part.renderer ?? part.GetComponent<MeshRenderer>()) is not { } shape) return;
        var size = shape.WorldBounds.Size;
        if (size.X > basinInside.X - 0.02f && size.Z < size.X) part.Transform.Rotation = MathUtil.Euler(0, 90, 0) * part.Transform.Rotation;
        var b = shape.WorldBounds;
        part.Transform.Position += new Vector3(cleanPos.X - b.Center.X, 0, cleanPos.Z - b.Center.Z);
    }

    /// <summary>The size the part in the basket had before the basket drew it smaller; null when it fitted as it was.</summary>
    internal Vector3? shrunkFrom;

    /// <summary>
    /// Lays the part in the basket as it is turned: on the floor, in the middle, drawn smaller where it is longer or
    /// wider than the basket, so no end of it pokes through a wall ("Take Part" gives it its own size back).
    /// </summary>
    internal void LayInBasket(GunElement part)
    {
        part.Transform.Position = basketPos;
        if ((part.renderer ?? part.GetComponent<MeshRenderer>()) is not { } shape) return;
        const float Room = 0.02f;
        var size = shape.WorldBounds.Size;
        float fit = MathF.Min(1f, MathF.Min((basketInside.X - Room) / MathF.Max(size.X, 1e-4f), (basketInside.Z - Room) / MathF.Max(size.Z, 1e-4f)));
        shrunkFrom = fit < 1f ? part.Transform.LocalScale : null;
        if (fit < 1f) part.Transform.LocalScale *= fit;
        var b = shape.WorldBounds;
        float floor = basketPos.Y - basketLift + 0.008f;
        part.Transform.Position += new Vector3(basketPos.X - b.Center.X, floor - b.Min.Y, basketPos.Z - b.Center.Z);
    }
    public Vector3 cleanPos;
    public Vector3 cleanPosMiniGames;

    /// <summary>The part's dirty colour texture, written in place while scrubbing.</summary>
    public Texture2D? tex;

    /// <summary>The part's clean colour texture, read while scrubbing.</summary>
    public Texture2D? tex2;

    public Slider? cleanProgressSlider;
    public Quaternion desiredRotation = Quaternion.Identity;
    public Quaternion currentRotation = Quaternion.Identity;
    public Quaternion rotation = Quaternion.Identity;
    public Touch touch;

    /// <summary>The running water on the sink's child 1.</summary>
    public VisualEffect? particle;

    public CameraMove? camMove;
    public Gun? gun;
    public Options? options;
    public MissionBehavior? missionBH;
    public TutorialUI? tutorial;
    public GunElement? cleanElementScript;
    public Text? firstlineText;
    public Text? secondlineText;
    public Text? buttonText;

    /// <summary>Shows the cleaning percent next to the progress slider; optional.</summary>
    public Text? progressText;

    protected override void Start()
    {
        if (Transform.ChildCount > 1) particle = Transform.GetChild(1).GameObject.GetComponent<VisualEffect>();
        waterSound = particle?.GetComponent<Platform.Audio.AudioSource>();
        StopWater();
        var cameraObject = Runtime.MainCamera?.GameObject;
        camMove = cameraObject?.GetComponent<CameraMove>();
        missionBH = cameraObject?.GetComponent<MissionBehavior>();
        tutorial = cameraObject?.GetComponent<TutorialUI>();
        options = Runtime.FindWithTagIfAny(Tags.Options)?.GetComponent<Options>();
        if (cleanInfo is not null && cleanInfo.Transform.ChildCount > 2)
        {
            firstlineText = cleanInfo.Transform.GetChild(0).GameObject.GetComponent<Text>();
            secondlineText = cleanInfo.Transform.GetChild(1).GameObject.GetComponent<Text>();
            var button = cleanInfo.Transform.GetChild(2);
            if (button.ChildCount > 0) buttonText = button.GetChild(0).GameObject.GetComponent<Text>();
        }
        if (cleanProgressSlider is null && cleanProgress is not null && cleanProgress.Transform.ChildCount > 1)
            cleanProgressSlider = cleanProgress.Transform.GetChild(1).GameObject.GetComponent<Slider>();
    }

    /// <summary>Scrubbing mode unless the options say otherwise; without options the sink scrubs.</summary>
    public bool MiniGames => options is not { IsAlive: true } o || o.miniGamesMode;

    protected override void Update()
    {
        if (!elementSet) return;
        if (options is not { IsAlive: true }) options = Runtime.FindWithTagIfAny(Tags.Options)?.GetComponent<Options>();
        FindPart();
        if (!cleanDone) RunWater();
        // The timed wash counts down wherever the camera is, so a part left in the sink always comes clean.
        if (!MiniGames)
        {
            Countdown();
            return;
        }
        ShowProgress();
        if (Input.touchCount > 0 && Runtime.Ui.IsPointerOverGameObject(Input.GetTouch(0).FingerId)) return;
        if (camMove?.IsAt(ScrubbingState) != true) return;
        if (Input.touchCount == 2) Turn();
        else if (Input.touchCount == 1) Scrub();
        ShowProgress();
        if (cleanElementScript is { } part && modifedPixels > Threshold(part.ID) && !cleanDone) FinishScrubbing(part);
    }

    // The part component always belongs to the part in the sink; the gun is looked up while missing.
    private void FindPart()
    {
        if (gun is not { IsAlive: true }) gun = Runtime.FindWithTagIfAny(Tags.Gun)?.GetComponent<Gun>();
        if (cleanElement is not { IsAlive: true } obj)
        {
            cleanElementScript = null;
            return;
        }
        if (cleanElementScript is not { IsAlive: true } s || s.GameObject != obj) cleanElementScript = obj.GetComponent<GunElement>();
    }

    /// <summary>The scrub count that finishes part <paramref name="id"/>; an id without an entry finishes at once.</summary>
    public int Threshold(int id) => (uint)id < (uint)pixelsToFinish.Length ? pixelsToFinish[id] : 0;

    /// <summary>The share of the scrubbing done for the part in the sink, 0..1 as the slider shows it.</summary>
    public float Progress
    {
        get
        {
            if (cleanElementScript is not { } part) return 0f;
            int need = Threshold(part.ID);
            return need <= 0 ? 1f : Math.Clamp(modifedPixels / (float)need, 0f, 1f);
        }
    }

    private void ShowProgress()
    {
        if (cleanDone) return;
        float share = Progress;
        if (cleanProgressSlider is not null) cleanProgressSlider.value = share;
        // The label is rebuilt only when its whole percent moves, so an idle sink makes no garbage.
        int percent = (int)(share * 100f);
        if (progressText is null || (percent == shownPercent && progressText.text.Length > 0)) return;
        shownPercent = percent;
        progressText.text = PercentText(share);
    }

    private int shownPercent = -1;

    /// <summary>The slider's label: whole percent, rounded down so it reads 100 only when the part is clean.</summary>
    public static string PercentText(float share) => ((int)(Math.Clamp(share, 0f, 1f) * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";

    private Platform.Audio.AudioSource? waterSound;

    private void RunWater()
    {
        if (particle is { IsAlive: true, isPlaying: false } p) p.Play();
        if (waterSound is null) return;
        bool wanted = options is not { sounds: false };
        if (wanted && !waterSound.isPlaying) waterSound.Play();
        else if (!wanted && waterSound.isPlaying) waterSound.Stop();
    }

    private void StopWater()
    {
        particle?.Stop();
        waterSound?.Stop();
    }

    private void SetText(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }

    /// <summary>The current mission's number, -1 when there is none.</summary>
    private int MissionId => missionBH is { IsAlive: true } m ? m.currentMission?.ID ?? -1 : -1;

    private void TutorialOnce(int id)
    {
        if (tutorial is not { IsAlive: true } t) return;
        if ((uint)id < (uint)t.completedTutorials.Length && t.completedTutorials[id]) return;
        t.ActivateTutorial(id);
    }
}
