/*
 * Checks which font file FontLocator.Find picks from a folder tree that each test builds on disk.
 * xUnit makes a new instance per test, so every test gets its own root, which Put fills and
 * Dispose removes.
 */
using Gunsmith.Desktop.Ui;

namespace Gunsmith.Tests.Desktop;

public sealed class FontLocatorTests : IDisposable
{
    /// <summary>
    /// Only the name is made here; the first Put creates the folder, so Dispose checks that it
    /// exists.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "gunsmith-fonts-" + Guid.NewGuid().ToString("N"));

    private string Put(string relative)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The file holds no real font, so these tests need Find to choose by name without parsing
        // content.
        File.WriteAllBytes(path, new byte[] { 0 });
        return path;
    }

    [Fact]
    public void DejaVu_is_preferred_over_the_others_wherever_it_sits()
    {
        Put("truetype/liberation/LiberationSans-Regular.ttf");
        Put("opentype/noto/NotoSans-Regular.ttf");
        // Put last and nested deepest, so neither creation order nor depth can explain the win.
        var dejavu = Put("truetype/deep/down/dejavu/DejaVuSans.ttf");
        Assert.Equal(dejavu, FontLocator.Find(new[] { root }));
    }

    [Fact]
    public void The_next_family_is_used_when_the_first_is_missing_and_bold_has_its_own_file()
    {
        var lib = Put("truetype/liberation/LiberationSans-Regular.ttf");
        var libBold = Put("truetype/liberation/LiberationSans-Bold.ttf");
        Put("truetype/other/Comic.ttf");
        Assert.Equal(lib, FontLocator.Find(new[] { root }));
        Assert.Equal(libBold, FontLocator.Find(new[] { root }, bold: true));
    }

    [Fact]
    public void No_known_font_or_no_folder_gives_null()
    {
        Put("truetype/other/Comic.ttf");
        Assert.Null(FontLocator.Find(new[] { root, Path.Combine(root, "missing") }));
        Assert.Null(FontLocator.Find(Array.Empty<string>()));
    }

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}
