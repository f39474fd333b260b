using System.Reflection;
using System.Text.RegularExpressions;

namespace Gunsmith.Tests.Platform;

/// <summary>
/// The folders of the game stand on each other instead of going round in circles: the shared seams (the game's root
/// namespace), the services and the procedural content use no other folder; the saves, the frontend and the camera meet only through seams; and the
/// circles not yet broken are listed, so a new one fails here and a broken one is struck off.
/// </summary>
public sealed class LayeringTests
{
    private static readonly FolderGraph Game = new(Assembly.Load("Gunsmith"), "Gunsmith", "src/Gunsmith");

    /// <summary>Folders that still use each other, to be broken with seams below both.</summary>
    private static readonly string[] RemainingCircles = [];

    [Fact]
    public void No_folders_use_each_other_beyond_the_circles_still_listed()
    {
        var circles = Game.Circles().ToList();
        var added = circles.Except(RemainingCircles).Select(c => c + ": " + Both(c));
        Assert.True(!added.Any(), "New circles:" + Environment.NewLine + string.Join(Environment.NewLine, added));
        var broken = RemainingCircles.Except(circles);
        Assert.True(!broken.Any(), "Broken (strike them off the list): " + string.Join(", ", broken));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Services")]
    [InlineData("Content")]
    public void The_seams_the_services_and_the_content_use_no_game_folder(string folder) =>
        Assert.Equal([], Game.UsesOf(folder).Where(e => !e.StartsWith(folder + " -> Platform ", StringComparison.Ordinal)));

    [Theory]
    [InlineData("Save", "Cameras")]
    [InlineData("Frontend", "Cameras")]
    [InlineData("Content", "Range")]
    [InlineData("Missions", "Shops")]
    [InlineData("Save", "Frontend")]
    [InlineData("Tutorial", "Stations")]
    public void Folders_that_meet_through_a_seam_do_not_use_each_other(string from, string to) =>
        Assert.False(Game.Uses(from, to), Game.Why(from, to));

    [Theory]
    [InlineData("Rendering")]
    [InlineData("Input")]
    public void The_desktop_renderer_and_input_read_only_the_engine_layer(string folder)
    {
        var ns = "Gunsmith.Desktop." + folder;
        var game = Assembly.Load("Gunsmith");
        var compiled = Assembly.Load("Gunsmith.Desktop").GetTypes()
            .Where(t => FieldWrites.Outermost(t).Namespace == ns)
            .SelectMany(t => FolderGraph.Used(t).Where(u => u.Assembly == game).Select(u => $"{t.Name} uses {u.FullName}"));
        var usings = Directory.EnumerateFiles(Path.Combine(SourceTree.Root, "src/Gunsmith.Desktop", folder), "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => File.ReadLines(f).Where(l => Regex.IsMatch(l, @"^using Gunsmith\.(?!Platform\b|Desktop\b)")).Select(l => Path.GetFileName(f) + ": " + l));
        Assert.Equal([], compiled.Concat(usings).Distinct());
    }

    private static string Both(string circle)
    {
        var (a, b) = (circle.Split(" <-> ")[0], circle.Split(" <-> ")[1]);
        return Game.Why(a, b) + "; " + Game.Why(b, a);
    }
}
