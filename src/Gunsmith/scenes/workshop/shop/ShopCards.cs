using Gunsmith.Content.Shop;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Gunsmith.Shops;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// Dresses the shop's offer cards while the screen is open: each card's part picture, and a mark on the offer that
/// is the very part selected on the table ("Fits your part") or a part of the gun on the bench ("Fits this gun").
/// </summary>
/// <remarks>Pictures are painted at their first showing, one a frame, so opening the shop never stalls a frame.</remarks>
public sealed class ShopCards : Component
{
    public const string FitsPart = "Fits your part";
    public const string FitsGun = "Fits this gun";

    private static readonly Color Chosen = new(0.62f, 0.93f, 0.62f, 1f);
    private static readonly Color SameGun = new(1f, 0.93f, 0.78f, 1f);
    private static readonly Color ChosenInk = new(0.05f, 0.45f, 0.1f, 1f);
    private static readonly Color GunInk = new(0.6f, 0.35f, 0.05f, 1f);

    public Shop? shop;
    public ShopButton[] cards = [];

    private readonly Dictionary<int, Sprite> pictures = new();

    protected override void Update()
    {
        if (shop is null) return;
        bool paintedOne = false;
        for (int k = 0; k < cards.Length && k < shop.parts.Count; k++)
        {
            var card = cards[k];
            var offer = shop.parts[k];
            if (Child<Image>(card, 4) is { } picture)
            {
                if (pictures.TryGetValue(offer.partShopID, out var sprite)) picture.sprite = sprite;
                else if (!paintedOne)
                {
                    paintedOne = true;
                    picture.sprite = Picture(offer);
                }
                else picture.sprite = null;
                picture.color = picture.sprite is null ? new Color(1f, 1f, 1f, 0f) : Color.white;
            }
            bool part = shop.FitsSelected(k);
            bool gun = !part && shop.FitsBenchGun(k);
            if (Child<Text>(card, 5) is { } mark)
            {
                mark.text = part ? FitsPart : gun ? FitsGun : "";
                mark.color = part ? ChosenInk : GunInk;
            }
            if (card.GetComponent<Image>() is { } face) face.color = part ? Chosen : gun ? SameGun : Color.white;
        }
    }

    private Sprite? Picture(ShopPart offer)
    {
        var tex = Resources.Load<Texture2D>(PartIcons.PathOf(offer.gunId, offer.gunElementID));
        if (tex is null) return null;
        var sprite = Sprite.Create(tex, tex.Name);
        pictures[offer.partShopID] = sprite;
        return sprite;
    }

    private static T? Child<T>(Component card, int index) where T : Component =>
        index < card.Transform.ChildCount ? card.Transform.GetChild(index).GameObject.GetComponent<T>() : null;
}
