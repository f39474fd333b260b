using Gunsmith.Workbench;

namespace Gunsmith.Stations;

/// <summary>What the workbench's transfer buttons do at the sink: lay a part in it, take a clean one out, skip a wash.</summary>
public partial class Sink
{
    /// <summary>
    /// Lays <paramref name="part"/> (a table copy) in the sink: in scrubbing mode at the scrubbing place with its
    /// dirty and clean textures ready and the count at zero, in timed mode at the washing place with its countdown set.
    /// The caller has checked that the sink is empty and the part needs cleaning.
    /// </summary>
    public void Receive(GunElement part, Gun? owner)
    {
        if (owner is { IsAlive: true }) gun = owner;
        cleanElement = part.GameObject;
        cleanElementScript = part;
        elementSet = true;
        cleanDone = false;
        if (MiniGames)
        {
            part.Transform.Position = cleanPosMiniGames;
            part.Transform.Rotation = Platform.MathUtil.Euler(part.originEulers);
            tex = part.renderer?.sharedMaterial?.mainTexture;
            tex2 = gun?.setTexture(part.ID, gun.GunID);
            modifedPixels = 0;
        }
        else
        {
            part.Transform.Position = cleanPos;
            timeToFinish = part.timeCleanMultiply * basecleanTime;
        }
        part.Transform.LocalScale = part.originalScale;
        if (cleanProgressSlider is not null) cleanProgressSlider.value = 0f;
        if (progressText is not null) progressText.text = PercentText(0f);
        cleanProgress?.SetActive(true);
        RunWater();
    }

    /// <summary>
    /// Empties the sink and hands back the part that was in it, or null when it held none: the brush goes, the
    /// progress panel is reset and hidden. Where the part goes next is the caller's business.
    /// </summary>
    public GunElement? Release()
    {
        FindPart();
        var part = cleanElementScript;
        elementSet = false;
        if (cleanSpray is not null) Destroy(cleanSpray);
        cleanSpray = null;
        cleanElement = null;
        cleanElementScript = null;
        if (cleanProgressSlider is not null) cleanProgressSlider.value = 0f;
        if (progressText is not null) progressText.text = PercentText(0f);
        cleanProgress?.SetActive(false);
        modifedPixels = 0;
        tex = tex2 = null;
        StopWater();
        return part;
    }

    /// <summary>Gold to finish the running wash at once: one per 10 s left, truncated.</summary>
    public int SkipPrice => (int)(timeToFinish / 10f);

    /// <summary>Pays <see cref="SkipPrice"/> in gold (the purse may go below zero) and ends the countdown; the
    /// part comes clean in the sink's next frame.</summary>
    public void Skip(Missions.Money? purse)
    {
        if (purse is not null) purse.gold -= SkipPrice;
        timeToFinish = 0f;
    }
}
