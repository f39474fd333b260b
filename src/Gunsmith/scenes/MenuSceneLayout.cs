/*
 * Builds the whole menu widget tree in one pass and returns it as a `MenuSceneUi`; no click
 * handlers are attached here. `Build` makes the canvas, strip, main buttons and mute button, then
 * hands them to `Settings`, which adds the veil, window, tabs and pages and fills the result. One
 * `UiSkin` is passed down this path, and small helpers give labels, dropdowns, toggles and buttons
 * their common look. The tree is returned with the settings veil inactive and the graphics page as
 * the one page left active inside it.
 */
using System.Numerics;
using Gunsmith.Content.Workshop;
using Gunsmith.Frontend;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;

namespace Gunsmith.Scenes;

/// <summary>Lays out the menu on a 1920x1080 canvas: title and buttons on a shaded strip at the left, the mute button, and the settings panel with its four tabs.</summary>
public static class MenuSceneLayout
{
    private static readonly Color Accent = new(0.93f, 0.62f, 0.2f, 1f);
    private static readonly Color Pale = new(0.86f, 0.88f, 0.9f, 1f);

    /// <summary>
    /// `musicOn` is only the icon the mute button starts with; the button is returned in the
    /// result, so its picture can be changed later.
    /// </summary>
    public static MenuSceneUi Build(Scene scene, Sprite musicOn)
    {
        var skin = new UiSkin();
        var canvas = UiFactory.CreateCanvas(scene, "Menu canvas", 1);
        var root = canvas.Transform;

        var strip = UiFactory.CreateImage(root, "Menu strip", Vector2.Zero, new Vector2(760, 0), Color.white);
        // Anchored from the bottom left to the top left, so the strip takes the canvas height: the
        // 0 in the size is an addition to that height, while 760 is a real width.
        strip.rectTransform.Set(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(760, 0));
        // The shade's last columns stay out of the sprite: sampling at its very edge would wrap to its dark side.
        strip.sprite = Sprite.Create(Shade(), new RectInt(0, 0, 60, 4), new Vector2(0.5f, 0.5f));
        // The strip is only a backdrop, so it takes no touches; the buttons on it have their own
        // targets.
        strip.raycastTarget = false;
        var title = UiFactory.CreateText(strip.Transform, "Title", "Gunsmith Workshop", new Vector2(0, 300), new Vector2(740, 120), 70);
        title.color = Accent;
        title.fontStyle = FontStyle.Bold;
        var tagline = UiFactory.CreateText(strip.Transform, "Tagline", "Strip them, clean them, fix them, fire them.", new Vector2(0, 215), new Vector2(680, 60), 30);
        tagline.color = Pale;

        // Positions count from the strip's centre. The three buttons stand 130 apart and are 104
        // high, which leaves 26 between them.
        Button Big(Transform parent, string name, string label, float y, UiSkin.Style style) =>
            Styled(skin, UiFactory.CreateButton(parent, name, label, new Vector2(0, y), new Vector2(440, 104)), style, new Vector2(440, 104), 44);
        var play = Big(strip.Transform, "Play", "Play", 60, UiSkin.Amber);
        var settings = Big(strip.Transform, "Settings", "Settings", -70, UiSkin.Light);
        var quit = Big(strip.Transform, "Quit", "Quit", -200, UiSkin.Light);

        var mute = Styled(skin, UiFactory.CreateButton(root, "Mute", "", Vector2.Zero, new Vector2(112, 112)), UiSkin.Light, new Vector2(112, 112), 30);
        // Replaces the centred placement with the bottom right corner, 44 units in from both
        // edges.
        mute.GetComponent<RectTransform>()!.Set(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-44, 44), new Vector2(112, 112));
        var icon = UiFactory.CreateImage(mute.Transform, "Mute icon", Vector2.Zero, new Vector2(84, 84), Color.white);
        icon.sprite = musicOn;
        // Lets a touch on the icon land on the button beneath it.
        icon.raycastTarget = false;

        return Settings(skin, root, play, settings, quit, mute);
    }

    /// <summary>
    /// The four buttons are only passed through to the result. `root` must be the canvas's own
    /// transform, because the veil is parented to it and the `Canvas` is looked up on it at the
    /// end.
    /// </summary>
    private static MenuSceneUi Settings(UiSkin skin, Transform root, Button play, Button settings, Button quit, Button mute)
    {
        // A full-screen veil under the panel keeps the menu behind it from taking touches.
        var veil = UiFactory.CreatePanel(root, "Settings panel", new Color(0f, 0f, 0f, 0.55f));
        var panel = UiFactory.CreateImage(veil.Transform, "Settings window", new Vector2(0, 0), new Vector2(1200, 700), Color.white);
        // The skin is asked for the window's exact size; change 1200 by 700 in both places
        // together.
        panel.texture = skin.Get(UiSkin.Panel, 1200, 700);
        var heading = UiFactory.CreateText(panel.Transform, "Settings title", "Settings", new Vector2(0, 295), new Vector2(1100, 80), 52);
        heading.color = Accent;
        heading.fontStyle = FontStyle.Bold;

        // Tabs are 265 wide at steps of 280, so 15 units separate neighbours and the row is
        // centred on the window.
        Button Tab(string name, string label, float x) =>
            Styled(skin, UiFactory.CreateButton(panel.Transform, name, label, new Vector2(x, 205), new Vector2(265, 80)), UiSkin.Light, new Vector2(265, 80), 34);
        var graphicsTab = Tab("Graphics tab", "Graphics", -420);
        var soundTab = Tab("Sound tab", "Sound", -140);
        var languagesTab = Tab("Languages tab", "Languages", 140);
        var gameplayTab = Tab("Gameplay tab", "Gameplay", 420);

        // The pages all fill the same rectangle, so two active pages would draw over each other.
        // Its top lies at -55 + 210 = 155, just under the tabs, whose lower edge is at 165.
        GameObject Page(string name) => UiFactory.CreateRect(panel.Transform, name, new Vector2(0, -55), new Vector2(1120, 420)).GameObject;
        var graphics = Page("Graphics panel");
        var sound = Page("Sound panel");
        var languages = Page("Languages panel");
        var gameplay = Page("Gameplay panel");

        Row(graphics.Transform, "Quality label", "Picture quality", 150);
        var quality = Control(UiFactory.CreateDropdown(graphics.Transform, "Quality", Gunsmith.Platform.Graphics.QualitySettings.names, new Vector2(260, 150), new Vector2(420, 80)), skin);
        // Selects the third entry (the index counts from 0) without raising the change event. This
        // is only what the widget shows at first; no setting is applied.
        quality.SetValueWithoutNotify(2);
        Note(graphics.Transform, "Quality note", "Low: half resolution, plain lighting. Medium: a smaller picture. High: full resolution, smoothed edges on a graphics card.", 85);
        Row(graphics.Transform, "Interface label", "Interface size", -20);
        var uiScale = Control(UiFactory.CreateDropdown(graphics.Transform, "Interface size", DisplayOptions.UiScaleLabels(), new Vector2(260, -20), new Vector2(420, 80)), skin);
        uiScale.SetValueWithoutNotify(1);
        var fullscreen = Switch(graphics.Transform, "Fullscreen", "Full screen (F11 or Alt+Enter)", -150, false);

        var soundToggle = Switch(sound.Transform, "Sound toggle", "Sound and music", 120, true);
        Note(sound.Transform, "Sound note", "The speaker button on the menu mutes the music for now without changing this setting.", 40);

        Row(languages.Transform, "Language label", "Language", 120);
        var language = UiFactory.CreateText(languages.Transform, "Language", "English", new Vector2(260, 120), new Vector2(420, 80), 36);
        language.color = Pale;
        Note(languages.Transform, "Language note", "More languages will follow.", 40);

        var arcade = Switch(gameplay.Transform, "Cleaning toggle", "Scrub parts clean at the sink", 120, true);
        Note(gameplay.Transform, "Cleaning note", "Off: parts left in the sink are cleaned on a timer instead.", 40);

        var close = Styled(skin, UiFactory.CreateButton(panel.Transform, "Close settings", "Done", new Vector2(0, -290), new Vector2(300, 86)), UiSkin.Amber, new Vector2(300, 86), 38);
        // Graphics is left active, so the window has a page to show as soon as the veil is
        // activated.
        sound.SetActive(false);
        languages.SetActive(false);
        gameplay.SetActive(false);
        veil.GameObject.SetActive(false);

        // These are the live widgets in the scene, so a change made through the result shows on
        // screen.
        return new MenuSceneUi
        {
            Canvas = root.GameObject.GetComponent<Canvas>()!,
            Play = play,
            Settings = settings,
            Quit = quit,
            Mute = mute,
            SettingsPanel = veil.GameObject,
            GraphicsTab = graphicsTab,
            SoundTab = soundTab,
            LanguagesTab = languagesTab,
            GameplayTab = gameplayTab,
            GraphicsPanel = graphics,
            SoundPanel = sound,
            LanguagesPanel = languages,
            GameplayPanel = gameplay,
            Quality = quality,
            Fullscreen = fullscreen,
            UiScale = uiScale,
            Sound = soundToggle,
            ArcadeClean = arcade,
            CloseSettings = close,
        };
    }

    /// <summary>
    /// The label box runs from -540 to 20. The control beside it, centred at 260 and 420 wide,
    /// starts at 50, so a row keeps 30 units clear between them when both get the same `y`.
    /// </summary>
    private static void Row(Transform page, string name, string text, float y)
    {
        var label = UiFactory.CreateText(page, name, text, new Vector2(-260, y), new Vector2(560, 80), 38);
        label.color = Pale;
        label.alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>
    /// At 1080 wide and centred, the note starts at -540, level with the row labels.
    /// </summary>
    private static void Note(Transform page, string name, string text, float y)
    {
        var note = UiFactory.CreateText(page, name, text, new Vector2(0, y), new Vector2(1080, 50), 26);
        note.color = new Color(0.6f, 0.63f, 0.67f, 1f);
        note.alignment = TextAnchor.MiddleLeft;
    }

    private static Toggle Switch(Transform page, string name, string text, float y, bool on)
    {
        var toggle = UiFactory.CreateToggle(page, name, text, new Vector2(0, y), new Vector2(1080, 72), on);
        // Relies on the toggle's second child holding the label; if that child has no `Text`, the
        // styling is skipped.
        if (toggle.Transform.GetChild(1).GameObject.GetComponent<Text>() is { } label)
        {
            label.color = Pale;
            label.fontSize = 38;
        }
        if (toggle.graphic is Image check) check.color = Accent;
        return toggle;
    }

    private static Dropdown Control(Dropdown dropdown, UiSkin skin)
    {
        // The size is fixed at 420 by 80, which both dropdowns use; one of another size would need
        // its own texture size passed in.
        if (dropdown.targetGraphic is Image img) img.texture = skin.Get(UiSkin.Light, 420, 80);
        if (dropdown.captionText is { } caption)
        {
            caption.color = UiSkin.Ink;
            caption.fontStyle = FontStyle.Bold;
        }
        return dropdown;
    }

    /// <summary>
    /// `size` must repeat the size the button was created with, since it picks the texture and does
    /// not resize the button.
    /// </summary>
    private static Button Styled(UiSkin skin, Button button, UiSkin.Style style, Vector2 size, int fontSize)
    {
        if (button.targetGraphic is Image img) img.texture = skin.Get(style, size.X, size.Y);
        // The child count is tested first, so a button without a label is never asked for child 0.
        if (button.Transform.ChildCount > 0 && button.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } label)
        {
            label.color = UiSkin.Ink;
            label.fontStyle = FontStyle.Bold;
            label.fontSize = fontSize;
        }
        button.pressedColor = new Color(0.72f, 0.72f, 0.72f, 1f);
        button.highlightedColor = new Color(0.93f, 0.93f, 0.93f, 1f);
        return button;
    }

    /// <summary>A dark shade that fades out towards the strip's right edge, so the title reads over the room.</summary>
    private static Texture2D Shade()
    {
        var tex = new Texture2D(64, 4, "ui/menu/shade");
        for (int x = 0; x < 64; x++)
        {
            // `t` reaches 1 at column 59, the last one the strip's 60-wide sprite shows; columns
            // 60 to 63 stay fully transparent too.
            float t = Math.Min(1f, x / 59f);
            // Squaring keeps the left side dark for longer: alpha is 0.82 at column 0, still about
            // 0.61 at column 30, and 0 at column 59.
            float a = 0.82f * (1f - t * t);
            for (int y = 0; y < 4; y++) tex.SetPixel(x, y, new Color(0.05f, 0.055f, 0.065f, a));
        }
        tex.Apply();
        return tex;
    }
}
