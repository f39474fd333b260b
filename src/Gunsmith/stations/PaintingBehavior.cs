using System.Globalization;
using Gunsmith.Cameras;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Stations;

/// <summary>
/// The painting controls: the paint button that enters and leaves painting mode, the five colour buttons, the
/// spray-size slider, the readout of paint left in the chosen colour and the refill button to the shelves.
/// </summary>
public sealed class PaintingBehavior : Component
{
    public const string PaintLabel = "Paint";
    public const string CancelLabel = "Cancel";

    /// <summary>The camera state of the paint shelves.</summary>
    public const int ShelvesState = CameraStates.PaintShelves;

    public static readonly Color Selected = Color.red;
    public static readonly Color NotSelected = Color.white;

    /// <summary>Backgrounds of the colour buttons 0..4; their common parent is the colour panel.</summary>
    public Image?[] bgImagesOfColors = new Image?[PaintPalette.Count];

    public Text? buttonText;
    public Text? sprayFillText;
    public GameObject? noItemToPaintInfo;
    public Gun? gun;
    public CameraMove? camMove;

    /// <summary>The close-up part's share in its mission colour next to the target, e.g. "Red: 18.0 % of more than 29.2 %"; optional.</summary>
    public Text? shareText;

    /// <summary>The chosen can's level as a bar (a horizontal fill), and the line over it; optional.</summary>
    public Image? levelFill;
    public Text? levelText;

    /// <summary>The bar's colours: full enough, low (at a quarter or less), and the line when the can is dry.</summary>
    public static readonly Color LevelFull = new(0.35f, 0.8f, 0.4f, 1f), LevelLow = new(1f, 0.68f, 0.1f, 1f);

    /// <summary>Share of a full can at or under which the bar turns amber.</summary>
    public const float LowShare = 0.25f;

    public const string EmptyLine = "Refill at the shelves";

    /// <summary>The panel's line that says how the mouse (and two fingers) work while painting.</summary>
    public const string HowToPaint = "Left drag sprays; right drag (two fingers) turns the part";

    private PaintValues? stock;

    protected override void Start()
    {
        camMove = Runtime.MainCamera?.GetComponent<CameraMove>() ?? camMove;
    }

    private GameObject? ColourPanel => bgImagesOfColors.Length > 0 ? bgImagesOfColors[0]?.Transform.Parent?.GameObject : null;

    private Gun? FindGun()
    {
        if (gun is not { IsAlive: true }) gun = Runtime.FindWithTagIfAny(Tags.Gun)?.GetComponent<Gun>();
        return gun;
    }

    /// <summary>Enters painting mode, or leaves it when it is on.</summary>
    public void PaintButtonAction()
    {
        var g = FindGun();
        if (g is null) return;
        if (g.painting)
        {
            ColourPanel?.SetActive(false);
            g.movement = true;
            g.painting = false;
            if (g.paintingSpray is not null) Destroy(g.paintingSpray);
            g.paintingSpray = null;
            SetLabel(buttonText, PaintLabel);
            return;
        }
        bool onTable = camMove?.onTable ?? false;
        if (onTable && !g.itemZoomed)
        {
            noItemToPaintInfo?.SetActive(true);
            if (noItemToPaintInfo?.GetComponent<TextBehavior>() is { } label) label.timeToOff = 3f;
            return;
        }
        if (!onTable && !g.movement) return;
        g.movement = false;
        g.painting = true;
        g.paintcolor = Color.white;
        ColourPanel?.SetActive(true);
        buttonText?.Transform.Parent?.GameObject.SetActive(true);
        Mark(0);
        g.colorID = 0;
        SetLabel(buttonText, CancelLabel);
    }

    /// <summary>Chooses colour <paramref name="id"/>; an id outside the palette changes nothing.</summary>
    public void setColor(int id)
    {
        if (!PaintPalette.IsColourId(id)) return;
        Mark(id);
        var g = FindGun();
        if (g is null) return;
        g.paintcolor = PaintPalette.ColourOf(id);
        g.colorID = id;
    }

    /// <summary>The spray-size slider.</summary>
    public void HandleInputData(float val)
    {
        if (FindGun() is { } g) g.paintSize = val;
    }

    /// <summary>The refill button: off to the paint shelves.</summary>
    public void goFill()
    {
        if (camMove is not null)
        {
            camMove.GoTo(ShelvesState);
        }
        var g = FindGun();
        if (g is null) return;
        g.paintingSpray?.SetActive(false);
        g.paintingSpray2?.SetActive(false);
        g.paintTimer = 0f;
    }

    protected override void Update()
    {
        if (ColourPanel is not { ActiveInHierarchy: true }) return;
        var g = FindGun();
        if (g is null) return;
        if (stock is not { IsAlive: true }) stock = Runtime.MainCamera?.GetComponent<PaintValues>();
        if (sprayFillText is not null && stock is not null && (uint)g.colorID < (uint)stock.paintValues.Length)
        {
            // Written every frame as the stock falls, but only rebuilt when the number changes.
            int ml = stock.paintValues[g.colorID];
            if (ml != shownMl || sprayFillText.text.Length == 0)
            {
                shownMl = ml;
                sprayFillText.text = "Spray filling\n" + ml.ToString(CultureInfo.InvariantCulture) + " ml";
            }
        }
        ShowShare(g);
        ShowLevel(g);
    }

    private void ShowLevel(Gun g)
    {
        if (levelFill is null || stock is null || (uint)g.colorID >= (uint)stock.paintValues.Length) return;
        var (share, low, line) = Level(stock.paintValues[g.colorID]);
        levelFill.fillAmount = share;
        levelFill.color = low ? LevelLow : LevelFull;
        if (levelText is not null && levelText.text != line) levelText.text = line;
    }

    /// <summary>
    /// The can's level for <paramref name="ml"/> left: the bar's share of a full can (the shelves fill to
    /// <see cref="PaintShelves.RefillCap"/>), whether it is low (a quarter or less) and the line over it when it is dry.
    /// </summary>
    public static (float Share, bool Low, string Line) Level(int ml)
    {
        float share = Math.Clamp(ml / (float)PaintShelves.RefillCap, 0f, 1f);
        return (share, share <= LowShare, ml < 1 ? EmptyLine : "");
    }

    private int shownMl = int.MinValue;
    private (int Painted, int Reference, float Min) shownShare = (-1, -1, -1f);

    private void ShowShare(Gun g)
    {
        if (shareText is null) return;
        var part = g.itemZoomed ? g.hitGunEl : null;
        var table = g.table;
        var need = part is { IsAlive: true } ? Missions.JobParts.NeedOf((g.missionBH as Missions.MissionBehavior)?.currentMission, part.ID) : null;
        var key = part is not null && need is { paint: not Missions.Mission.NotRequired } && table is not null
            ? (part.paintedPixels, (uint)part.ID < (uint)table.paintedPixels.Length ? table.paintedPixels[part.ID] : 0, part.minToPaint)
            : (0, 0, 0f);
        if (key == shownShare) return;
        shownShare = key;
        shareText.text = ShareText(key.Item1, key.Item2, key.Item3, need is null ? "" : Missions.MisionUIPanel.NameOfColor(need.color));
    }

    /// <summary>
    /// The part's painted share in the job's colour next to its target, as in "Red: 18.0 % of more than 29.2 %". The
    /// share is cut to the tenth below, so it never reads as passed before it has.
    /// </summary>
    public static string ShareText(int painted, int reference, float minToPaint, string colour = "")
    {
        if (reference <= 0) return "";
        string named = colour.Length == 0 ? "" : char.ToUpperInvariant(colour[0]) + colour[1..] + ": ";
        return named + NumberText.Share(painted * 100f / reference) + " % of more than " + NumberText.Target(minToPaint * 100f) + " %";
    }

    private void Mark(int id)
    {
        for (int k = 0; k < bgImagesOfColors.Length; k++)
            if (bgImagesOfColors[k] is { } img) img.color = k == id ? Selected : NotSelected;
    }

    private static void SetLabel(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
