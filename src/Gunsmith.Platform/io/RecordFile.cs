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

    /// <summary>The whole file, or false when there is no file (or a folder) at <paramref name="path"/>; a file longer than <paramref name="maxBytes"/> is refused without being read.</summary>
    /// <remarks>
    /// Only a regular file is opened. A pipe, a device or a socket reports no length, and nothing with no length
    /// is opened at all: opening a pipe waits for a writer, and a device such as /dev/zero never ends. Such an
    /// entry reads as an empty file, which no reader of ours takes for a record.
    /// </remarks>
    public static bool TryReadAll(string path, int maxBytes, [NotNullWhen(true)] out byte[]? contents)
    {
        contents = null;
        var info = new FileInfo(path);
        // A link is judged by what it leads to: a link to a pipe would otherwise pass for a small file.
        if (info.LinkTarget is not null)
        {
            if (info.ResolveLinkTarget(returnFinalTarget: true) is not FileInfo target) return false;
            info = target;
        }
        // A folder of that name is no file either.
        if (!info.Exists) return false;
        if (info.Length == 0)
        {
            contents = [];
            return true;
        }
        if (info.Length > maxBytes) throw new TooLargeException(path, maxBytes);
        SafeFileHandle handle;
        try
        {
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        using (handle)
        {
            long length;
            try { length = RandomAccess.GetLength(handle); }
            catch (NotSupportedException) { throw new InvalidDataException($"{path} is not a regular file."); }
            if (length > maxBytes) throw new TooLargeException(path, maxBytes);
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

    /// <summary>A file past the size a reader accepts: refused unread.</summary>
    public sealed class TooLargeException(string path, int maxBytes) : IOException($"{path} is larger than {maxBytes} bytes.");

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
        // Whatever stands at the temporary name goes first, and the file is made new: a pipe left there would
        // otherwise hold the write until something reads it, and a link would write through to where it points.
        TryDelete(temporary);
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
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

    /// <summary>Keeps <paramref name="contents"/>, the bytes read from a file that could not be used, at <paramref name="copy"/>, replacing an older copy; false when that failed.</summary>
    /// <remarks>The bytes already read are written, never the file again: what stands at the name may be a device that never ends.</remarks>
    public static bool TryKeepCopy(string copy, ReadOnlySpan<byte> contents)
    {
        try
        {
            WriteAtomically(copy, contents);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Moves <paramref name="path"/> to <paramref name="aside"/> (replacing an older one), for a file too large to copy at every start; false when it stayed.</summary>
    public static bool TryMoveAside(string path, string aside)
    {
        try
        {
            if (Directory.Exists(aside)) return false;
            File.Move(path, aside, overwrite: true);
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

    /// <summary>A folder stands at <paramref name="path"/>, where a file of ours belongs.</summary>
    public static bool IsFolder(string path) => Directory.Exists(path);

    /// <summary>What stands where a folder should be: null when <paramref name="path"/> is a folder or nothing yet, else why it cannot be one.</summary>
    public static string? FolderProblem(string path) =>
        File.Exists(path) ? $"{path} is a file, not a folder" : null;

    /// <summary>Plain words for why a write to <paramref name="path"/> failed: a full disk, a folder that cannot be written, something in the way.</summary>
    public static string PlainReason(Exception e, string path) => e switch
    {
        UnauthorizedAccessException => "the folder cannot be written to",
        // errno values as .NET reports them for files: no space left, quota, read-only file system.
        IOException { HResult: 28 or 122 } => "the disk is full",
        IOException { HResult: 30 } => "the folder is on a read-only disk",
        IOException when Directory.Exists(path) => $"a folder named {Path.GetFileName(path)} stands where that file belongs",
        IOException when File.Exists(Path.GetDirectoryName(path)) => "a file stands where the folder should be",
        _ => e.Message,
    };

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
