namespace Gunsmith.Platform.Animation;

/// <summary>The states and transitions of an animator, shared by every animator that uses it.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);

    public AnimatorController(string name = "")
    {
        Name = name;
    }

    public string Name { get; }

    public string? DefaultState { get; set; }

    public IReadOnlyDictionary<string, AnimatorState> States => states;

    public List<AnimatorTransition> Transitions { get; } = new();

    public AnimatorState AddState(AnimatorState state)
    {
        states[state.Name] = state;
        DefaultState ??= state.Name;
        return state;
    }

    public AnimatorTransition AddTransition(string? from, string to)
    {
        var t = new AnimatorTransition(from, to);
        Transitions.Add(t);
        return t;
    }

    public AnimatorState? GetState(string name) => states.TryGetValue(name, out var s) ? s : null;

    /// <summary>The bool parameters and triggers some transition reads: the only names worth setting.</summary>
    public IEnumerable<string> Parameters =>
        Transitions.SelectMany(t => t.Trigger is null ? t.Bools.Keys : t.Bools.Keys.Append(t.Trigger)).Distinct(StringComparer.Ordinal);

    public bool HasParameter(string name) =>
        Transitions.Exists(t => t.Trigger == name || t.Bools.ContainsKey(name));
}
