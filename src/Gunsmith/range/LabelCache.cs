using System.Globalization;
using Gunsmith.Platform.UI;

namespace Gunsmith.Range;

/// <summary>Writes numbers into labels only when they change, so a panel redrawn every frame makes no new strings.</summary>
public sealed class LabelCache
{
    // Texts made before, so values that come round again (a magazine emptied and refilled) cost nothing the second time.
    private const int MadeLimit = 256;

    private readonly Dictionary<Text, Shown> shown = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Shown, string> made = new();

    /// <summary>Shows <paramref name="prefix"/> followed by <paramref name="value"/>.</summary>
    public void SetNumber(Text? label, long value, string? prefix = null) => Set(label, new Shown(prefix, value, null, 0));

    /// <summary>Shows <paramref name="prefix"/>, <paramref name="a"/>, <paramref name="between"/>, <paramref name="b"/>: "Gun ammo: 12/30".</summary>
    public void SetPair(Text? label, string? prefix, long a, string between, long b) => Set(label, new Shown(prefix, a, between, b));

    public void SetText(Text? label, string text)
    {
        if (label is null) return;
        shown.Remove(label);
        if (!ReferenceEquals(label.text, text)) label.text = text;
    }

    private void Set(Text? label, Shown value)
    {
        if (label is null) return;
        if (shown.TryGetValue(label, out var last) && last.Equals(value)) return;
        shown[label] = value;
        if (!made.TryGetValue(value, out var text))
        {
            if (made.Count >= MadeLimit) made.Clear();
            text = value.Between is null
                ? string.Create(CultureInfo.InvariantCulture, $"{value.Prefix}{value.A}")
                : string.Create(CultureInfo.InvariantCulture, $"{value.Prefix}{value.A}{value.Between}{value.B}");
            made[value] = text;
        }
        label.text = text;
    }

    private readonly record struct Shown(string? Prefix, long A, string? Between, long B);
}
