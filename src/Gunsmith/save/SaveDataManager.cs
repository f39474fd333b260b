using System.Runtime.Serialization;
using Gunsmith.Platform;
using Gunsmith.Platform.IO;

namespace Gunsmith.Save;

/// <summary>The save store: one record object per file in the data directory, addressed by a record name.</summary>
/// <remarks>
/// Keeps no state: the caller passes its runtime, or the data directory and log themselves.
/// A record's file is D + "/saves" + name + ".save", with no separator after "saves", so every record lies
/// directly in D. No folder D/saves is made (it would only ever stay empty), and an empty one left by an earlier
/// version goes when the directory is readied.
/// </remarks>
public static class SaveDataManager
{
    /// <summary>The error line logged for a record file that exists but cannot be read.</summary>
    public const string NoLoadedData = "No loaded data";

    /// <summary>Suffix of the copy kept of a record file that could not be read, before a save replaces it.</summary>
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>The file that holds record <paramref name="filename"/>.</summary>
    public static string PathOf(DataDirectory dataDirectory, string filename) =>
        dataDirectory.Path + "/saves" + filename + ".save";

    /// <summary>Writes <paramref name="saveData"/> as record <paramref name="filename"/>, replacing any earlier one, and returns true.</summary>
    /// <remarks>
    /// The record is encoded in memory first and then written beside the old file and renamed over it, so a
    /// failure at any point leaves the previous record readable. Failures are not handled here: they reach the
    /// caller as exceptions, so its later steps do not run.
    /// </remarks>
    public static bool Save(DataDirectory dataDirectory, string filename, object saveData)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        ArgumentNullException.ThrowIfNull(saveData);
        var serializer = GetBinnaryFormatter();
        RecordFile.EnsureDirectory(dataDirectory.Path);
        var bytes = serializer.Serialize(saveData);
        RecordFile.WriteAtomically(PathOf(dataDirectory, filename), bytes);
        return true;
    }

    /// <summary>Reads record <paramref name="filename"/>: null, silently, when it was never saved; null and the error line <see cref="NoLoadedData"/> when its file cannot be read.</summary>
    /// <remarks>The object returned is of some record class; callers check that it is the one they expect.</remarks>
    public static object? Load(DataDirectory dataDirectory, GameLog log, string filename) => Read<object>(dataDirectory, log, filename).Record;

    /// <summary>
    /// Reads record <paramref name="filename"/> as a <typeparamref name="T"/>. A file that cannot be read, or holds
    /// another record class, is refused with the error line <see cref="NoLoadedData"/>, and what was read of it is
    /// kept beside it as <see cref="UnreadableSuffix"/> before anything can replace it.
    /// </summary>
    public static RecordRead<T> Read<T>(DataDirectory dataDirectory, GameLog log, string filename) where T : class
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        ArgumentNullException.ThrowIfNull(log);
        var serializer = GetBinnaryFormatter();
        var path = PathOf(dataDirectory, filename);
        byte[]? contents = null;
        string why;
        try
        {
            // No file is the normal case of a record not yet saved: nothing to report. A folder in its place is no
            // record either, but the player's record may be gone from there, so it is refused (with no error line).
            if (!RecordFile.TryReadAll(path, serializer.Schema.MaxPayloadBytes, out contents))
                return RecordFile.IsFolder(path) ? new RecordRead<T>(null, "a folder stands where the file belongs", null) : RecordRead<T>.Missing;
            if (contents.Length == 0) throw new InvalidDataException("the file is empty or not a regular file");
            var record = serializer.Deserialize(contents);
            if (record is T typed) return new RecordRead<T>(typed, null, null);
            // A record of ours, whole, in the wrong file: no damage to report, but it is not used either.
            log.Info($"{path} holds another kind of record");
            return new RecordRead<T>(null, "it holds another kind of record", RecordFile.TryKeepCopy(path + UnreadableSuffix, contents) ? path + UnreadableSuffix : null);
        }
        catch (RecordFile.TooLargeException)
        {
            // Far larger than any record: moved aside once rather than copied at every start.
            log.Error(NoLoadedData);
            var aside = path + UnreadableSuffix;
            return new RecordRead<T>(null, "the file is far too large", RecordFile.TryMoveAside(path, aside) ? aside : null);
        }
        catch (Exception e) when (e is SerializationException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            why = e is SerializationException ? "it is damaged" : e.Message;
        }
        // The file stays as it is until a save of this record replaces it; a copy beside it keeps what the player
        // had, so nothing is destroyed silently. The newest unreadable copy is kept.
        log.Error(NoLoadedData);
        string? kept = null;
        if (contents is { Length: > 0 })
        {
            kept = path + UnreadableSuffix;
            if (!RecordFile.TryKeepCopy(kept, contents))
            {
                log.Info($"Could not keep a copy of the unreadable {path}");
                kept = null;
            }
        }
        return new RecordRead<T>(null, why, kept);
    }

    /// <summary>As <see cref="Load(DataDirectory, GameLog, string)"/> for the bytes of a record file already in memory.</summary>
    public static object? Decode(byte[] contents, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(contents);
        ArgumentNullException.ThrowIfNull(log);
        var serializer = GetBinnaryFormatter();
        try
        {
            return contents.Length > serializer.Schema.MaxPayloadBytes
                ? throw new InvalidDataException("record file too large")
                : serializer.Deserialize(contents);
        }
        catch (Exception e) when (e is SerializationException or IOException or InvalidDataException)
        {
            log.Error(NoLoadedData);
            return null;
        }
    }

    /// <summary>
    /// Readies the data directory before the first load: removes temporary files that a write cut short left
    /// behind, and tells whether the folder can hold records at all.
    /// </summary>
    /// <returns>Null when saving can work; otherwise why it cannot (the data folder is a file), already logged once.</returns>
    public static string? PrepareDirectory(DataDirectory dataDirectory, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        ArgumentNullException.ThrowIfNull(log);
        var problem = RecordFile.FolderProblem(dataDirectory.Path);
        if (problem is not null)
        {
            log.Error("Progress cannot be saved: " + problem);
            return problem;
        }
        try
        {
            int removed = DataFiles.RemoveLeftovers(dataDirectory);
            if (removed > 0) log.Info($"Removed {removed} unfinished save file(s)");
            RecordFile.RemoveIfEmpty(dataDirectory.Path + "/saves");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info("Could not look for unfinished save files: " + e.Message);
        }
        return null;
    }

    /// <summary>As <see cref="Save(DataDirectory, string, object)"/>, in the runtime's data directory.</summary>
    public static bool Save(GameRuntime runtime, string filename, object saveData)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return Save(runtime.Data, filename, saveData);
    }

    /// <summary>As <see cref="Read{T}(DataDirectory, GameLog, string)"/>, from the runtime's data directory and into its log.</summary>
    public static RecordRead<T> Read<T>(GameRuntime runtime, string filename) where T : class
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return Read<T>(runtime.Data, runtime.Log, filename);
    }

    /// <summary>As <see cref="Load(DataDirectory, GameLog, string)"/>, from the runtime's data directory and into its log.</summary>
    public static object? Load(GameRuntime runtime, string filename)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return Load(runtime.Data, runtime.Log, filename);
    }

    /// <summary>A new serializer for the save files' binary format, knowing only the game's record classes.</summary>
    public static NrbfCodec GetBinnaryFormatter() => new(SaveRecords.Schema);
}
