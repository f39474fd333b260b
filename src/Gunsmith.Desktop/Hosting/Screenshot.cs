using Raylib_cs;

namespace Gunsmith.Desktop.Hosting;

/// <summary>Saves what has been drawn so far this frame as a PNG; call before EndDrawing.</summary>
public static class Screenshot
{
    public static bool Save(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // TakeScreenshot drops the directory part of its path, so read the screen ourselves.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return ok;
    }
}
