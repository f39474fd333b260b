using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Resources;

namespace Gunsmith.Content.Workshop;

/// <summary>The room's big surfaces, drawn to tile: painted block walls, a stained concrete floor, a pegboard and wall tiles.</summary>
public static class RoomTextures
{
    public const string BlockWall = "workshop/blockwall";
    public const string Floor = "workshop/floor";
    public const string Pegboard = "workshop/pegboard";
    public const string Tiles = "workshop/tiles";

    /// <summary>Metres one repeat of the wall texture covers, each way: eight blocks across, eight courses up.</summary>
    public const float WallTile = 1.6f;

    /// <summary>Metres one repeat of the floor covers: one slab between saw cuts.</summary>
    public const float FloorTile = 2.4f;

    public const float TileTile = 0.6f;

    public static void Register(ResourceStore resources)
    {
        resources.Register(BlockWall, MakeBlockWall);
        resources.Register(Floor, MakeFloor);
        resources.Register(Pegboard, MakePegboard);
        resources.Register(Tiles, MakeTiles);
    }

    private static Texture2D MakeBlockWall()
    {
        // Cream emulsion over concrete blocks: 32 x 32 px per block (0.2 m), running bond, mortar a touch darker.
        var p = new TexturePainter(256, 256, new Color(0.88f, 0.83f, 0.72f, 1f));
        var mortar = new Color(0.74f, 0.69f, 0.59f, 1f);
        for (int course = 0; course < 8; course++)
        {
            p.Rect(0, course * 32, 256, 2, mortar);
            int offset = course % 2 == 0 ? 0 : 32;
            for (int x = offset; x < 256; x += 64) p.Rect(x, course * 32, 2, 32, mortar);
        }
        p.Grain(41, 0.05f, 16, 0.06f);
        return p.ToTexture(BlockWall);
    }

    private static Texture2D MakeFloor()
    {
        var p = new TexturePainter(256, 256, new Color(0.60f, 0.58f, 0.55f, 1f));
        p.Grain(23, 0.08f, 16, 0.12f);
        var rng = new Random(57);
        // Oil and water stains: each a cluster of soft blots, so none reads as a round dot.
        for (int k = 0; k < 5; k++)
        {
            float cx = (float)rng.NextDouble() * 256, cy = (float)rng.NextDouble() * 256, size = 10 + (float)rng.NextDouble() * 22;
            for (int j = 0; j < 6; j++)
                p.Stain(cx + ((float)rng.NextDouble() - 0.5f) * size * 1.6f, cy + ((float)rng.NextDouble() - 0.5f) * size, size * (0.3f + (float)rng.NextDouble() * 0.5f), 0.05f + (float)rng.NextDouble() * 0.07f);
        }
        // Saw cuts between slabs at the texture's edges, so they line up across repeats.
        var cut = new Color(0.36f, 0.35f, 0.33f, 1f);
        p.Rect(0, 0, 256, 2, cut);
        p.Rect(0, 0, 2, 256, cut);
        return p.ToTexture(Floor);
    }

    private static Texture2D MakePegboard()
    {
        // 320 x 120 px over 3.2 x 1.2 m: one pixel a centimetre; holes every 5 cm; the tools hang on it, painted.
        var board = new Color(0.72f, 0.58f, 0.40f, 1f);
        var p = new TexturePainter(320, 120, board);
        p.Grain(5, 0.06f, 20, 0.05f);
        var hole = new Color(0.22f, 0.16f, 0.1f, 1f);
        for (int y = 3; y < 120; y += 5)
            for (int x = 3; x < 320; x += 5)
                p.Rect(x, y, 1, 1, hole);
        var steel = new Color(0.62f, 0.64f, 0.66f, 1f);
        var red = new Color(0.72f, 0.14f, 0.1f, 1f);
        var yellow = new Color(0.9f, 0.68f, 0.1f, 1f);
        // Left of the drill press (x 0..60) and between it and the grinder (100..260): hammer, spanners, screwdrivers, pliers.
        p.Line(118, 35, 118, 85, 5, red); p.Rect(108, 82, 22, 9, steel);
        for (int k = 0; k < 5; k++)
        {
            float x = 140 + k * 9, len = 26 + k * 5;
            p.Line(x, 88 - len, x, 88, 3, steel); p.Disc(x, 88, 4, steel, 2f);
        }
        for (int k = 0; k < 4; k++)
        {
            float x = 195 + k * 10;
            p.Line(x, 50, x, 70, 2, steel); p.Line(x, 70, x, 88, 5, k % 2 == 0 ? yellow : red);
        }
        p.Line(245, 50, 240, 88, 4, red); p.Line(251, 50, 256, 88, 4, red); p.Line(246, 50, 250, 40, 4, steel);
        p.Line(20, 40, 20, 90, 4, steel); p.Rect(12, 86, 16, 6, steel);
        p.Line(40, 60, 40, 92, 6, yellow); p.Line(40, 45, 40, 60, 2, steel);
        return p.ToTexture(Pegboard);
    }

    private static Texture2D MakeTiles()
    {
        // Four white tiles a repeat, grey grout.
        var p = new TexturePainter(128, 128, new Color(0.9f, 0.92f, 0.92f, 1f));
        var grout = new Color(0.62f, 0.64f, 0.64f, 1f);
        for (int k = 0; k < 128; k += 32)
        {
            p.Rect(k, 0, 2, 128, grout);
            p.Rect(0, k, 128, 2, grout);
        }
        p.Grain(3, 0.03f);
        return p.ToTexture(Tiles);
    }
}
