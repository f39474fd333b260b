using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Sdk;
using Gunsmith.Platform.UI;

namespace Gunsmith.Services;

/// <summary>
/// What the local ad stand-in shows as an interstitial: a full-screen card with a workshop tip and a close button,
/// drawn over everything while the stand-in has an ad on screen.
/// </summary>
public sealed class AdCard : Component
{
    public GameObject? card;
    public Text? tip;

    /// <summary>Builds the card on its own top canvas.</summary>
    public static AdCard Build(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Ad canvas", 100);
        var adCard = canvas.GameObject.AddComponent<AdCard>();
        var panel = UiFactory.CreatePanel(canvas.Transform, "Ad card", new Color(0.05f, 0.06f, 0.07f, 0.97f));
        UiFactory.CreateText(panel.Transform, "Heading", "Workshop tip", new Vector2(0, 220), new Vector2(1200, 100), 64).color = new Color(0.93f, 0.62f, 0.2f, 1f);
        adCard.tip = UiFactory.CreateText(panel.Transform, "Tip", "", new Vector2(0, 20), new Vector2(1300, 260), 42);
        adCard.tip.color = Color.white;
        // As wide as the screen less 310 units a side (1300 on a 16:9 screen), so a large interface size wraps it.
        adCard.tip.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), UiFactory.Center, new Vector2(0, 20), new Vector2(-620, 260));
        UiFactory.CreateButton(panel.Transform, "Close ad", "Close", new Vector2(0, -260), new Vector2(300, 100), adCard.Close);
        adCard.card = panel.GameObject;
        panel.GameObject.SetActive(false);
        return adCard;
    }

    public void Close() => Runtime.Services.Get<LocalAdsSdk>()?.Close();

    protected override void Update()
    {
        var showing = Runtime.Services.Get<LocalAdsSdk>()?.ShowingTip;
        if (card is null) return;
        if (card.ActiveSelf != showing is not null) card.SetActive(showing is not null);
        if (showing is not null && tip is not null) tip.text = showing;
    }
}
