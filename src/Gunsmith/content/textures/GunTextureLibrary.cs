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
    private readonly Dictionary<string, SurfaceBake> bakes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (TextureRole Role, int GunID, string CleanPath)> paths = new(StringComparer.Ordinal);
    private readonly object gate = new();

    private readonly bool parallel;

    /// <param name="parallel">Paint rows on several threads; the bytes are the same as on one.</param>
    public GunTextureLibrary(bool parallel = true)
    {
        this.parallel = parallel;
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
        var bake = Bake(entry.GunID, entry.CleanPath);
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
        if (path is not null) paths.TryAdd(path, (role, gun, cleanPath));
    }

    private SurfaceBake Bake(int gunID, string cleanPath)
    {
        var model = Model(gunID);
        lock (gate)
        {
            if (bakes.TryGetValue(cleanPath, out var b)) return b;
            var charts = model.Parts.Where(p => p.CleanTexture == cleanPath).SelectMany(p => p.Charts);
            b = new SurfaceBake(charts, GunModelFactory.TextureSize, Noise.SeedOf(cleanPath), parallel);
            bakes[cleanPath] = b;
            return b;
        }
    }
}
