using Gunsmith.Content.Guns;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Physics;

namespace Gunsmith.Content.Textures;

/// <summary>
/// Makes gun textures on demand: builds the gun's model once (its UV layout decides where each part is painted),
/// bakes each shared image once and derives the clean, rusty and lighting maps from it.
/// </summary>
public sealed class GunTextureLibrary
{
    private readonly Dictionary<int, Lazy<GunModel>> models = new();
    // The bakes held, the most recently used last: each holds 11 bytes a texel (2.75 MiB for a 512x512 image), and a
    // session that goes through every gun would keep all of them for a texture the store has long cached.
    private readonly List<(string CleanPath, SurfaceBake Bake)> bakes = [];
    private readonly Dictionary<string, HashSet<string>> unmade = new(StringComparer.Ordinal);
    private readonly int bakesKept;
    private readonly Dictionary<string, (TextureRole Role, int GunID, string CleanPath)> paths = new(StringComparer.Ordinal);
    private readonly object gate = new();

    private readonly bool parallel;

    /// <param name="parallel">Paint rows on several threads; the bytes are the same as on one.</param>
    /// <param name="bakesKept">
    /// Bakes held for the maps still to come from them. One whose paths have all been made is let go at once; past
    /// this many the least recently used goes too, and is baked again (the same bytes) if one of its paths is asked
    /// for later. A part's maps are asked for one after another, so two cover that.
    /// </param>
    public GunTextureLibrary(bool parallel = true, int bakesKept = 2)
    {
        this.parallel = parallel;
        this.bakesKept = Math.Max(1, bakesKept);
        // Each gun's model is made once, by whichever thread asks first; asking for one gun never waits on another.
        foreach (var kind in GunKinds.All)
        {
            int id = kind.ID;
            if (kind.Design is not null) models[id] = new Lazy<GunModel>(() => GunModelFactory.Build(id), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        // The gun table is the one list of paths; a path shared by several parts is painted from the first.
        foreach (var kind in GunKinds.All)
        {
            var set = kind.Textures;
            int gun = kind.ID;
            for (int id = 0; id < GunModelFactory.PartCount(gun); id++)
            {
                string clean = set.Base(id)!;
                Add(clean, TextureRole.Clean, gun, clean);
                Add(set.Base(id + GunTextureSet.RustOffset), TextureRole.Rusty, gun, clean);
                Add(set.NormalMap(id), TextureRole.Normal, gun, clean);
                Add(set.MetallicMap(id), TextureRole.Metallic, gun, clean);
                Add(set.OcclusionMap(id), TextureRole.Occlusion, gun, clean);
            }
        }
    }

    public IEnumerable<string> Paths => paths.Keys;

    /// <summary>Bakes held now.</summary>
    public int BakesHeld
    {
        get { lock (gate) return bakes.Count; }
    }

    public GunModel Model(int gunID) => models.TryGetValue(gunID, out var m) ? m.Value : GunModelFactory.Build(gunID);

    /// <summary>
    /// Makes every gun's model on a worker thread ahead of its first use (a job's gun taken out of its case, a shop
    /// icon): its meshes, the texels each part shows and the trees its colliders cast rays against, so the frame that
    /// first needs a gun does not stall on them. A gun asked for before the worker reaches it is made by the asker.
    /// </summary>
    public Task MakeModelsAhead() => Task.Run(() =>
    {
        foreach (var id in models.Keys)
        {
            foreach (var part in Model(id).Parts)
            {
                _ = part.CoveredTexels;
                MeshCollider.Prepare(part.Mesh);
            }
        }
    });

    /// <summary>The texture at a gun texture path, newly made; null for a path that is not a gun texture.</summary>
    public Texture2D? Make(string path)
    {
        if (!paths.TryGetValue(path, out var entry)) return null;
        var bake = Bake(entry.GunID, entry.CleanPath, path);
        return entry.Role switch
        {
            TextureRole.Clean => bake.Clean(path),
            TextureRole.Rusty => bake.Rusty(path, Noise.SeedOf(path)),
            TextureRole.Normal => bake.NormalMap(path),
            TextureRole.Metallic => bake.MetallicMap(path),
            _ => bake.OcclusionMap(path),
        };
    }

    /// <summary>What the texture at <paramref name="path"/> holds, or null for a path that is not a gun texture.</summary>
    public TextureRole? RoleOf(string path) => paths.TryGetValue(path, out var e) ? e.Role : null;

    private void Add(string? path, TextureRole role, int gun, string cleanPath)
    {
        if (path is null || !paths.TryAdd(path, (role, gun, cleanPath))) return;
        if (!unmade.TryGetValue(cleanPath, out var left)) unmade[cleanPath] = left = new HashSet<string>(StringComparer.Ordinal);
        left.Add(path);
    }

    /// <summary>The bake behind <paramref name="path"/>'s image, kept only while more of its paths are to come.</summary>
    private SurfaceBake Bake(int gunID, string cleanPath, string path)
    {
        var model = Model(gunID);
        lock (gate)
        {
            int at = bakes.FindIndex(e => e.CleanPath == cleanPath);
            SurfaceBake b;
            if (at >= 0)
            {
                b = bakes[at].Bake;
                bakes.RemoveAt(at);
            }
            else
            {
                var charts = model.Parts.Where(p => p.CleanTexture == cleanPath).SelectMany(p => p.Charts);
                b = new SurfaceBake(charts, GunModelFactory.TextureSize, Noise.SeedOf(cleanPath), parallel);
            }
            // The maps are made from the bake after this returns; the library just stops holding it.
            var left = unmade[cleanPath];
            left.Remove(path);
            if (left.Count > 0)
            {
                bakes.Add((cleanPath, b));
                if (bakes.Count > bakesKept) bakes.RemoveAt(0);
            }
            return b;
        }
    }
}
