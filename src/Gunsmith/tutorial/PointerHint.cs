using Gunsmith.Platform;

namespace Gunsmith.Tutorial;

/// <summary>What a button or a machine says about itself under the mouse, and the key that does the same.</summary>
public sealed class PointerHint : Component
{
    /// <summary>The line shown, e.g. "Drill press: hold its handle down on the part in its vise".</summary>
    public string text = "";

    /// <summary>The key that does what this button does ("Esc", "Space"), or empty.</summary>
    public string key = "";

    /// <summary>The label's text: the line, then the key in brackets.</summary>
    public string Line => key.Length == 0 ? text : text + "   [" + key + "]";
}
