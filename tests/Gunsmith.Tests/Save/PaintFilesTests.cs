/*
 * Checks the texel format by itself with TexelFile, then the saving and loading of painted gun
 * parts with PaintFiles. A restart is played by disposing one TrackerFixture and building another
 * over the same folder. Mission gives each part a fresh gray texture before Load runs, so any
 * other colour found afterwards came from a file.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.IO;
using Gunsmith.Save;
using Gunsmith.Tests.Missions;

namespace Gunsmith.Tests.Save;

/// <summary>Paint that survives a restart, in texel files of our own beside the records.</summary>
public sealed class PaintFilesTests : IDisposable
{
    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_texel_file_reads_back_exactly()
    {
        // 6 × 4 pixels of four bytes make 96 bytes. The cast wraps, so index 36 gives 252 and
        // index 37 gives 3, which spreads the values over the byte range.
        var pixels = Enumerable.Range(0, 6 * 4 * 4).Select(i => (byte)(i * 7)).ToArray();
        var file = TexelFile.Encode(6, 4, pixels, [3, -1, 99]);
        Assert.True(TexelFile.TryDecode(file, out var values, out int w, out int h, out var back));
        Assert.Equal([3, -1, 99], values);
        Assert.Equal((6, 4), (w, h));
        Assert.Equal(pixels, back);
    }

    public static TheoryData<string> Damage => ["truncated", "magic", "trailing", "huge", "empty", "version"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_texel_file_is_refused(string damage)
    {
        var good = TexelFile.Encode(4, 4, new byte[64], [1]);
        // Each case spoils one thing in a good file. "huge" writes 1,048,576 at offset 20, far
        // more than the 64 pixel bytes can bear out, and "version" puts 2 at offset 8.
        byte[] bad = damage switch
        {
            "truncated" => good[..^3],
            "magic" => [(byte)'X', .. good[1..]],
            "trailing" => [.. good, 1, 2, 3],
            "huge" => Patch(good, 8 + 4 + 4 + 4, 1 << 20),
            "version" => Patch(good, 8, 2),
            _ => [],
        };
        Assert.False(TexelFile.TryDecode(bad, out _, out _, out _, out _));
    }

    /// <summary>
    /// Overwrites four bytes in a copy, so the good file stays as it was.
    /// </summary>
    private static byte[] Patch(byte[] file, int offset, int value)
    {
        var copy = (byte[])file.Clone();
        BitConverter.GetBytes(value).CopyTo(copy, offset);
        return copy;
    }

    [Fact]
    public void Painted_parts_come_back_painted_with_their_count_and_untouched_parts_need_no_file()
    {
        using (var before = Mission(3))
        {
            var barrel = before.Part(0).BaseTexture()!;
            barrel.SetPixel(2, 3, Color.red);
            barrel.Apply();
            before.Part(0).paintedPixels = 321;
            PaintFiles.Save(before.Host.Runtime);
        }
        Assert.True(File.Exists(PaintFiles.PathOf(data.Directory, 0)));
        // Part 1 has a texture too, but nobody painted it, so it gets no file.
        Assert.False(File.Exists(PaintFiles.PathOf(data.Directory, 1)));

        using var after = Mission(3);
        // The result counts the parts restored: only part 0 had a file.
        Assert.Equal(1, PaintFiles.Load(after.Host.Runtime));
        Assert.Equal(Color.red, after.Part(0).BaseTexture()!.GetPixel(2, 3));
        Assert.Equal(321, after.Part(0).paintedPixels);
        Assert.True(after.Part(0).BaseTexture()!.Version > 1);
    }

    [Fact]
    public void Paint_of_another_mission_is_not_applied_and_no_mission_clears_the_files()
    {
        using (var before = Mission(3))
        {
            before.Part(0).BaseTexture()!.SetPixel(0, 0, Color.blue);
            before.Part(0).BaseTexture()!.Apply();
            PaintFiles.Save(before.Host.Runtime);
        }
        using (var other = Mission(2))
        {
            // The files of mission 3 still lie in the folder, and mission 2 has a part 0 as well,
            // so the part's number alone must not be enough to match.
            Assert.Equal(0, PaintFiles.Load(other.Host.Runtime));
            Assert.NotEqual(Color.blue, other.Part(0).BaseTexture()!.GetPixel(0, 0));
        }
        using var none = new TrackerFixture(dataDirectory: data.Root);
        // No mission was set in this fixture, and it is Save, not Load, that then removes the
        // paint files.
        PaintFiles.Save(none.Host.Runtime);
        Assert.Empty(Directory.GetFiles(data.Root, "paint-*"));
    }

    // A mission's gun whose parts each wear their own small base image, as the real gun's do.
    private TrackerFixture Mission(int id)
    {
        var f = new TrackerFixture(dataDirectory: data.Root);
        f.Tracker.setMission(id);
        // The tick comes between setting the mission and reaching for its parts.
        f.Host.Tick();
        for (int k = 0; k < 7; k++)
        {
            // A texture for each part keeps paint on one from showing on another.
            var tex = new Texture2D(8, 8, "part " + k);
            tex.Fill(Color.gray);
            f.Part(k).materials = [new Material(Material.OutlineShader) { mainTexture = tex }];
        }
        return f;
    }
}
