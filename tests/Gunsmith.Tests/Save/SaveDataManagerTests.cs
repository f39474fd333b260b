/*
 * Tests SaveDataManager against a real temporary directory: where a record's file lies, what a
 * second save leaves behind, and what Load returns when there is nothing usable to read. Load
 * answers null both for a missing file and for an unreadable one, and only the second writes an
 * error line, so the tests check the log along with the result. Save works the other way and
 * throws to its caller. Records come from SampleRecords and are compared with RecordAssert.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.IO;
using Gunsmith.Save;
using static Gunsmith.Save.CamerSaveData;

namespace Gunsmith.Tests.Save;

/// <summary>The store's file names, replacement, missing and unreadable files, and failures reaching the caller.</summary>
public sealed class SaveDataManagerTests : IDisposable
{
    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("money", "savesmoney.save")]
    [InlineData("missionBehavior", "savesmissionBehavior.save")]
    [InlineData("ammo", "savesammo.save")]
    [InlineData("tutorial", "savestutorial.save")]
    [InlineData("repair", "savesrepair.save")]
    [InlineData("sink", "savessink.save")]
    [InlineData("options", "savesoptions.save")]
    public void A_record_lies_directly_in_the_data_directory_with_no_saves_folder_beside_it(string name, string fileName)
    {
        // The same money record is saved under every name: the name decides only the file, and
        // nothing ties it to a record class.
        Assert.True(SaveDataManager.Save(data.Directory, name, SampleRecords.Money()));

        Assert.Equal([fileName], data.Entries());
        // "saves" is a prefix of the file name with no separator after it, so "money" becomes
        // savesmoney.save and not a file in a saves folder.
        Assert.Equal(data.Root + "/saves" + name + ".save", SaveDataManager.PathOf(data.Directory, name));
    }

    [Fact]
    public void Saving_twice_leaves_exactly_the_second_record()
    {
        SaveDataManager.Save(data.Directory, "ammo", SampleRecords.Ammo());
        // One entry instead of three makes the second file shorter than the first, so bytes left
        // over from the old one would show in the comparison below.
        var second = new AmmoSaveElement { ammol = [new AmmoData { id = 9, name = "9mm", count = 3 }] };

        SaveDataManager.Save(data.Directory, "ammo", second);

        var path = SaveDataManager.PathOf(data.Directory, "ammo");
        Assert.Equal(SaveDataManager.GetBinnaryFormatter().Serialize(second), File.ReadAllBytes(path));
        RecordAssert.Equal(second, SaveDataManager.Load(data.Directory, data.Log, "ammo"));
        // The directory must hold the record alone, with no temporary or backup file left from the
        // replacement.
        Assert.Equal(["savesammo.save"], data.Entries());
    }

    [Fact]
    public void A_record_never_saved_is_missing_without_a_log_line()
    {
        SaveDataManager.Save(data.Directory, "money", SampleRecords.Money());

        // A directory in the place of the record's file also counts as missing, and is not
        // reported as a read error.
        Directory.CreateDirectory(SaveDataManager.PathOf(data.Directory, "tutorial"));

        Assert.Null(SaveDataManager.Load(data.Directory, data.Log, "options"));
        Assert.Null(SaveDataManager.Load(data.Directory, data.Log, "tutorial"));
        // Here the data directory itself does not exist, which has to give null like a missing
        // file instead of throwing.
        Assert.Null(SaveDataManager.Load(new DataDirectory(Path.Combine(data.Root, "elsewhere")), data.Log, "money"));
        Assert.Empty(data.Log.Lines);
    }

    public static TheoryData<string, byte[]> UnreadableFiles()
    {
        // The cut cases are taken from a real record, so each one begins correctly and fails only
        // where its bytes stop. The 17 bytes of "header only" are one type byte and four 4-byte
        // integers; cutting the last byte removes just the end marker.
        var good = SaveDataManager.GetBinnaryFormatter().Serialize(SampleRecords.MissionBehavior());
        return new TheoryData<string, byte[]>
        {
            { "zero length", [] },
            { "header only", good[..17] },
            { "cut in the middle", good[..(good.Length / 2)] },
            { "cut before the end record", good[..^1] },
            { "random bytes", RandomBytes(300) },
            { "text", "coins=100\n"u8.ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_missing_with_the_error_line_and_stays_in_place(string label, byte[] contents)
    {
        var path = SaveDataManager.PathOf(data.Directory, "missionBehavior");
        // Nothing has been saved yet in this test, so the directory may not exist; the call does
        // nothing when it does.
        Directory.CreateDirectory(data.Root);
        File.WriteAllBytes(path, contents);

        Assert.Null(SaveDataManager.Load(data.Directory, data.Log, "missionBehavior"));

        Assert.Equal([new LogLine(LogLevel.Error, "No loaded data")], data.Log.Lines);
        // Load must leave the damaged file as it was. The label is passed as the message so that a
        // failure names its case.
        Assert.True(contents.AsSpan().SequenceEqual(File.ReadAllBytes(path)), label);
    }

    [Fact]
    public void Through_a_runtime_records_go_to_its_data_directory_and_errors_to_its_log()
    {
        using var runtime = new GameRuntime(new RuntimeOptions { DataDirectory = data.Directory, EchoLogToConsole = false });

        // Saved through the runtime and read back below through the directory, which shows that
        // both ways lead to the same file.
        SaveDataManager.Save(runtime, "sink", SampleRecords.Sink());
        File.WriteAllBytes(SaveDataManager.PathOf(data.Directory, "repair"), []);

        RecordAssert.Equal(SampleRecords.Sink(), SaveDataManager.Load(data.Directory, data.Log, "sink"));
        Assert.Null(SaveDataManager.Load(runtime, "repair"));
        // The error belongs in the runtime's own log, not in the test's data.Log.
        Assert.True(runtime.Log.Contains(SaveDataManager.NoLoadedData, LogLevel.Error));
    }

    [Fact]
    public void Load_returns_whatever_record_class_the_file_holds_for_the_caller_to_check()
    {
        // Load does not compare the class with the name, so a caller has to check the type itself
        // before using the result.
        SaveDataManager.Save(data.Directory, "money", new OptionsData(1, true, false));

        var loaded = SaveDataManager.Load(data.Directory, data.Log, "money");

        Assert.IsType<OptionsData>(loaded);
        Assert.Empty(data.Log.Lines);
    }

    [Fact]
    public void A_save_that_cannot_create_its_folder_throws_to_the_caller()
    {
        // Only the parent folder is created. A plain file then takes the path of the data
        // directory, so Save cannot create its folder there.
        Directory.CreateDirectory(Path.GetDirectoryName(data.Root)!);
        File.WriteAllText(data.Root, "in the way");
        try
        {
            Assert.ThrowsAny<IOException>(() => SaveDataManager.Save(data.Directory, "money", SampleRecords.Money()));
            Assert.Equal("in the way", File.ReadAllText(data.Root));
        }
        finally
        {
            // The path holds a file here instead of a directory, so it is removed even when an
            // assertion fails, before Dispose runs.
            File.Delete(data.Root);
        }
    }

    [Fact]
    public void An_empty_saves_folder_left_by_an_earlier_version_goes_and_one_with_files_in_it_stays()
    {
        Directory.CreateDirectory(Path.Combine(data.Root, "saves"));
        // Null comes back in both halves of the test, so finding a folder that has to stay is not
        // reported as a problem.
        Assert.Null(SaveDataManager.PrepareDirectory(data.Directory, data.Log));
        Assert.Empty(data.Entries());

        Directory.CreateDirectory(Path.Combine(data.Root, "saves"));
        File.WriteAllText(Path.Combine(data.Root, "saves", "mine.txt"), "the player's");
        Assert.Null(SaveDataManager.PrepareDirectory(data.Directory, data.Log));
        Assert.Equal("the player's", File.ReadAllText(Path.Combine(data.Root, "saves", "mine.txt")));
    }

    [Fact]
    public void A_save_of_an_unknown_class_throws_and_keeps_the_old_record()
    {
        SaveDataManager.Save(data.Directory, "money", SampleRecords.Money());

        // Version is not a registered record class, so serializing it fails. The check below
        // requires that this happens without harming the file already there.
        Assert.ThrowsAny<Exception>(() => SaveDataManager.Save(data.Directory, "money", new Version(1, 2)));

        RecordAssert.Equal(SampleRecords.Money(), SaveDataManager.Load(data.Directory, data.Log, "money"));
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }
}
