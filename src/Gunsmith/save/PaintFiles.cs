using System.Globalization;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.IO;

namespace Gunsmith.Save;

/// <summary>
/// Keeps the paint of the current gun across restarts: each part whose base image was painted or scrubbed is
/// written beside the records as a texel file of our own, and put back on the rebuilt gun after a load.
/// The seven record files are untouched; a missing, stale or broken paint file is simply not used.
/// </summary>
public static class PaintFiles
{
    private const string Prefix = "paint-";
    private const string Suffix = ".texels";

    /// <summary>Largest paint file read back: a 2048² image would not compress below this only if it were noise.</summary>
    private const int MaxFileBytes = 24 << 20;

    public static string PathOf(DataDirectory data, int partId) =>
        data.Path + "/" + Prefix + partId.ToString(CultureInfo.InvariantCulture) + Suffix;

    /// <summary>Writes the current mission gun's painted parts and removes paint files of anything else.</summary>
    public static void Save(GameRuntime runtime)
    {
        var written = new HashSet<string>(StringComparer.Ordinal);
        if (CurrentJob.Of(runtime) is var (mission, gun) && gun is not null)
        {
            foreach (var part in gun.gunPartsScript)
            {
                if (part is null) continue;
                var shown = part.CopyElement ?? part;
                // A part's image that nothing has written holds nothing the gun's rebuild would not. A copy made
                // from a part whose image was written (painted, or its paint put back by a load) holds that paint
                // even while the copy itself is untouched: a part restored into a station after a restart.
                bool painted = shown.BaseTexture() is { Version: > 1 } || (part.CopyElement is not null && part.BaseTexture() is { Version: > 1 });
                if (!painted || shown.BaseTexture() is not { } tex) continue;
                var path = PathOf(runtime.Data, part.ID);
                // Nothing may have made the folder yet (the log makes it with its first line, and there may be none).
                if (written.Count == 0) runtime.Data.Ensure();
                RecordFile.WriteAtomically(path, TexelFile.Encode(tex.Width, tex.Height, tex.Pixels, [mission, gun.GunID, part.ID, shown.paintedPixels]));
                written.Add(path);
            }
        }
        foreach (var stale in RecordFile.List(runtime.Data.Path, Prefix + "*" + Suffix))
            if (!written.Contains(stale)) RecordFile.Remove(stale);
    }

    /// <summary>Puts saved paint back on the parts of the gun that a progress load has just rebuilt.</summary>
    /// <returns>How many parts got their paint back.</returns>
    public static int Load(GameRuntime runtime)
    {
        if (CurrentJob.Of(runtime) is not var (mission, gun) || gun is null) return 0;
        int restored = 0;
        foreach (var part in gun.gunPartsScript)
        {
            if (part?.BaseTexture() is not { } tex) continue;
            var path = PathOf(runtime.Data, part.ID);
            byte[]? file;
            try
            {
                // Deflate never makes an image much larger than its texels: anything past that is not ours.
                if (!RecordFile.TryReadAll(path, (int)Math.Min(MaxFileBytes, (long)tex.Width * tex.Height * 4 + 4096), out file)) continue;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                runtime.Log.Info($"Paint of part {part.ID} not restored: {e.Message}");
                continue;
            }
            if (!TexelFile.TryDecode(file, out var values, out int w, out int h, out var pixels, (tex.Width, tex.Height))
                || values.Length < 4 || values[0] != mission || values[1] != gun.GunID || values[2] != part.ID
                || w != tex.Width || h != tex.Height)
            {
                runtime.Log.Info($"Paint of part {part.ID} not restored: the file is not this gun's");
                continue;
            }
            pixels.CopyTo(tex.RawPixels);
            tex.MarkChanged(new RectInt(0, 0, w, h));
            tex.Apply();
            part.paintedPixels = Math.Max(0, values[3]);
            restored++;
        }
        return restored;
    }
}
