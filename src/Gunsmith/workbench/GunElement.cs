using System.Numerics;
using Gunsmith.Content.Guns;
using Gunsmith.Platform;
using Gunsmith.Platform.Animation;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Physics;

namespace Gunsmith.Workbench;

/// <summary>
/// One removable part of the gun on the bench, or the loose table copy of a removed part (<see cref="copy"/>):
/// identity, condition, the removal and refit rules, and the motion that carries a copy to its table slot.
/// </summary>
public class GunElement : Component
{
    /// <summary>Rim highlight width that shows the part can come off now.</summary>
    public const float HighlightOn = 0.7f;

    /// <summary>Rim highlight width that hides the highlight.</summary>
    public const float HighlightOff = 300f;

    public const string FresnelSize = Material.FresnelSize;

    /// <summary>Material switch (1 on, 0 off) that turns the rim into a warning: this part is in the way.</summary>
    public const string RimAlert = Material.RimAlert;

    /// <summary>Seconds a part in the way stays rimmed after a refused hold.</summary>
    public const float AlertSeconds = 1.5f;

    /// <summary>Seconds left of the warning rim after a refused hold named this part as in the way.</summary>
    public float alertTime;

    /// <summary>Index among the gun's children, in the gun's part array and the table slots.</summary>
    public int ID;

    /// <summary>Condition 0..100; 100 needs no repair.</summary>
    public int health = 100;

    /// <summary>Texels painted in the colour the current mission asks for this part.</summary>
    public int paintedPixels;

    /// <summary>Parts that must all be off before this one can come off.</summary>
    public List<int> removeBeforeElement = new();

    /// <summary>Parts that must all be on before this one can go back.</summary>
    public List<int> putBeforeElement = new();

    public bool removed;
    public bool can_remove;
    public bool canPut;

    /// <summary>This object is a table copy under motion control.</summary>
    public bool onTable;

    /// <summary>The copy has reached its target at least once; never cleared.</summary>
    public bool onTablePos;

    public bool toClean;

    /// <summary>Away at a workstation: no per-frame step, not selectable on the table.</summary>
    public bool outsideTable;

    /// <summary>This object is a table copy, which can never itself be removed.</summary>
    public bool copy;

    public float costMultiply;
    public float timeRepairMultiply;
    public float timeCleanMultiply;

    /// <summary>Fraction of the table's reference pixel count that must be painted in the mission colour.</summary>
    public float minToPaint;

    /// <summary>Display name shown in the info panels.</summary>
    public string name = "";

    public GameObject? rootGame;
    public GameObject? copiesGameObj;
    public Vector3 originalScale;
    public Vector3 originEulers;
    public Vector3 originPos;
    public Vector3 targetPos;
    public Vector3 targetRot;
    private float moveSpeed;
    private Gun? rootGunScript;
    public List<Material> materials = new();
    private GunElement? copiesGunElScript;
    public MeshRenderer? renderer;
    public Collider? collider;

    /// <summary>The table copy's component while the part is removed.</summary>
    public GunElement? CopyElement => copiesGunElScript is { IsAlive: true } c ? c : null;

    /// <summary>The repair cost in coins: the bracket in integers, the product in float.</summary>
    public float RepairCost => costMultiply * ((100 - health) * 300);

    protected override void Start() => setReferences();

    /// <summary>Fills the cached references; the gun calls it for every part when it is set up.</summary>
    public void setReferences()
    {
        if (rootGame is { IsAlive: true }) moveSpeed = rootGame.GetComponent<Gun>()?.gunElSpeed ?? moveSpeed;
        originalScale = Transform.LocalScale;
        originEulers = Transform.EulerAngles;
        renderer = GetComponent<MeshRenderer>();
        materials = new List<Material>();
        if (renderer?.material is { } m) materials.Add(m);
        rootGunScript = rootGame is { IsAlive: true } ? rootGame.GetComponent<Gun>() : null;
        collider = GetComponent<Collider>();
    }

    /// <summary>Recomputes <see cref="can_remove"/> and shows the rim highlight while it holds.</summary>
    public void checkCanBeRemove()
    {
        can_remove = true;
        foreach (int id in removeBeforeElement)
        {
            if (PartOfGun(id) is { removed: false })
            {
                can_remove = false;
                break;
            }
        }
        bool alert = alertTime > 0f;
        foreach (var m in materials)
        {
            m.SetFloat(FresnelSize, can_remove || alert ? HighlightOn : HighlightOff);
            m.SetFloat(RimAlert, alert ? 1f : 0f);
        }
    }

    private void checkcanPut()
    {
        canPut = true;
        foreach (int id in putBeforeElement)
        {
            if (PartOfGun(id) is { removed: true })
            {
                canPut = false;
                break;
            }
        }
    }

    // An id outside the gun's part array names no part, so it neither blocks nor allows anything.
    private GunElement? PartOfGun(int id)
    {
        var parts = rootGunScript?.gunPartsScript;
        if (parts is null || (uint)id >= (uint)parts.Length) return null;
        return parts[id];
    }

    protected override void Update()
    {
        if (outsideTable) return;
        if (!onTable)
        {
            if (rootGunScript is { painting: true })
            {
                if (materials.Count > 0) materials[0].SetFloat(FresnelSize, HighlightOff);
                return;
            }
            if (alertTime > 0f) alertTime -= Time.UnscaledDeltaTime;
            checkCanBeRemove();
            checkcanPut();
            return;
        }
        var pos = Transform.Position;
        if (Vector3.Distance(pos, targetPos) > 0.01f)
        {
            Transform.Position = MathUtil.MoveTowards(pos, WayOver(pos), moveSpeed * Time.UnscaledDeltaTime);
            Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, MathUtil.Euler(targetRot), 4f);
        }
        else
        {
            // Settle exactly: the copy lies on the mat at its resting turn, not a centimetre above it or half turned.
            if (pos != targetPos) Transform.Position = targetPos;
            // The copy shown close up is the player's to turn.
            var rest = MathUtil.Euler(targetRot);
            bool closeUp = rootGunScript is { itemZoomed: true } g && g.hitGunEl == this;
            if (!closeUp && Transform.Rotation != rest) Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, rest, 4f);
            onTablePos = true;
        }
    }

    /// <summary>
    /// Where a copy on its way heads next, so it passes over the copies lying on the mat instead of through them: when
    /// one of them stands in the straight way, straight up until its lowest point clears the highest of them, across
    /// at that height, then down onto its place (or on to the close-up spot, above them all).
    /// </summary>
    private Vector3 WayOver(Vector3 pos)
    {
        if (renderer is null || rootGunScript is not { IsAlive: true } gun) return targetPos;
        var own = renderer.WorldBounds;
        float top = float.NegativeInfinity;
        bool blocked = false;
        foreach (var part in gun.gunPartsScript)
        {
            if (part?.CopyElement is not { onTablePos: true, outsideTable: false, renderer: { } r } other || other == this) continue;
            if (gun.itemZoomed && gun.hitGunEl == other) continue;
            var lying = r.WorldBounds;
            top = MathF.Max(top, lying.Max.Y);
            blocked |= Sweeps(own, targetPos - pos, lying);
        }
        if (!blocked) return targetPos;
        float clear = top + (pos.Y - own.Min.Y) + Table.CopyGap;
        bool above = MathF.Abs(pos.X - targetPos.X) <= 0.005f && MathF.Abs(pos.Z - targetPos.Z) <= 0.005f;
        // Down only once it has turned to its resting turn, the turn its place on the mat was cut for.
        if (above) return Quaternion.Dot(Transform.Rotation, MathUtil.Euler(targetRot)) is > 0.9999f or < -0.9999f ? targetPos : pos;
        if (pos.Y < clear - 0.001f) return pos with { Y = clear };
        return new Vector3(targetPos.X, MathF.Max(targetPos.Y, clear), targetPos.Z);
    }

    // The box moved along the way meets the other one somewhere on it (checked every few centimetres).
    private static bool Sweeps(Bounds box, Vector3 way, Bounds other)
    {
        int steps = Math.Clamp((int)MathF.Ceiling(way.Length() / 0.02f), 1, 64);
        for (int k = 0; k <= steps; k++)
        {
            var at = new Bounds(box.Center + way * (k / (float)steps), box.Size);
            if (at.Min.X < other.Max.X && at.Max.X > other.Min.X && at.Min.Y < other.Max.Y && at.Max.Y > other.Min.Y && at.Min.Z < other.Max.Z && at.Max.Z > other.Min.Z)
                return true;
        }
        return false;
    }

    /// <summary>Takes the part off the gun onto the table, or puts it back; invoked by name after a hold.</summary>
    public void Press()
    {
        if (removed) PutBack();
        else TakeOff();
    }

    private void TakeOff()
    {
        if (copy) return;
        if (!can_remove)
        {
            rootGunScript?.ExplainBlocked(this, refit: false);
            return;
        }
        originPos = Transform.Position;
        var eulers = Transform.EulerAngles;
        var gun = rootGunScript;
        var made = Runtime.Instantiate(GameObject, originPos, MathUtil.Euler(eulers));
        var el = made.GetComponent<GunElement>()!;
        copiesGameObj = made;
        copiesGunElScript = el;
        // The part may be inert while the table view is shown; its copy always starts live.
        el.Enabled = true;
        el.outsideTable = false;
        el.targetRot = (gun?.Kind ?? GunKinds.Unknown).CopyEulers;
        el.onTable = true;
        el.onTablePos = false;
        if (made.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        el.copy = true;

        var copyRenderer = made.GetComponent<MeshRenderer>();
        var copyCollider = made.GetComponent<Collider>();
        if (copyCollider is not null) copyCollider.Enabled = true;
        Material? copyMaterial = null;
        if (copyRenderer is not null)
        {
            copyRenderer.Enabled = true;
            // The copy gets its own instance of the plain material, so its textures never reach other copies.
            copyMaterial = (gun?.normalMat ?? renderer?.sharedMaterial)?.Clone() ?? new Material();
            copyRenderer.material = copyMaterial;
        }
        el.materials = copyMaterial is null ? new List<Material>() : new List<Material> { copyMaterial };

        var table = Runtime.FindWithTag<Table>(Tags.Table);
        el.targetPos = table is not null && (uint)ID < (uint)table.tableItemPos.Length ? table.RestingPlace(el) : originPos;
        el.moveSpeed = gun?.gunElSpeed ?? moveSpeed;
        el.originEulers = originEulers;
        el.paintedPixels = paintedPixels;

        if (copyMaterial is not null)
        {
            copyMaterial.mainTexture = BaseTexture()?.Duplicate();
            if (gun is not null) ApplyExtraMaps(copyMaterial, gun);
        }

        removed = true;
        if (materials.Count > 0) materials[0].ShaderName = Material.DimerShader;
    }

    // The copy gets the extra maps its gun's texture set has, by its id.
    private void ApplyExtraMaps(Material m, Gun gun)
    {
        var set = gun.Kind.Textures;
        if (set.HasNormalMaps) m.normalMap = gun.setTextureNormal(ID, gun.GunID);
        if (set.HasOcclusionMaps) m.occlusionMap = gun.setTextureAO(ID, gun.GunID);
        if (set.HasMetallicMaps) m.metallicMap = gun.setTextureMetalic(ID, gun.GunID);
    }

    private void PutBack()
    {
        if (!canPut)
        {
            rootGunScript?.ExplainBlocked(this, refit: true);
            return;
        }
        var c = CopyElement;
        if (c is null)
        {
            // The copy is gone (cleared away elsewhere): there is nothing to take back but the place itself.
            if (copiesGameObj is { IsAlive: true }) return;
            ReturnToGun(null);
            return;
        }
        if (c.outsideTable || !c.onTablePos) return;
        health = c.health;
        toClean = c.toClean;
        paintedPixels = c.paintedPixels;
        ReturnToGun(c);
    }

    private void ReturnToGun(GunElement? c)
    {
        if (materials.Count > 0)
        {
            materials[0].ShaderName = Material.OutlineShader;
            var fromCopy = c?.BaseTexture();
            if (fromCopy is not null) materials[0].mainTexture = fromCopy.Duplicate();
        }
        copiesGunElScript = null;
        removed = false;
        if (copiesGameObj is not null) Runtime.Destroy(copiesGameObj);
        copiesGameObj = null;
    }

    /// <summary>The base colour texture this object shows now.</summary>
    public Texture2D? BaseTexture() => materials.Count > 0 ? materials[0].mainTexture : renderer?.sharedMaterial?.mainTexture;
}
