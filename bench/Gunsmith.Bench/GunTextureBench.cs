using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Gunsmith.Content.Textures;
using Gunsmith.Platform.Graphics;
using Gunsmith.Workbench;

namespace Gunsmith.Bench;

/// <summary>
/// Generating gun textures: one image of each role from a library whose gun model is already built, and every
/// image one mission's gun can ask for (base colours by the job's wear, normal, metallic and occlusion maps),
/// from a new library, model included, as accepting the job does.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class GunTextureBench
{
    private GunTextureLibrary library = null!;

    [Params(TextureRole.Clean, TextureRole.Rusty, TextureRole.Normal, TextureRole.Metallic, TextureRole.Occlusion)]
    public TextureRole Role { get; set; }

    // The SCAR has every role; its base part carries the most charts.
    private string PathOfRole() => Role switch
    {
        TextureRole.Clean => GunTextures.BasePath(2, 3)!,
        TextureRole.Rusty => GunTextures.BasePath(2 + GunTextures.RustOffset, 3)!,
        TextureRole.Normal => GunTextures.NormalPath(2, 3)!,
        TextureRole.Metallic => GunTextures.MetallicPath(2, 3)!,
        _ => GunTextures.OcclusionPath(2, 3)!,
    };

    [IterationSetup]
    public void NewLibrary()
    {
        library = new GunTextureLibrary();
        library.Model(3);
    }

    [Benchmark]
    public Texture2D OneTexture() => library.Make(PathOfRole())!;
}
