using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Frontend;

/// <summary>Marks the tab button of the settings page on show, so the player sees which of the four tabs is open.</summary>
public sealed class SettingsTabs : Component
{
    public List<(GameObject Page, Image Tab)> tabs = new();
    public Color selected = new(1f, 0.78f, 0.4f, 1f);
    public Color other = Color.white;

    protected override void Update()
    {
        foreach (var (page, tab) in tabs) tab.color = page.ActiveSelf ? selected : other;
    }
}
