/*
 * Exercises SaveDataManager on real files in a temporary directory. Each test plants bytes at a
 * record's path or saves through the manager, then loads or prepares the directory and checks the
 * result, the error lines in the shared log and the files left behind. xUnit builds a new instance
 * per test, so folder and log start empty. The directory helper only chooses a path, so tests that
 * write files before any save create the folder first.
 */
using Gunsmith.Platform;
using Gunsmith.Save;
using static Gunsmith.Save.CamerSaveData;

namespace Gunsmith.Tests.Save;

/// <summary>The store where outside files push it: oversized or shared-record files, leftovers of cut writes, folders that are files.</summary>
public sealed class StoreHardeningTests : IDisposable
{
    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    private string PathOf(string name) => SaveDataManager.PathOf(data.Directory, name);

    private int ErrorLines(string text) => data.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void A_file_past_64_KiB_is_refused_unread_and_copied_aside()
    {
        SaveDataManager.Save(data.Directory, "money", new MoneyData { coins = 3 });
        var valid = File.ReadAllBytes(PathOf("money"));
        // A valid record padded with zeros to 65,537 bytes, one more than 64 << 10 = 65,536. The
        // length is thus the only thing pushed past the limit.
        var huge = valid.Concat(new byte[(64 << 10) + 1 - valid.Length]).ToArray();
        File.WriteAllBytes(PathOf("money"), huge);

        Assert.Null(SaveDataManager.Load(data.Directory, data.Log, "money"));
        Assert.Equal(1, ErrorLines(SaveDataManager.NoLoadedData));
        Assert.Equal(huge, File.ReadAllBytes(PathOf("money") + SaveDataManager.UnreadableSuffix));
    }

    [Fact]
    public void A_graph_that_points_two_slots_at_one_record_is_refused()
    {
        // One object in both slots: it is the shared reference that gets the file refused, as the
        // equal but separate entries below load.
        var shared = new AmmoData { id = 1, name = "9mm", count = 5 };
        SaveDataManager.Save(data.Directory, "ammo", new AmmoSaveElement { ammol = [shared, shared] });

        Assert.Null(SaveDataManager.Load(data.Directory, data.Log, "ammo"));
        Assert.Equal(1, ErrorLines(SaveDataManager.NoLoadedData));

        // Two equal but separate entries are an ordinary stock.
        SaveDataManager.Save(data.Directory, "ammo", new AmmoSaveElement { ammol = [new() { id = 1, name = "9mm" }, new() { id = 1, name = "9mm" }] });
        Assert.IsType<AmmoSaveElement>(SaveDataManager.Load(data.Directory, data.Log, "ammo"));
    }

    [Fact]
    public void The_newest_unreadable_file_is_kept_beside_the_record_and_a_save_then_replaces_the_record_only()
    {
        Directory.CreateDirectory(data.Root);
        File.WriteAllBytes(PathOf("money"), [1, 2, 3]);
        Assert.Null(SaveDataManager.Load(data.Directory, data.Log, "money"));
        // Different bytes from the first bad file, so the copy's content tells which of the two
        // was kept.
        File.WriteAllBytes(PathOf("money"), [4, 5]);
        Assert.Null(SaveDataManager.Load(data.Directory, data.Log, "money"));

        SaveDataManager.Save(data.Directory, "money", new MoneyData { coins = 9 });

        Assert.Equal(new byte[] { 4, 5 }, File.ReadAllBytes(PathOf("money") + SaveDataManager.UnreadableSuffix));
        Assert.Equal(9, Assert.IsType<MoneyData>(SaveDataManager.Load(data.Directory, data.Log, "money")).coins);
    }

    [Fact]
    public void Leftovers_of_cut_writes_are_removed_before_the_first_load_and_other_files_stay()
    {
        Directory.CreateDirectory(data.Root);
        File.WriteAllBytes(PathOf("money") + ".tmp", [1]);
        File.WriteAllBytes(PathOf("repair") + ".tmp", [1]);
        // Has the same ending as the leftovers but is not named after a record, so the clean-up
        // must pass over it.
        File.WriteAllBytes(Path.Combine(data.Root, "notes.tmp"), [1]);
        SaveDataManager.Save(data.Directory, "sink", new SinkData());

        Assert.Null(SaveDataManager.PrepareDirectory(data.Directory, data.Log));

        // The record name follows the "saves" prefix without a separator, hence "savessink.save".
        // The list is in ordinal order.
        Assert.Equal(["notes.tmp", "savessink.save"], data.Entries());
        // Every string contains the empty text, so this counts all error lines.
        Assert.Equal(0, ErrorLines(""));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_reported_once()
    {
        // WriteAllText does not create folders, so the parent must exist before a file can take
        // the data folder's place.
        Directory.CreateDirectory(Path.GetDirectoryName(data.Root)!);
        File.WriteAllText(data.Root, "not a folder");
        try
        {
            var problem = SaveDataManager.PrepareDirectory(data.Directory, data.Log);
            Assert.NotNull(problem);
            Assert.Contains("is a file", problem);
            Assert.Equal(1, ErrorLines("Progress cannot be saved"));
            Assert.ThrowsAny<IOException>(() => SaveDataManager.Save(data.Directory, "money", new MoneyData()));
        }
        finally
        {
            // The helper's Dispose deletes Root only when it is a directory, so this file has to
            // be removed here, even after a failed assertion.
            File.Delete(data.Root);
        }
    }
}
