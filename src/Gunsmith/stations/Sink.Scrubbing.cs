using System.Globalization;
using System.Numerics;
using Gunsmith.Content.Guns;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Input;
using Gunsmith.Workbench;

namespace Gunsmith.Stations;

/// <summary>Scrubbing with one finger, turning with two, and the end of a scrubbing.</summary>
public partial class Sink
{
    public const string BrushTemplate = "Brush";

    /// <summary>Depth in front of the camera at which the brush follows the finger.</summary>
    private const float BrushDepth = 0.2f;

    private static readonly Vector3 BrushOffset = new(0, -0.015f, 0);

    private void Turn()
    {
        var part = cleanElement;
        if (part is not { IsAlive: true }) return;
        touch = Input.GetTouch(0);
        var e = part.Transform.EulerAngles;
        if (touch.Phase == TouchPhase.Began) xRot = e.X == 0f ? e.Y : e.Z;
        if (touch.Phase == TouchPhase.Moved) xRot += touch.DeltaPosition.X * rotationSpeed * 0.02f;
        e = part.Transform.EulerAngles;
        desiredRotation = e.X == 0f ? MathUtil.Euler(e.X, xRot, e.Z) : MathUtil.Euler(e.X, e.Y, xRot);
        currentRotation = part.Transform.Rotation;
        rotation = Quaternion.Lerp(currentRotation, desiredRotation, Math.Clamp(Time.DeltaTime * 30f, 0f, 1f));
        part.Transform.Rotation = rotation;
    }

    private void Scrub()
    {
        touch = Input.GetTouch(0);
        var cam = Runtime.MainCamera;
        if (cam is not null && Physics.Raycast(cam.ScreenPointToRay(touch.Position), out var hit))
        {
            ShowBrush(cam);
            // Only the part itself is scrubbed: a hit on the basin has texture coordinates of its own, which mean
            // nothing on the part's texture.
            if (tex is not null && tex2 is not null && hit.GameObject == cleanElement && !cleanDone)
            {
                float x = hit.TextureCoord.X * tex.width;
                float y = hit.TextureCoord.Y * tex.height;
                // One line a frame while the finger scrubs: for chasing a fault, not for the player's log.
                if (Log.Writes(LogLevel.Debug)) Log.Debug("(" + x.ToString(CultureInfo.InvariantCulture) + ", " + y.ToString(CultureInfo.InvariantCulture) + ")");
                Circle2(tex, (int)x, (int)y, ScrubRadius, tex2);
                tex.Apply();
            }
        }
        if (touch.Phase == TouchPhase.Ended) cleanSpray?.SetActive(false);
    }

    private void ShowBrush(Camera cam)
    {
        bool appeared = false;
        if (cleanSpray is not { IsAlive: true })
        {
            var template = Resources.Load<GameObject>(BrushTemplate);
            if (template is null) return;
            cleanSpray = Runtime.Instantiate(template);
            appeared = true;
        }
        else if (!cleanSpray.ActiveSelf)
        {
            cleanSpray.SetActive(true);
            appeared = true;
        }
        if (appeared && (cleanSpray.GetComponent<AudioSource>() ?? cleanSpray.GetComponentInChildren<AudioSource>(includeInactive: true)) is { } audio)
        {
            if (options is not { sounds: false }) audio.Play();
            else audio.Stop();
        }
        cleanSpray.Transform.Position = cam.ScreenToWorldPoint(new Vector3(touch.Position.X, touch.Position.Y, BrushDepth)) + BrushOffset;
    }

    /// <summary>
    /// Copies a disc of <paramref name="r"/> around (<paramref name="cx"/>, <paramref name="cy"/>) from the clean
    /// texture <paramref name="tex2"/> into <paramref name="tex"/> and adds what it wrote to <see cref="modifedPixels"/>.
    /// </summary>
    /// <remarks>The count measures scrubbing done, not area cleaned: texels on the axes are written and counted
    /// twice, and an already clean texel counts again. Texels outside the texture are neither written nor counted, so
    /// the count never runs ahead of what the player can see being cleaned.</remarks>
    public void Circle2(Texture2D tex, int cx, int cy, int r, Texture2D tex2) => modifedPixels += ScrubDisc.Copy(tex, cx, cy, r, tex2);

    private void FinishScrubbing(GunElement part)
    {
        if (camMove is not null)
        {
            camMove.GoTo(TimedState);
        }
        cleanInfo?.SetActive(true);
        cleanDone = true;
        SetText(firstlineText, "Parts Name: " + part.name);
        SetText(secondlineText, CleanLine);
        SetText(buttonText, TakePartLabel);
        cleanSpray?.SetActive(false);
        StopWater();
        part.Transform.Rotation = MathUtil.Euler((gun?.Kind ?? GunKinds.Unknown).BasketTurn.For(Transform.EulerAngles.X));
        LayInBasket(part);
        SetCleanTexture(part);
        modifedPixels = 0;
        if (cleanProgressSlider is not null) cleanProgressSlider.value = 1f;
        if (progressText is not null) progressText.text = PercentText(1f);
        shownPercent = 100;
        if (MissionId == 4) TutorialOnce(15);
    }

    private void Countdown()
    {
        var part = cleanElementScript;
        SetText(firstlineText, "Parts Name: " + (part?.name ?? ""));
        if (timeToFinish > 0f)
        {
            timeToFinish -= Time.UnscaledDeltaTime;
            SetText(secondlineText, "Finish by: " + NumberText.Time(timeToFinish));
            ShowWashProgress(part);
            return;
        }
        if (cleanDone) return;
        cleanDone = true;
        SetText(secondlineText, TimedCleanLine);
        if (cleanProgressSlider is not null) cleanProgressSlider.value = 1f;
        if (progressText is not null) progressText.text = PercentText(1f);
        shownPercent = 100;
        StopWater();
        if (part is null) return;
        LayInBasket(part);
        SetCleanTexture(part);
    }

    // The progress bar of a timed wash fills with the time gone, from the part's full washing time.
    private void ShowWashProgress(GunElement? part)
    {
        float total = part is null ? 0f : part.timeCleanMultiply * basecleanTime;
        float share = total > 0f ? Math.Clamp(1f - timeToFinish / total, 0f, 1f) : 0f;
        if (cleanProgressSlider is not null) cleanProgressSlider.value = share;
        int percent = (int)(share * 100f);
        if (progressText is null || percent == shownPercent) return;
        shownPercent = percent;
        progressText.text = PercentText(share);
    }

    // The part gets its own copy of the clean texture, so painting it later never reaches the shared original.
    private void SetCleanTexture(GunElement part)
    {
        var material = part.renderer?.material;
        if (material is null || gun is null) return;
        var clean = gun.setTexture(part.ID, gun.GunID);
        if (clean is null) return;
        material.mainTexture = clean.Duplicate();
        WashOffPaint(part);
    }

    // The clean texture carries no paint: the part's painted count starts again, and so does its paint target.
    private void WashOffPaint(GunElement part)
    {
        part.paintedPixels = 0;
        if (gun is not null && (uint)part.ID < (uint)gun.gunPartsScript.Length && gun.gunPartsScript[part.ID] is { } onGun) onGun.paintedPixels = 0;
        if (missionBH is { IsAlive: true } tracker) tracker.PaintWashedOff(part.ID);
    }
}
