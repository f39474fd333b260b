/*
 * Plays one animator state at a time and poses child transforms from its tracks. Each Update adds
 * scaled frame time to elapsed, lets TakeTransition replace the state, then has ApplyTracks sample
 * the pose, so a newly entered state shows its first pose in the same frame. The controller is
 * only read here; parameters, triggers and elapsed time belong to this component, so animators
 * sharing a controller run independently. No start call is needed, because reading CurrentState
 * enters the default state when there is none yet.
 */
namespace Gunsmith.Platform.Animation;

/// <summary>Runs an <see cref="AnimatorController"/> on layer 0: bool parameters, triggers, states and their tracks.</summary>
public sealed class Animator : Component
{
    private Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private HashSet<string> triggers = new(StringComparer.Ordinal);
    private Dictionary<string, Transform?> resolved = new(StringComparer.Ordinal);
    private AnimatorState? current;
    /// <summary>
    /// Scaled seconds since the state was entered. Loops do not wrap it, so 2.5 in a state of
    /// length 1 is normalized time 2.5, and an ExitTime of 2 waits for two passes.
    /// </summary>
    private float elapsed;

    public AnimatorController? controller;

    public float speed = 1f;

    /// <summary>
    /// Reading this can change state: with no current state it enters the default one and zeroes
    /// elapsed.
    /// </summary>
    public AnimatorState? CurrentState => current ?? EnterDefault();

    /// <summary>Sets a bool parameter; a name the controller does not read writes an error line, as it would change nothing.</summary>
    public void SetBool(string name, bool value)
    {
        // Check only reports; the value is stored either way, and GetBool returns it.
        Check(name);
        bools[name] = value;
    }

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>
    /// The trigger stays set across frames until a transition naming it fires or ResetTrigger
    /// removes it. Setting it twice before then counts once.
    /// </summary>
    public void SetTrigger(string name)
    {
        Check(name);
        triggers.Add(name);
    }

    public void ResetTrigger(string name)
    {
        Check(name);
        triggers.Remove(name);
    }

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Jumps to a state and starts it from the beginning.</summary>
    public void Play(string stateName)
    {
        var s = controller?.GetState(stateName);
        if (s is null)
        {
            GameObject.Runtime?.Log.Error($"The animator of {GameObject.Name} has no state \"{stateName}\"");
            return;
        }
        current = s;
        elapsed = 0f;
        // Poses the tracks at once, without waiting for the next Update.
        ApplyTracks();
    }

    /// <summary>The current state of <paramref name="layer"/>; there is one layer, 0.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(layer, 0);
        var s = CurrentState;
        if (s is null) return new AnimatorStateInfo("", 0f, 0f, false);
        // AnimatorState keeps Length at 1e-4 or more, so this never divides by zero.
        return new AnimatorStateInfo(s.Name, s.Length, elapsed / s.Length, s.Loop);
    }

    /// <summary>The clip of <paramref name="layer"/>'s current state; there is one layer, 0.</summary>
    public AnimatorClipInfo[] GetCurrentAnimatorClipInfo(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(layer, 0);
        var s = CurrentState;
        return s is null ? Array.Empty<AnimatorClipInfo>() : new[] { new AnimatorClipInfo(s.ClipName, s.Length) };
    }

    /// <summary>
    /// The copy is shallow, so without this both animators would write to the same collections.
    /// Parameters carry over to the copy, but the path cache starts empty because its transforms
    /// belong to the source object's children.
    /// </summary>
    protected internal override void OnCloned()
    {
        bools = new Dictionary<string, bool>(bools, StringComparer.Ordinal);
        triggers = new HashSet<string>(triggers, StringComparer.Ordinal);
        resolved = new Dictionary<string, Transform?>(StringComparer.Ordinal);
    }

    protected internal override void Update()
    {
        var s = CurrentState;
        if (s is null) return;
        elapsed += Time.DeltaTime * speed * s.Speed;
        TakeTransition();
        ApplyTracks();
    }

    private void Check(string parameter)
    {
        if (controller?.HasParameter(parameter) == true) return;
        var owner = controller is null ? "has no controller" : $"controller \"{controller.Name}\" has no parameter";
        GameObject.Runtime?.Log.Error($"The animator of {GameObject.Name} {owner} \"{parameter}\"");
    }

    private AnimatorState? EnterDefault()
    {
        if (controller?.DefaultState is not { } name) return null;
        current = controller.GetState(name);
        elapsed = 0f;
        return current;
    }

    private void TakeTransition()
    {
        // Transitions are tried in list order and the first that passes wins, so their order is
        // their priority.
        if (controller is null || current is null) return;
        // One transition per frame at most, so a chain of states shows each one.
        foreach (var t in controller.Transitions)
        {
            if (t.From is not null && t.From != current.Name) continue;
            // An any-state transition into the current state is skipped; otherwise one with only
            // bool conditions would restart that state every frame.
            if (t.From is null && t.To == current.Name) continue;
            // With length 2 and ExitTime 0.75, this holds the transition back until elapsed
            // reaches 1.5.
            if (t.ExitTime is { } exit && elapsed / current.Length < exit) continue;
            if (t.Trigger is not null && !triggers.Contains(t.Trigger)) continue;
            bool ok = true;
            foreach (var (name, value) in t.Bools)
                if (GetBool(name) != value) { ok = false; break; }
            if (!ok) continue;
            var next = controller.GetState(t.To);
            // A missing target is passed over before the trigger is consumed, so a later
            // transition can still use it.
            if (next is null) continue;
            if (t.Trigger is not null) triggers.Remove(t.Trigger);
            current = next;
            elapsed = 0f;
            return;
        }
    }

    private void ApplyTracks()
    {
        if (current is null || current.Tracks.Count == 0) return;
        float n = elapsed / current.Length;
        // At n = 2.25 a looping state samples 0.25, while a non-looping one holds its end pose at
        // 1.
        float progress = current.Loop ? n - MathF.Floor(n) : Math.Clamp(n, 0f, 1f);
        foreach (var track in current.Tracks)
        {
            var target = Resolve(track.Path);
            if (target is not null) track.Apply(target, progress);
        }
    }

    // Tracks are applied every frame: each path is looked up once and kept while its object lives.
    private Transform? Resolve(string path)
    {
        if (string.IsNullOrEmpty(path)) return Transform;
        // A stored null does not count as a hit, so a path that found nothing is searched again
        // and a child added later is picked up.
        if (resolved.TryGetValue(path, out var known) && known is not null && known.GameObject.IsAlive) return known;
        known = Find(path);
        resolved[path] = known;
        return known;
    }

    private Transform? Find(string path)
    {
        var t = Transform;
        foreach (var part in path.Split('/'))
        {
            t = t.Find(part);
            if (t is null) return null;
        }
        return t;
    }
}
