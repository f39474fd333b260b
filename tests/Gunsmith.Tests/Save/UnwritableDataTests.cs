/*
 * Runs the whole workshop through WorkshopPlayer on a data path blocked by a file, and sends
 * application pauses, which make the game save. The outcome is read from the host's log lines, the
 * notice on the saves station and the files on disk. One test blocks the data folder itself, the
 * other only a "saves" entry inside it, where saving must still work.
 */
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Save;

/// <summary>A data folder that cannot hold a save: the game plays on, says so once in the log and on screen, and never throws.</summary>
public sealed class UnwritableDataTests : IDisposable
{
    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Saves_into_a_data_folder_that_is_a_file_fail_quietly_once_and_the_game_goes_on()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(data.Root)!);
        File.WriteAllText(data.Root, "in the way");
        try
        {
            // Declared inside the try block, so the player is shut down before the finally block
            // checks and deletes the file.
            using var p = new WorkshopPlayer(data.Root);
            p.Host.ExpectErrors("Progress cannot be saved", "Progress not saved");

            // Two pauses with a resume between them give two failing saves, while the checks below
            // allow one log line for each message.
            p.Host.Runtime.SendApplicationPause(true);
            p.Host.Runtime.SendApplicationPause(false);
            p.Host.Runtime.SendApplicationPause(true);
            p.Host.Tick(5);

            Assert.Single(p.Host.LogLines, l => l.Text.StartsWith("Progress not saved", StringComparison.Ordinal));
            Assert.Single(p.Host.LogLines, l => l.Text.StartsWith("Progress cannot be saved", StringComparison.Ordinal));
            Assert.DoesNotContain(p.Host.LogLines, l => l.Text == "gamesaved");
            var notice = p.Stations.OfType<Gunsmith.Scenes.Workshop.SavesStation>().Single().NoticeText;
            Assert.StartsWith("Progress cannot be saved", notice.text, StringComparison.Ordinal);
        }
        finally
        {
            // Checked after shutdown, so a write during closing would show up too.
            Assert.Equal("in the way", File.ReadAllText(data.Root));
            File.Delete(data.Root);
        }
    }

    [Fact]
    public void A_file_named_saves_in_the_data_folder_is_left_alone_and_progress_is_saved_beside_it()
    {
        Directory.CreateDirectory(data.Root);
        File.WriteAllText(data.Root + "/saves", "in the way");
        // The block closes the player first, so the files below are checked in their final state.
        using (var p = new WorkshopPlayer(data.Root))
        {
            p.Host.Runtime.SendApplicationPause(true);
            Assert.Contains(p.Host.LogLines, l => l.Text == "gamesaved");
            var notice = p.Stations.OfType<Gunsmith.Scenes.Workshop.SavesStation>().Single().NoticeText;
            Assert.DoesNotContain("cannot be saved", notice.text, StringComparison.Ordinal);
        }
        Assert.Equal("in the way", File.ReadAllText(data.Root + "/saves"));
        // Record files are named "saves" + name + ".save" directly in the data folder, which is
        // why a file called "saves" is not in their way.
        Assert.True(File.Exists(data.Root + "/savesmissionBehavior.save"));
    }
}
