using System.Text.Json;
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
            // The file is a few dozen bytes; anything large is not ours, and a pipe or a device is never read.
            if (!RecordFile.TryReadAll(path, 4096, out var json)) return new WindowSettings();
            return Parse(json).Sanitised();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException or InvalidOperationException or FormatException)
        {
            log.Info($"Window settings in {path} could not be read ({e.Message}); using the defaults");
            return new WindowSettings();
        }
    }

    /// <summary>Writes the settings next to the records, through a temporary file so a crash leaves the old one whole.</summary>
    public void Save(DataDirectory data, GameLog log)
    {
        var path = PathIn(data);
        try
        {
            Directory.CreateDirectory(data.Path);
            RecordFile.WriteAtomically(path, ToJson());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"Window settings could not be saved to {path}: {e.Message}");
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

    /// <summary>The settings as a small JSON object.</summary>
    public byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("width", Width);
            w.WriteNumber("height", Height);
            if (X is { } x) w.WriteNumber("x", x);
            if (Y is { } y) w.WriteNumber("y", y);
            w.WriteBoolean("fullscreen", Fullscreen);
            w.WriteNumber("uiScale", UiScale);
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads the known members of a JSON object; anything else in the file is ignored, a member of the wrong kind throws.</summary>
    public static WindowSettings Parse(ReadOnlySpan<byte> json)
    {
        using var doc = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { MaxDepth = 4 });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("not a JSON object");
        var s = new WindowSettings();
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Name)
            {
                case "width": s.Width = p.Value.GetInt32(); break;
                case "height": s.Height = p.Value.GetInt32(); break;
                case "x": s.X = p.Value.GetInt32(); break;
                case "y": s.Y = p.Value.GetInt32(); break;
                case "fullscreen": s.Fullscreen = p.Value.GetBoolean(); break;
                case "uiScale": s.UiScale = p.Value.GetSingle(); break;
            }
        }
        return s;
    }
}
