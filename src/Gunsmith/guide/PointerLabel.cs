using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Guide;

/// <summary>
/// A small label under the mouse once it rests on something: a part (its name and what it is, its health, dirty or
/// clean, what the job still asks of it), a machine, or a button (what it does and its key).
/// </summary>
public sealed class PointerLabel : Component
{
    /// <summary>Seconds the mouse rests on one thing before its label shows.</summary>
    public const float RestSeconds = 0.25f;

    /// <summary>How far the ray from the mouse reaches into the room.</summary>
    public const float RayLength = 25f;

    public Image? pane;
    public Text? label;
    public MissionBehavior? tracker;
    public CameraMove? director;

    /// <summary>Pixels the mouse must move after a press before the label comes back, so it never covers what was just pressed or what that brought up.</summary>
    public const float MoveAfterPress = 6f;

    /// <summary>Seconds a part's label is kept before it is written again while the mouse stays on that part.</summary>
    public const float PartTextSeconds = 0.1f;

    private string pending = "";
    private float rested;
    private Vector2? releasedAt;
    // The last part's label and when it was written: over a part the label is otherwise built anew every frame.
    private GunElement? textOf;
    private string partText = "";
    private float textAge;
    // Where the label was last placed, for the text it was sized to.
    private Vector2 placedAt, placedScreen;
    private string placedFor = "";

    /// <summary>The text now shown, empty when the label is hidden.</summary>
    public string Shown => pane is { GameObject.ActiveSelf: true } && label is not null ? label.text : "";

    protected override void Update()
    {
        var hover = HoverPoint();
        // Where the last press was: the label stays away from it until the mouse has moved on.
        if (Input.touchCount > 0) releasedAt = Input.GetTouch(0).Position;
        if (releasedAt is { } r && hover is { } now && Vector2.Distance(r, now) > MoveAfterPress) releasedAt = null;
        bool waiting = Input.touchCount > 0 || releasedAt is not null;
        var text = !waiting && hover is { } p ? TextAt(p) : null;
        if (text is null || text != pending)
        {
            pending = text ?? "";
            rested = 0f;
        }
        else rested += Time.UnscaledDeltaTime;
        bool show = pending.Length > 0 && rested >= RestSeconds;
        if (pane is null || label is null) return;
        if (pane.GameObject.ActiveSelf != show) pane.GameObject.SetActive(show);
        if (!show) return;
        if (label.text != pending) label.text = pending;
        var at = HoverPoint()!.Value;
        var screen = new Vector2(Screen.Width, Screen.Height);
        if (at == placedAt && screen == placedScreen && ReferenceEquals(placedFor, label.text)) return;
        placedAt = at;
        placedScreen = screen;
        placedFor = label.text;
        Place(at);
    }

    private Vector2? HoverPoint() => Runtime.Ui.HoverPoint;

    /// <summary>What the label says about what lies under screen point <paramref name="p"/>, or null for nothing worth naming.</summary>
    public string? TextAt(Vector2 p)
    {
        if (director is { cameraState: < 0 }) return null;
        if (Runtime.Ui.HandlerAt(p) is { } widget) return MachineHints.ForWidget(widget);
        // A panel (the checklist, a card) lies over the room here.
        if (Runtime.Ui.RaycastWidget(p) is not null) return null;
        if (Runtime.MainCamera is not { } cam || !Physics.Raycast(cam.ScreenPointToRay(p), out var hit, RayLength)) return null;
        if (hit.GameObject.GetComponent<GunElement>() is { } part) return CachedPartText(part);
        return MachineHints.For(hit.GameObject);
    }

    // The part's label, written again when the mouse moves to another part or after PartTextSeconds (its health and
    // the job's ticks change while it rests there, slowly next to that).
    private string CachedPartText(GunElement part)
    {
        textAge += Time.UnscaledDeltaTime;
        if (ReferenceEquals(part, textOf) && textAge < PartTextSeconds) return partText;
        textOf = part;
        textAge = 0f;
        var text = PartText(part, tracker?.currentMission);
        // The same words keep the same string, so the label is not written again either.
        if (text != partText) partText = text;
        return partText;
    }

    /// <summary>
    /// The label of a part, fitted or a copy: "Keeper — the stock", its health and cleanliness where it is now, and
    /// what the job still asks of it.
    /// </summary>
    public static string PartText(GunElement hit, Mission? mission)
    {
        var gun = hit.rootGame is { IsAlive: true } root ? root.GetComponent<Gun>() : null;
        var part = hit.copy && gun is not null && JobParts.PartOf(gun, hit.ID) is { } original ? original : hit;
        var now = hit.copy ? hit : JobParts.Condition(hit);
        var lines = new List<string>
        {
            PartKinds.Named(hit.name, gun?.GunID ?? 0, hit.ID),
            "Health " + NumberText.Percent(now.health) + " · " + (now.toClean ? "dirty" : "clean"),
        };
        if (!hit.copy && hit.removed) lines.Add("Off the gun: its copy is on the mat or at a station");
        var need = JobParts.NeedOf(mission, hit.ID);
        if (need is null || mission is { missionComplete: true }) lines.Add(need is null ? "Not asked by this job" : "Job done");
        else
        {
            int reference = gun?.table is { } table && (uint)hit.ID < (uint)table.paintedPixels.Length ? table.paintedPixels[hit.ID] : 0;
            var asks = JobParts.StillAsks(need, part, reference);
            lines.Add(asks.Length == 0 ? "Job: all done for this part" : "Job: " + asks);
        }
        return string.Join("\n", lines);
    }

    // Right of and below the pointer, kept on the screen; sized to its text.
    private void Place(Vector2 p)
    {
        var rect = pane!.rectTransform;
        var (count, longest) = Lines(label!.text);
        float scale = Math.Max(rect.PixelScale, 1e-3f);
        var size = new Vector2(longest * label.fontSize * 0.47f + 36f, count * label.fontSize * 1.3f + 20f);
        rect.sizeDelta = size;
        label.rectTransform.sizeDelta = size - new Vector2(24f, 12f);
        var pixels = size * scale;
        float x = Math.Clamp(p.X + 18f, 0f, Math.Max(0f, Screen.Width - pixels.X));
        float y = p.Y - 26f - pixels.Y;
        if (y < 0f) y = Math.Min(p.Y + 26f, Math.Max(0f, Screen.Height - pixels.Y));
        rect.pivot = Vector2.Zero;
        rect.ScreenPosition = new Vector2(x, y);
    }

    // How many lines a text has and the length of the longest.
    private static (int Count, int Longest) Lines(string text)
    {
        int count = 1, longest = 0, run = 0;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                count++;
                run = 0;
                continue;
            }
            longest = Math.Max(longest, ++run);
        }
        return (count, longest);
    }
}
