using System.Diagnostics.CodeAnalysis;
using Microsoft.Win32.SafeHandles;

namespace Gunsmith.Platform.IO;

/// <summary>Whole-file reads and crash-safe whole-file writes for the small record files in the data directory.</summary>
public static class RecordFile
{
    /// <summary>Suffix of the temporary file that a write fills before it takes the real file's place.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Creates the folder (and its parents) when it does not exist.</summary>
    public static void EnsureDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>The whole file, or false when there is no file at <paramref name="path"/>; a file longer than <paramref name="maxBytes"/> is refused without being read.</summary>
    public static bool TryReadAll(string path, int maxBytes, [NotNullWhen(true)] out byte[]? contents)
    {
        SafeFileHandle handle;
        try
        {
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException
            || (e is UnauthorizedAccessException && Directory.Exists(path)))
        {
            // A folder of that name is no file either.
            contents = null;
            return false;
        }
        using (handle)
        {
            var length = RandomAccess.GetLength(handle);
            if (length > maxBytes) throw new InvalidDataException($"{path} is larger than {maxBytes} bytes.");
            contents = new byte[length];
            var read = 0;
            while (read < contents.Length)
            {
                var n = RandomAccess.Read(handle, contents.AsSpan(read), read);
                if (n == 0) throw new EndOfStreamException($"{path} shrank while it was read.");
                read += n;
            }
            return true;
        }
    }

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="contents"/> so that a crash leaves either the old file or the new one.</summary>
    /// <remarks>
    /// The bytes go to a temporary file beside the target, are flushed to the disk, and the temporary file is
    /// then renamed over the target. On failure the temporary file is removed and the exception passed on;
    /// the old file is never touched.
    /// </remarks>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> contents) => WriteAtomically(path, contents, static s => s);

    /// <summary>As the public overload; <paramref name="wrap"/> lets tests put a failing stream between the bytes and the file.</summary>
    internal static void WriteAtomically(string path, ReadOnlySpan<byte> contents, Func<Stream, Stream> wrap)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var stream = wrap(file);
                stream.Write(contents);
                stream.Flush();
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Copies <paramref name="path"/>, when it exists, to <paramref name="copy"/>, replacing an older copy; false only when a copy was due and failed.</summary>
    public static bool TryCopyAside(string path, string copy)
    {
        try
        {
            if (!File.Exists(path)) return true;
            File.Copy(path, copy, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Removes temporary files that writes cut short (a crash between writing and renaming) left in <paramref name="folder"/>.</summary>
    /// <returns>How many were removed.</returns>
    public static int RemoveLeftovers(string folder, string pattern)
    {
        if (!Directory.Exists(folder)) return 0;
        int removed = 0;
        foreach (var path in Directory.EnumerateFiles(folder, pattern + TemporarySuffix))
        {
            if (TryDelete(path)) removed++;
        }
        return removed;
    }

    /// <summary>Files in <paramref name="folder"/> whose names match <paramref name="pattern"/>; none when the folder is missing.</summary>
    public static string[] List(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : [];

    /// <summary>Removes the file at <paramref name="path"/> if it is there; false when it stayed.</summary>
    public static bool Remove(string path) => !File.Exists(path) || TryDelete(path);

    /// <summary>Removes the folder at <paramref name="path"/> when it is there and empty; anything in it keeps it.</summary>
    public static void RemoveIfEmpty(string path)
    {
        if (!Directory.Exists(path) || Directory.EnumerateFileSystemEntries(path).Any()) return;
        try
        {
            Directory.Delete(path, recursive: false);
        }
        catch (IOException)
        {
            // Something appeared in it meanwhile, or it is in use: it stays, as it was.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>What stands where a folder should be: null when <paramref name="path"/> is a folder or nothing yet, else why it cannot be one.</summary>
    public static string? FolderProblem(string path) =>
        File.Exists(path) ? $"{path} is a file, not a folder" : null;

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
