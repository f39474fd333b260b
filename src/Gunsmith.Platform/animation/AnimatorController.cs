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
}
