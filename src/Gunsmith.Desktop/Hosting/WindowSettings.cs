using System.Text.Json;
using System.Text.Json.Serialization;
using Gunsmith.Platform;
using Gunsmith.Platform.IO;

namespace Gunsmith.Desktop.Hosting;

/// <summary>
/// The window as the player left it: size, position, full screen and interface size, kept in a small JSON file of the
/// desktop's own beside the save records (the game's options record stays as the game defines it).
/// </summary>
public sealed class WindowSettings
{
    public const string FileName = "window.json";

    public int Width { get; set; } = CommandLine.DefaultWidth;

    public int Height { get; set; } = CommandLine.DefaultHeight;

    /// <summary>Top-left corner on the desktop; null lets the window system place the window.</summary>
    public int? X { get; set; }

    public int? Y { get; set; }

    public bool Fullscreen { get; set; }

    public float UiScale { get; set; } = 1f;

    public static string PathIn(DataDirectory data) => Path.Combine(data.Path, FileName);

    /// <summary>The saved settings, or the defaults when there are none; an unreadable file gives one log line and the defaults.</summary>
    public static WindowSettings Load(DataDirectory data, GameLog log)
    {
        var path = PathIn(data);
        try
        {
            if (!File.Exists(path)) return new WindowSettings();
            var info = new FileInfo(path);
            // The file is a few dozen bytes; anything large is not ours.
            if (info.Length > 4096) throw new InvalidDataException("the file is too large");
            var loaded = JsonSerializer.Deserialize(File.ReadAllText(path), WindowSettingsJson.Default.WindowSettings) ?? new WindowSettings();
            return loaded.Sanitised();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException)
        {
            log.Info($"Window settings in {path} could not be read ({e.Message}); using the defaults");
            return new WindowSettings();
        }
    }

    /// <summary>Writes the settings next to the records, through a temporary file so a crash leaves the old one whole.</summary>
    public void Save(DataDirectory data, GameLog log)
    {
        var path = PathIn(data);
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(data.Path);
            File.WriteAllText(temp, JsonSerializer.Serialize(this, WindowSettingsJson.Default.WindowSettings));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"Window settings could not be saved to {path}: {e.Message}");
            try { File.Delete(temp); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>Sizes within what a window can be, an interface size within 90..150 %.</summary>
    public WindowSettings Sanitised()
    {
        if (Width is < 320 or > 16384 || Height is < 200 or > 16384)
        {
            Width = CommandLine.DefaultWidth;
            Height = CommandLine.DefaultHeight;
        }
        if (X is < -16384 or > 16384 || Y is < -16384 or > 16384) X = Y = null;
        UiScale = float.IsFinite(UiScale) ? Math.Clamp(UiScale, DisplaySettings.MinUiScale, DisplaySettings.MaxUiScale) : 1f;
        return this;
    }
}

/// <summary>Reads and writes <see cref="WindowSettings"/> by generated code: no type is looked up by name from the file.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(WindowSettings))]
internal sealed partial class WindowSettingsJson : JsonSerializerContext
{
}
