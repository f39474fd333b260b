/*
 * Builds the shooting panel in code and ties its widgets to the two behaviours behind it, Shooting
 * and AmmoUIBehavior. Build adds Shooting first, because the buttons bind to its methods, then
 * makes the widgets and hands them to its fields. AmmoPanel does the same for the calibre list,
 * the buy panel and the money message, and ShareLeftColumn runs last because it places widgets
 * from both halves. Every widget is also recorded in the returned RangeUi. The ammunition stock is
 * still missing at that point; UseStock must supply it to both behaviours.
 */
using System.Collections.Immutable;
using System.Numerics;
using Gunsmith.Content.Range;
using Gunsmith.Content.Workshop;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Range;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// The shooting panel on its root (shown by the camera director at the range): viewfinder, fire, reload and cancel,
/// the loading ring, the magazine label, the challenge panel with the best group, and the ammunition counter.
/// </summary>
public static class RangeUiSetup
{
    /// <summary>
    /// Title r heads challenge row r, and the length sets both the number of rows and the child
    /// index of the best-group line.
    /// </summary>
    public static readonly ImmutableArray<string> ChallengeTitles = ["Hits on target", "Shots fired", "Bullets loaded", "Bullets bought"];

    private static readonly Color Accent = new(0.93f, 0.62f, 0.2f, 1f);

    /// <summary>Builds the panel on <paramref name="root"/>; the stock is handed over once the main camera exists (<see cref="UseStock"/>).</summary>
    public static RangeUi Build(GameObject root, UiSkin skin)
    {
        var ui = new RangeUi { Root = root };
        var t = root.Transform;
        // Added before any button, since the listeners below bind to this instance.
        var shooting = root.AddComponent<Shooting>();
        ui.Shooting = shooting;

        var viewfinder = UiFactory.CreateImage(t, "Viewfinder", Vector2.Zero, new Vector2(110, 110), Color.white);
        viewfinder.texture = RangeTextures.Crosshair();
        // The crosshair sits mid-screen and must not catch the pointer.
        viewfinder.raycastTarget = false;
        ui.Viewfinder = viewfinder.GameObject;

        // A hold button takes two callbacks, one for the press and one for the release, so
        // Shooting knows how long the trigger is held.
        ui.FireButton = WorkshopPanels.Pin(UiFactory.CreateHoldButton(t, "Fire", "FIRE", new Vector2(770, -330), new Vector2(240, 240), shooting.ShootButtonDown, shooting.ShootingButtonUp), ScreenAnchor.BottomRight);
        Skin(skin, ui.FireButton.GameObject, UiSkin.Light, new Vector2(240, 240));
        ui.ReloadButton = WorkshopPanels.Pin(Button(skin, t, "Reload", "Reload", new Vector2(770, -100), new Vector2(240, 90), UiSkin.Amber), ScreenAnchor.BottomRight);
        ui.ReloadButton.onClick.AddListener(shooting.Reloding);
        // Inactive at the start, like the cancel button and the loading ring; Shooting receives
        // all three objects below.
        ui.ReloadButton.GameObject.SetActive(false);
        // Shares the fire button's centre, (770, -330), so the two would overlap if both were
        // active at once.
        ui.CancelReloadButton = WorkshopPanels.Pin(Button(skin, t, "Cancel reload", "Done", new Vector2(770, -330), new Vector2(240, 100), UiSkin.Amber), ScreenAnchor.BottomRight);
        ui.CancelReloadButton.onClick.AddListener(shooting.CancelReload);
        ui.CancelReloadButton.GameObject.SetActive(false);

        var circle = UiFactory.CreateImage(t, "Reload circle", Vector2.Zero, new Vector2(140, 140), Accent);
        circle.texture = RangeTextures.LoadingRing();
        circle.type = ImageType.Filled;
        circle.fillMethod = FillMethod.Radial360;
        // A radial fill of 0 draws nothing; raising it towards 1 closes the ring.
        circle.fillAmount = 0f;
        circle.raycastTarget = false;
        circle.GameObject.SetActive(false);
        ui.ReloadCircle = circle.GameObject;

        var magazine = WorkshopPanels.Pin(Pane(skin, t, "Magazine", new Vector2(-730, -470), new Vector2(400, 80)), ScreenAnchor.BottomLeft);
        ui.MagazineLabel = Label(magazine.Transform, "Magazine label", "Gun ammo: 0/0", Vector2.Zero, new Vector2(380, 70), 36, Color.white);

        ui.ChallengePanel = Challenges(skin, t);
        var ring = UiFactory.CreateImage(t, "Score ring", Vector2.Zero, new Vector2(70, 70), Color.white);
        ring.texture = RangeTextures.ScoreRing();
        ring.raycastTarget = false;
        // The component sits on the ring's own object, so deactivating that object hides the ring
        // and its number and stops the component's updates.
        var score = ring.GameObject.AddComponent<ScoreRing>();
        score.ring = ring;
        score.label = Label(ring.Transform, "Score", "", Vector2.Zero, new Vector2(70, 60), 30, Color.white);
        score.label.fontStyle = FontStyle.Bold;
        ring.GameObject.SetActive(false);

        // Shooting gets its widgets only here, after all of them exist. A new widget it depends on
        // needs a line in this block as well as in RangeUi.
        shooting.viefinder = ui.Viewfinder;
        shooting.shootButton = ui.FireButton.GameObject;
        shooting.buttonImage = ui.FireButton.GetComponent<Image>();
        shooting.ammoText = ui.MagazineLabel;
        shooting.reloadButton = ui.ReloadButton.GameObject;
        shooting.ReloadCancelButton = ui.CancelReloadButton.GameObject;
        shooting.reloadCircle = ui.ReloadCircle;
        // Both panel fields point at the same challenge panel.
        shooting.missionPannel = ui.ChallengePanel;
        shooting.shootingMissionPanel = ui.ChallengePanel;
        shooting.scoreRing = score;
        // Must come before ShareLeftColumn, which reads the ammunition button, the calibre list
        // and the buy panel set here.
        AmmoPanel(skin, ui, t);
        ShareLeftColumn(ui, magazine.rectTransform);
        return ui;
    }

    // The left-hand column under the corner's "Jobs" button: challenges, the ammunition button, the calibre list it
    // opens and the magazine at the bottom. Where the screen is too short for all of it, the ammunition button moves up
    // beside "Jobs" and the list it opens covers the challenges, the one drawn smaller if need be.
    private static void ShareLeftColumn(RangeUi ui, RectTransform magazine)
    {
        var ammo = ui.AmmoButton.GetComponent<RectTransform>()!;
        var ammoPlace = WorkshopPanels.Fit(ammo, 20f, 20f, 0f, 0f);
        // The short-screen rule is measured against the reference height. The shift of (210, 445)
        // takes the button from its built position of (-830, -35) to (-620, 410).
        ammoPlace.shortBelow = WorkshopPanels.ReferenceSize.Y;
        ammoPlace.shortScreenShift = new Vector2(210, 445);
        // Limited by the magazine only, not by the ammunition button, since that button leaves the
        // column on a short screen. At full height they do not meet: the panel ends at 190 - 165 =
        // 25 and the button's top is at -35 + 40 = 5.
        WorkshopPanels.Fit(ui.ChallengePanel, 20f, 20f, ChallengesTop, 0f).above = [magazine];
        var calibres = WorkshopPanels.Fit(ui.AmmoList, 20f, 20f, ChallengesTop, 0f);
        // The list hangs directly under its button, with no gap, and stops at the magazine.
        calibres.below = [ammo];
        calibres.above = [magazine];
        calibres.gap = 0f;
        // The buy panel opens beside the list, clear of the fire and reload buttons on the right.
        var buy = WorkshopPanels.Fit(ui.BuyPanel, 20f, 20f, WorkshopPanels.TopBand, 0f);
        buy.rightOf = [ui.AmmoList.GetComponent<RectTransform>()!];
        // All three right-hand buttons are listed, as which of them is showing changes during
        // play.
        buy.leftOf = [ui.FireButton.GetComponent<RectTransform>()!, ui.ReloadButton.GetComponent<RectTransform>()!, ui.CancelReloadButton.GetComponent<RectTransform>()!];
    }

    /// <summary>Top of the challenges panel, under the corner's "Jobs" button, in canvas units.</summary>
    private const float ChallengesTop = 180f;

    /// <summary>The range takes its magazines, and the panel sells into, this stock.</summary>
    public static void UseStock(RangeUi ui, ShootingAmmoCount stock)
    {
        // Both behaviours must get the same object, so that rounds bought in the panel are the
        // ones the gun loads.
        ui.Shooting.ammocontainer = stock;
        ui.Ammo.ammoScript = stock;
    }

    // Four rows of title, "counter / goal" and reward, then the best-group line.
    private static GameObject Challenges(UiSkin skin, Transform t)
    {
        // Under the corner's "Jobs" button, which stays up after a job while the player shoots.
        var size = new Vector2(560, 330);
        var pane = WorkshopPanels.Pin(Pane(skin, t, "Range challenges", new Vector2(-660, 190), size), ScreenAnchor.TopLeft).GameObject;
        for (int r = 0; r < ChallengeTitles.Length; r++)
        {
            // Rows are 56 high on a step of 60: their centres fall at 100, 40, -20 and -80. The
            // last one ends at -108, just above the best-group line, whose top is at -113.
            var row = UiFactory.CreateRect(pane.Transform, "Challenge " + r, new Vector2(0, 100 - r * 60), new Vector2(520, 56)).GameObject;
            Label(row.Transform, "Title", ChallengeTitles[r], new Vector2(-95, 0), new Vector2(300, 50), 28, Color.white).alignment = TextAnchor.MiddleLeft;
            Label(row.Transform, "Counter", "0 / 0", new Vector2(110, 0), new Vector2(130, 50), 28, new Color(0.85f, 0.9f, 0.96f, 1f));
            Label(row.Transform, "Reward", "0", new Vector2(220, 0), new Vector2(80, 50), 28, Accent).fontStyle = FontStyle.Bold;
        }
        Label(pane.Transform, "Heading", "Range challenges", new Vector2(-100, 140), new Vector2(300, 30), 22, Accent).alignment = TextAnchor.MiddleLeft;
        Label(pane.Transform, "Coins heading", "coins", new Vector2(220, 140), new Vector2(80, 30), 22, Accent);
        var best = Label(pane.Transform, "Best group", GroupScore.NoGroupText, new Vector2(0, -135), new Vector2(520, 44), 28, Accent);
        best.alignment = TextAnchor.MiddleLeft;
        // Moves the line directly behind the rows. It was made after both headings, as child 6; at
        // index 4 it follows rows 0 to 3 and pushes the headings to 5 and 6. Keep this order when
        // adding children to the pane.
        best.GameObject.Transform.SetSiblingIndex(ChallengeTitles.Length);
        return pane;
    }

    private static void AmmoPanel(UiSkin skin, RangeUi ui, Transform t)
    {
        // AmmoUIBehavior lives on this full-screen holder rather than on the list or the buy
        // panel, so it stays active while those are hidden.
        var go = WorkshopPanels.Stretch(UiFactory.CreateRect(t, "Ammunition", Vector2.Zero, new Vector2(1920, 1080)).GameObject);
        var ammo = go.AddComponent<AmmoUIBehavior>();
        ui.Ammo = ammo;
        ammo.shooting = ui.Shooting;
        ui.AmmoButton = WorkshopPanels.Pin(Button(skin, go.Transform, "Ammo button", "Ammo", new Vector2(-830, -35), new Vector2(200, 80), UiSkin.Light), ScreenAnchor.TopLeft);
        ui.AmmoButton.onClick.AddListener(ammo.AmmoPanel);
        ammo.ammoButton = ui.AmmoButton.GameObject;

        int rows = ShootingAmmoCount.Standard.Length;
        // The height grows with the calibres, 70 for each plus 70 of margin; four rows would give
        // 350.
        var list = WorkshopPanels.Pin(Pane(skin, go.Transform, "Calibres", new Vector2(-660, -255), new Vector2(520, 70 + rows * 70)), ScreenAnchor.BottomLeft).GameObject;
        ui.BuyRowButtons = new Button[rows];
        for (int i = 0; i < rows; i++)
        {
            // Centres the rows about the pane's middle, 70 apart with the first on top. Four rows
            // would sit at 105, 35, -35 and -105.
            var row = UiFactory.CreateRect(list.Transform, "Calibre " + i, new Vector2(0, (rows - 1) * 35 - i * 70), new Vector2(480, 62)).GameObject;
            Label(row.Transform, "Name", "", new Vector2(-150, 0), new Vector2(170, 56), 30, Color.white).alignment = TextAnchor.MiddleLeft;
            Label(row.Transform, "Count", "", new Vector2(20, 0), new Vector2(130, 56), 30, new Color(0.85f, 0.9f, 0.96f, 1f));
            var buy = Button(skin, row.Transform, "Buy " + i, "Buy", new Vector2(170, 0), new Vector2(120, 56), UiSkin.Light);
            // A copy for each pass. The lambda would otherwise capture the loop variable itself,
            // and after the loop every button would ask for index rows.
            int index = i;
            buy.onClick.AddListener(() => ammo.OpenBuyPannel(index));
            ui.BuyRowButtons[i] = buy;
        }
        list.SetActive(false);
        ui.AmmoList = list;
        ammo.ammoPanel = list;

        // A sibling of the list, not its child, so each can be shown or hidden without the other.
        var buyPanel = WorkshopPanels.Pin(Pane(skin, go.Transform, "Buy panel", new Vector2(-110, -200), new Vector2(500, 200)), ScreenAnchor.BottomLeft).GameObject;
        Label(buyPanel.Transform, "Quantity", "0", new Vector2(0, 50), new Vector2(140, 60), 40, Color.white).fontStyle = FontStyle.Bold;
        Label(buyPanel.Transform, "Price", "Cost: 0", new Vector2(-120, -50), new Vector2(240, 56), 32, Accent);
        ui.MinusButton = Button(skin, buyPanel.Transform, "Minus", "-", new Vector2(-160, 50), new Vector2(90, 70), UiSkin.Light);
        ui.PlusButton = Button(skin, buyPanel.Transform, "Plus", "+", new Vector2(160, 50), new Vector2(90, 70), UiSkin.Light);
        ui.BuyButton = Button(skin, buyPanel.Transform, "Buy", "Buy", new Vector2(140, -50), new Vector2(180, 70), UiSkin.Amber);
        ui.MinusButton.onClick.AddListener(ammo.Button_minus);
        ui.PlusButton.onClick.AddListener(ammo.Button_plus);
        ui.BuyButton.onClick.AddListener(ammo.Buy);
        buyPanel.SetActive(false);
        ui.BuyPanel = buyPanel;
        ammo.buyPanel = buyPanel;

        // Hangs on the holder, not on the buy panel, so its visibility does not depend on that
        // panel being open.
        var noMoney = Pane(skin, go.Transform, "No money", new Vector2(0, 200), new Vector2(620, 90)).GameObject;
        Label(noMoney.Transform, "Message", "Not enough coins", Vector2.Zero, new Vector2(580, 80), 38, Accent);
        noMoney.AddComponent<TextBehavior>();
        noMoney.SetActive(false);
        ui.NoMoneyText = noMoney;
        ammo.noMoneyText = noMoney;
    }

    private static Image Pane(UiSkin skin, Transform parent, string name, Vector2 pos, Vector2 size)
    {
        var img = UiFactory.CreateImage(parent, name, pos, size, Color.white);
        // The texture is requested at the pane's size in canvas units, so pass the final size when
        // creating a pane.
        img.texture = skin.Get(UiSkin.Panel, size.X, size.Y);
        return img;
    }

    private static Text Label(Transform parent, string name, string text, Vector2 pos, Vector2 size, int fontSize, Color color)
    {
        var label = UiFactory.CreateText(parent, name, text, pos, size, fontSize);
        label.color = color;
        return label;
    }

    private static Button Button(UiSkin skin, Transform parent, string name, string label, Vector2 pos, Vector2 size, UiSkin.Style style)
    {
        var b = UiFactory.CreateButton(parent, name, label, pos, size);
        // Skinned at the same size as the button, so the texture is not stretched when the button
        // is first laid out.
        Skin(skin, b.GameObject, style, size);
        // Greys that darken the skin's texture: slightly under the pointer, clearly when pressed.
        // The fire button does not come through here, so it gets the skin without these tints.
        b.pressedColor = new Color(0.72f, 0.72f, 0.72f, 1f);
        b.highlightedColor = new Color(0.93f, 0.93f, 0.93f, 1f);
        return b;
    }

    private static void Skin(UiSkin skin, GameObject go, UiSkin.Style style, Vector2 size)
    {
        // Also serves the fire button, which is made elsewhere, so it looks for an Image instead
        // of assuming a Button and leaves the object as it is if there is none.
        if (go.GetComponent<Image>() is { } img) img.texture = skin.Get(style, size.X, size.Y);
        // The caption is expected as the first child. The count is checked before GetChild, so an
        // object without children is only textured.
        if (go.Transform.ChildCount > 0 && go.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } text)
        {
            text.color = UiSkin.Ink;
            text.fontStyle = FontStyle.Bold;
        }
    }
}
