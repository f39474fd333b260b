using System.Reflection;
using System.Text.RegularExpressions;

namespace Gunsmith.Tests.Platform;

/// <summary>
/// The folders of the game stand on each other instead of going round in circles: each uses only the folders on the
/// rows below its own, the shared seams (the game's root namespace), the services and the procedural content use no
/// other folder, and folders that meet through a seam do not use each other at all.
/// </summary>
public sealed class LayeringTests
{
    private static readonly FolderGraph Game = new(Assembly.Load("Gunsmith"), "Gunsmith", "src/Gunsmith");

    /// <summary>
    /// The game's folders from the bottom up: a folder may use the folders on the rows below its own and no other;
    /// folders on one row do not use each other. A new folder gets a row here.
    /// </summary>
    private static readonly string[][] Layers =
    [
        ["Platform"],                   // the engine layer
        ["", "Services", "Content"],    // the shared seams, the host's services, the procedural content
        ["Tutorial"],                   // the tutorial pictures, the controls card, the message label
        ["Cameras"],                    // the camera director and the view buttons
        ["Workbench"],                  // the gun, its parts, the table and the case
        ["Missions"],                   // the jobs, the board, the purse
        ["Guide"],                      // the labels and marks that know the job
        ["Stations"],                   // repair bench, sink, paint shelves, drill press
        ["Range", "Shops"],
        ["Save"],                       // reads and writes them all
        ["Frontend"],                   // the menu, which loads the saves
        ["Scenes"],                     // builds every scene
    ];

    [Fact]
    public void Every_folder_uses_only_the_folders_on_the_rows_below_it()
    {
        var row = Layers.SelectMany((folders, i) => folders.Select(f => (Folder: f, Row: i))).ToDictionary(x => x.Folder, x => x.Row);
        var unplaced = Game.Folders().Where(f => !row.ContainsKey(f));
        Assert.True(!unplaced.Any(), "Folders with no row in Layers: " + string.Join(", ", unplaced));
        var upward = Game.Edges().Where(e => row[e.From] <= row[e.To]).Select(e => $"{e.From} -> {e.To} ({e.Why})");
        Assert.Equal([], upward);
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

    /// <summary>Only the host (Hosting), which starts the game's scenes and flies the camera for --view, knows the game.</summary>
    [Theory]
    [InlineData("Rendering")]
    [InlineData("Input")]
    [InlineData("Ui")]
    [InlineData("Audio")]
    [InlineData("Services")]
    [InlineData("Demo")]
    public void The_desktop_folders_but_the_host_read_only_the_engine_layer(string folder)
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
}
