using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Gunsmith.Workbench;

namespace Gunsmith.Guide;

/// <summary>
/// Frames the parts the job names, on the gun and on the mat, in the job's own colour (apart from the gold glow of
/// a part that can come off now), each with a tag naming it. The mouse on a checklist row lights that row's part.
/// </summary>
public sealed class JobPartMarks : Component
{
    /// <summary>The job's colour: a cool blue beside the parts' warm glow.</summary>
    public static readonly Color JobColour = new(0.3f, 0.85f, 1f, 1f);

    /// <summary>Frame width in canvas units, resting and lit.</summary>
    public const float Thin = 3f, Thick = 7f;

    /// <summary>Room left round a part's outline, in pixels.</summary>
    public const float Margin = 6f;

    public MissionBehavior? tracker;
    public CameraMove? director;
    public MisionUIPanel? checklist;

    /// <summary>One frame per possible row: its four bars are children 0..3 and its tag child 4 (a pane with a label).</summary>
    public RectTransform[] frames = [];

    private Gun? gun;
    private readonly List<JobParts.Mark> marks = new();

    /// <summary>The checklist row under the mouse, or -1.</summary>
    public int HoveredRow { get; private set; } = -1;

    /// <summary>The parts framed this frame, with their rows, and whether each is lit.</summary>
    public List<(int Row, GunElement Shown, bool Lit)> Framed { get; } = new();

    protected override void Update()
    {
        Framed.Clear();
        HoveredRow = RowUnderMouse();
        if (Visible()) JobParts.Marked(tracker?.currentMission, FindGun(), director!.onTable, marks);
        else marks.Clear();
        int used = 0;
        foreach (var mark in marks)
        {
            if (used >= frames.Length) break;
            if (ScreenBox(mark.Shown) is not { } box) continue;
            bool lit = mark.Row == HoveredRow;
            Draw(frames[used++], box, mark.Part.name, lit);
            Framed.Add((mark.Row, mark.Shown, lit));
        }
        for (int k = used; k < frames.Length; k++)
            if (frames[k].GameObject.ActiveSelf) frames[k].GameObject.SetActive(false);
    }

    // Only at the workbench once the camera is there, and not while a copy is shown close up (it is the part in view).
    private bool Visible() =>
        director?.IsAt(CameraStates.Workbench) == true && FindGun() is { itemZoomed: false };

    private Gun? FindGun()
    {
        if (gun is not { IsAlive: true }) gun = tracker?.gun is { IsAlive: true } g ? g.GetComponent<Gun>() : null;
        return gun;
    }

    private int RowUnderMouse()
    {
        if (Runtime.Ui.HoverPoint is not { } p || checklist is not { scrollPanel: { } rows } || !checklist.GameObject.ActiveInHierarchy) return -1;
        for (int k = 0; k < rows.Transform.ChildCount; k++)
        {
            var row = rows.Transform.GetChild(k).GameObject;
            if (!row.ActiveInHierarchy || row.GetComponent<RectTransform>() is not { } rect) continue;
            var r = rect.ScreenRect;
            if (p.X >= r.XMin && p.X <= r.XMax && p.Y >= r.YMin && p.Y <= r.YMax) return k;
        }
        return -1;
    }

    /// <summary>The part's outline on the screen in pixels, or null when it is hidden, behind the camera or off the screen.</summary>
    public UiRect? ScreenBox(GunElement shown)
    {
        if (Runtime.MainCamera is not { } cam || shown.GetComponent<MeshRenderer>() is not { Enabled: true } renderer) return null;
        if (!shown.GameObject.ActiveInHierarchy) return null;
        var b = renderer.WorldBounds;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int k = 0; k < 8; k++)
        {
            var corner = b.Center + b.Extents * new Vector3((k & 1) == 0 ? -1 : 1, (k & 2) == 0 ? -1 : 1, (k & 4) == 0 ? -1 : 1);
            var s = cam.WorldToScreenPoint(corner);
            if (s.Z <= cam.nearClipPlane) return null;
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        min -= new Vector2(Margin);
        max += new Vector2(Margin);
        var screen = new Vector2(Screen.Width, Screen.Height);
        if (max.X < 0 || max.Y < 0 || min.X > screen.X || min.Y > screen.Y) return null;
        min = Vector2.Max(min, Vector2.Zero);
        max = Vector2.Min(max, screen);
        return UiRect.FromMinMax(min, max);
    }

    private static void Draw(RectTransform frame, UiRect box, string name, bool lit)
    {
        if (!frame.GameObject.ActiveSelf) frame.GameObject.SetActive(true);
        float scale = Math.Max(frame.PixelScale, 1e-3f);
        frame.pivot = Vector2.Zero;
        frame.sizeDelta = box.Size / scale;
        frame.ScreenPosition = box.Min;
        float w = lit ? Thick : Thin;
        var colour = lit ? JobColour : new Color(JobColour.r, JobColour.g, JobColour.b, 0.75f);
        var t = frame.Transform;
        Bar(t, 0, new(0, 1), new(1, 1), new(0, w), colour);
        Bar(t, 1, new(0, 0), new(1, 0), new(0, w), colour);
        Bar(t, 2, new(0, 0), new(0, 1), new(w, 0), colour);
        Bar(t, 3, new(1, 0), new(1, 1), new(w, 0), colour);
        if (t.ChildCount > 4 && t.GetChild(4).GameObject.GetComponent<Image>() is { } tag)
        {
            tag.color = lit ? JobColour : new Color(0.08f, 0.2f, 0.26f, 0.9f);
            if (tag.Transform.ChildCount > 0 && tag.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } label)
            {
                // Written every frame: a new string only when the name changes.
                if (label.text is not { } shown || shown.Length != name.Length + 5 || !shown.EndsWith(name, StringComparison.Ordinal)) label.text = "Job: " + name;
                label.color = lit ? new Color(0.05f, 0.1f, 0.12f, 1f) : JobColour;
                tag.rectTransform.sizeDelta = new Vector2(label.text.Length * label.fontSize * 0.55f + 24f, label.fontSize + 12f);
            }
        }
    }

    // A bar along one edge of the frame: anchored to the edge, as long as the frame, w canvas units across.
    private static void Bar(Transform frame, int child, Vector2 anchorMin, Vector2 anchorMax, Vector2 across, Color colour)
    {
        if (child >= frame.ChildCount || frame.GetChild(child).GameObject.GetComponent<Image>() is not { } bar) return;
        var r = bar.rectTransform;
        r.Set(anchorMin, anchorMax, (anchorMin + anchorMax) / 2f, Vector2.Zero, across);
        bar.color = colour;
    }
}
