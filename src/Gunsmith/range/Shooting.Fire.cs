/*
 * Handles the trigger and the outcome of each shot. The button handlers set and clear the shooting
 * flag; Shot casts a ray through the viewfinder, hands a hit to Hit, then spends the bullet and
 * plays the effects. Hit reuses a fixed set of dust and hole objects in turn and scores paper
 * targets. The counters raised on the way, ammoUse and shootingOnTarget, drive the challenge
 * goals.
 */
using System.Numerics;
using Gunsmith.Content.Guns;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Physics;

namespace Gunsmith.Range;

public sealed partial class Shooting
{
    public void ShootButtonDown()
    {
        if (ammo <= 0) return;
        shooting = true;
        if (buttonImage is not null) buttonImage.color = Color.red;
    }

    public void ShootingButtonUp()
    {
        shooting = false;
        if (buttonImage is not null) buttonImage.color = Color.white;
    }

    /// <summary>The sound template a gun's shot plays.</summary>
    public static string ShotSound(int gunID) => GunKinds.Of(gunID).ShotSoundPath;

    /// <summary>One shot through the viewfinder: a hole where it lands, a bullet gone either way.</summary>
    private void Shot()
    {
        var cam = Runtime.MainCamera;
        if (cam is not null && Physics.Raycast(cam.ScreenPointToRay(ViewfinderScreenPoint), out var hit, float.PositiveInfinity, GunTransform)) Hit(hit);
        ammo--;
        ammoUse++;
        Input.Vibrate();
        if (shootingFlame is { IsAlive: true }) Restart(shootingFlame);
        shootingTime = 0f;
        PlayShotSound(cam);
        // The last bullet releases the trigger itself, so firing ends and the button turns white
        // even while the finger stays down.
        if (ammo <= 0) ShootingButtonUp();
    }

    private void Hit(RaycastHit hit)
    {
        bool onTarget = hit.GameObject.CompareTag(Tags.Target);
        if (onTarget) shootingOnTarget++;
        // Slots are taken in rotation, so once all are used the oldest hole moves to the new hit.
        // With ten slots, the thirteenth hit (counter 12) would take slot 2.
        int k = holeCounter % HoleCount;
        // A zero-length normal cannot be normalized without giving NaN, so a fixed direction
        // stands in.
        var normal = hit.Normal.LengthSquared() > 1e-12f ? Vector3.Normalize(hit.Normal) : -Vector3.UnitZ;
        if (holesParticles[k] is { IsAlive: true } dust)
        {
            dust.SetActive(true);
            dust.Transform.Position = hit.Point;
            dust.Transform.LookAt(hit.Point + normal);
            if (dust.GetComponent<ParticleSystem>() is { } ps) Restart(ps);
        }
        if (holes[k] is { IsAlive: true } hole)
        {
            hole.SetActive(true);
            hole.Transform.SetParent(null);
            hole.Transform.Position = hit.Point;
            hole.Transform.Rotation = FromTo(Vector3.UnitZ, normal);
            // Under the object it hit, so the hole travels with a moving target.
            hole.Transform.SetParent(hit.Transform, worldPositionStays: true);
        }
        holeCounter++;
        // Scoring needs both the tag and a PaperTarget; a tagged object without one counts as a
        // hit but leaves the group alone.
        if (onTarget && hit.GameObject.GetComponent<PaperTarget>() is { } paper)
        {
            int score = paper.Score(hit.TextureCoord);
            group.Add(score);
            // The label waits for a full group: hits of 10, 9, 8, 9 and 10 first show 46 / 50.
            if (group.Hits >= GroupScore.Size) labels.SetPair(BestGroupLabel, GroupScore.Prefix, group.Best, " / ", GroupScore.Max);
            scoreRing?.Show(score, Runtime.MainCamera?.WorldToScreenPoint(hit.Point) ?? default);
        }
    }

    // The gun in the player's hands is in front of the camera too: shots pass through it.
    private Transform? GunTransform => gun is { IsAlive: true } ? gun.Transform : null;

    // Back to time 0 and playing; without reseeding, so a shot makes no garbage.
    private static void Restart(ParticleSystem ps)
    {
        ps.Stop(clear: true);
        ps.Play();
    }

    /// <summary>
    /// Shortest turn between two unit vectors. Near-parallel ones have almost no cross product to
    /// normalize, so they are handled first: identity when they agree, a half turn about Y when
    /// opposed, which fits because the caller passes Z as the start. From Z to X the dot is 0 and
    /// the turn is 90 degrees about Y.
    /// </summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float d = Vector3.Dot(from, to);
        if (d > 0.999999f) return Quaternion.Identity;
        if (d < -0.999999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(Math.Clamp(d, -1f, 1f)));
    }

    /// <summary>
    /// Silent without a camera, with sounds off or no options found, or when the template does not
    /// load. Without a gun script, gun id 0 picks the sound.
    /// </summary>
    private void PlayShotSound(Platform.Graphics.Camera? cam)
    {
        if (cam is null || Runtime.FindWithTagIfAny(Tags.Options)?.GetComponent<Options>() is not { sounds: true }) return;
        if (Resources.Load<GameObject>(ShotSound(GunScript?.GunID ?? 0)) is not { } template) return;
        Instantiate(template, cam.Transform);
    }
}
