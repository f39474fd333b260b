using BenchmarkDotNet.Attributes;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Workbench;

namespace Gunsmith.Bench;

/// <summary>
/// One painting frame on a part: a stamp of the default brush radius with the painted-texel count, then publishing
/// the changed rectangle. Its cost should follow the brush, not the size of the texture.
/// </summary>
[MemoryDiagnoser]
public class PaintStrokeBench
{
    private Gun gun = null!;
    private GameObject part = null!;
    private Texture2D texture = null!;
    private bool flip;

    [Params(256, 512, 1024, 2048)]
    public int Size { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var gunObject = new GameObject("gun");
        gun = gunObject.AddComponent<Gun>();
        part = new GameObject("barrel", gunObject.Transform);
        part.AddComponent<GunElement>().ID = 0;
        texture = new Texture2D(Size, Size, "part");
        texture.Fill(Color.white);
        texture.Apply();
    }

    [Benchmark]
    public int PaintFrame()
    {
        // Alternate colours so every frame really changes the whole stamp.
        flip = !flip;
        gun.Circle(texture, Size / 2, Size / 2, 30, flip ? Color.red : Color.blue, part);
        texture.Apply();
        return texture.TakePublishedRect().Width;
    }
}
