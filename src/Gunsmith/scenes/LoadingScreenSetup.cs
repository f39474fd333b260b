using System.Numerics;
using Gunsmith.Content.Frontend;
using Gunsmith.Frontend;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Scenes;

/// <summary>The loading screen of a scene: a canvas over everything with a progress bar and a turning cog, off until a load starts.</summary>
public static class LoadingScreenSetup
{
    /// <summary>Sorts above every other canvas of the game, so the screen also catches every touch while it shows.</summary>
    public const int SortingOrder = 50;

    public static LoadingLevel Build(Scene scene, string heading, string note)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Loading canvas", SortingOrder);
        var loader = canvas.GameObject.AddComponent<LoadingLevel>();
        var screen = UiFactory.CreatePanel(canvas.Transform, "Loading screen", new Color(0.06f, 0.065f, 0.075f, 1f));
        var title = UiFactory.CreateText(screen.Transform, "Loading title", heading, new Vector2(0, 60), new Vector2(1200, 90), 56);
        title.color = new Color(0.93f, 0.62f, 0.2f, 1f);
        title.fontStyle = FontStyle.Bold;
        var hint = UiFactory.CreateText(screen.Transform, "Loading hint", note, new Vector2(0, -20), new Vector2(1400, 60), 30);
        hint.color = new Color(0.75f, 0.77f, 0.8f, 1f);
        var slider = UiFactory.CreateSlider(screen.Transform, "Loading slider", new Vector2(0, -160), new Vector2(900, 28));
        slider.interactable = false;
        slider.handleRect?.GameObject.SetActive(false);
        if (slider.fillRect?.GameObject.GetComponent<Image>() is { } fill) fill.color = new Color(0.93f, 0.62f, 0.2f, 1f);
        var cog = UiFactory.CreateImage(screen.Transform, "Loading cog", Vector2.Zero, new Vector2(140, 140), Color.white);
        cog.rectTransform.Set(new Vector2(1, 0), new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-130, 130), new Vector2(140, 140));
        cog.texture = MenuArt.Cog();
        cog.raycastTarget = false;
        loader.loadingScreen = screen.GameObject;
        loader.slider = slider;
        loader.image = cog;
        screen.GameObject.SetActive(false);
        return loader;
    }
}
