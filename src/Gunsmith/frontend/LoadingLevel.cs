using System.Collections;
using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Frontend;

/// <summary>Changes scenes behind a loading screen: a progress slider and a picture that turns while the next scene loads.</summary>
public sealed class LoadingLevel : Component
{
    /// <summary>Degrees the picture turns each frame (a fixed step per frame, not per second).</summary>
    public const float SpinPerFrame = -2f;

    public GameObject? loadingScreen;
    public Slider? slider;
    public Image? image;

    private bool loading;

    /// <summary>A load is under way; further requests are ignored until this scene is replaced.</summary>
    public bool IsLoading => loading;

    /// <summary>Seconds the line about a failed save stays in view before the scene is left anyway.</summary>
    public const float SaveFailedSeconds = 3f;

    /// <summary>Writes the progress save, then the sink's and the repair station's, then loads as <see cref="LoadLevel"/>.</summary>
    /// <remarks>
    /// A save that fails does not keep the player in: the line saying the progress could not be saved stays up for
    /// a few seconds (the saves put it there), then the scene is left all the same.
    /// </remarks>
    public void LoadLevelWithSave(int levelID)
    {
        if (loading) return;
        var saves = Save.WorkshopSaves.Of(Runtime);
        if (!saves.SaveAll())
        {
            if (saves is not Save.WorkshopSaves)
                Save.SaveNotices.Of(Runtime).Post("Progress could not be saved. Leaving without saving.");
            loading = true;
            StartCoroutine(LeaveAfterFailedSave(levelID));
            return;
        }
        LoadLevel(levelID);
    }

    private IEnumerator LeaveAfterFailedSave(int levelID)
    {
        yield return new WaitForSecondsRealtime(SaveFailedSeconds);
        loading = false;
        LoadLevel(levelID);
    }

    public void LoadLevel(int levelID)
    {
        // A second press while a load runs would start a second load of the same scene behind the first.
        if (loading) return;
        if (!Runtime.Scenes.IsRegistered(levelID))
        {
            Log.Info($"Scene {levelID} does not exist; nothing loaded");
            return;
        }
        loading = true;
        StartCoroutine(Loading(levelID));
    }

    /// <summary>Starts the load, shows the loading screen, then each frame until it is done moves the slider and turns the picture.</summary>
    public IEnumerator Loading(int Level)
    {
        var operation = Runtime.Scenes.LoadSceneAsync(Level);
        loadingScreen?.SetActive(true);
        while (!operation.IsDone)
        {
            if (slider is not null) slider.value = Math.Clamp(operation.Progress / 0.9f, 0f, 1f);
            image?.Transform.Rotate(new Vector3(0f, 0f, SpinPerFrame));
            yield return null;
        }
    }
}
