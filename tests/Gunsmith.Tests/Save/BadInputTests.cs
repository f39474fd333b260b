/*
 * Lays damaged, foreign or oversized files in the data folder and checks that SaveDataManager.Load
 * gives null for them. Most tests build the bytes with a real serializer, so that one chosen thing
 * is wrong and the rest is well formed. Write puts the bytes where a record of that name would
 * lie, and LoadLogged loads them and checks the log as well. The limits are tested on both sides,
 * with the last value that loads and the first that does not.
 */
using System.Buffers.Binary;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Gunsmith.Platform;
using Gunsmith.Platform.IO;
using Gunsmith.Save;
using static Gunsmith.Save.CamerSaveData;

namespace Gunsmith.Tests.Save;

/// <summary>Every file in the data directory is outside input; anything but a well-formed record of ours loads as missing, with the error line.</summary>
public sealed class BadInputTests : IDisposable
{
    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Serializable]
    public sealed class Tripwire : IDeserializationCallback
    {
        /// <summary>
        /// BinaryFormatter calls OnDeserialization once a graph is rebuilt, so a rise in this count
        /// shows that the object was built. It is static and never reset, so tests compare it with
        /// an earlier reading and not with zero.
        /// </summary>
        public static int Deserialized;

        public int coins = 5;

        public void OnDeserialization(object? sender) => Interlocked.Increment(ref Deserialized);
    }

    /// <summary>A class that looks like the mission tracker record from outside but holds a purse where the mission should be.</summary>
    public sealed class Impostor
    {
        public List<int> completedM = [1];
        public MoneyData mission = new() { coins = 3 };
    }

    [Fact]
    public void A_valid_graph_of_a_class_we_do_not_know_is_missing_and_nothing_of_it_is_built()
    {
        Directory.CreateDirectory(data.Root);
        // The stream is closed before the load. The file is a complete graph, so it is the class
        // that has to be refused and not broken bytes.
        using (var file = File.Create(SaveDataManager.PathOf(data.Directory, "money")))
            new BinaryFormatter().Serialize(file, new Tripwire());
        var before = Tripwire.Deserialized;

        Assert.Null(LoadLogged("money"));
        Assert.Equal(before, Tripwire.Deserialized);
    }

    [Fact]
    public void A_known_root_holding_the_wrong_class_inside_is_missing()
    {
        // Impostor is registered under the real record's name with the same member names. The root
        // therefore looks right, and the mismatch shows only at the class held in mission.
        var impostors = new NrbfCodec(new NrbfSchema(SaveRecords.LibraryName)
            .Register<Impostor>("CamerSaveData+MissionbehavoirData", c => c
                .Int32List("completedM", r => r.completedM, (r, v) => r.completedM = v)
                .Record<MoneyData>("mission", r => r.mission, (r, v) => r.mission = v))
            .Register<MoneyData>("CamerSaveData+MoneyData", c => c
                .Int32("coins", r => r.coins, (r, v) => r.coins = v)
                .Int32("gold", r => r.gold, (r, v) => r.gold = v)));
        Write("missionBehavior", impostors.Serialize(new Impostor()));

        Assert.Null(LoadLogged("missionBehavior"));
    }

    [Theory]
    [InlineData(1024, true)]
    [InlineData(1025, false)]
    [InlineData(200_000, false)]
    public void Strings_longer_than_a_record_ever_holds_make_the_file_missing(int length, bool loads)
    {
        var record = new AmmoSaveElement { ammol = [new AmmoData { id = 1, name = new string('x', length), count = 2 }] };
        Write("ammo", SaveDataManager.GetBinnaryFormatter().Serialize(record));

        var loaded = SaveDataManager.Load(data.Directory, data.Log, "ammo");

        Assert.Equal(loads, loaded is AmmoSaveElement);
        // The error line has to appear exactly when the load is refused, so a file that loads may
        // not log it.
        Assert.Equal(!loads, data.Log.Contains(SaveDataManager.NoLoadedData, LogLevel.Error));
    }

    [Theory]
    [InlineData(4096, true)]
    [InlineData(4097, false)]
    public void Arrays_longer_than_a_record_ever_holds_make_the_file_missing(int length, bool loads)
    {
        Write("tutorial", SaveDataManager.GetBinnaryFormatter().Serialize(new TutorialData { completedTutorial = new bool[length] }));

        Assert.Equal(loads, SaveDataManager.Load(data.Directory, data.Log, "tutorial") is TutorialData);
    }

    /// <summary>
    /// The sample list has 10 entries. A smaller count loads that many from the front, so 9 gives
    /// the first nine and 0 an empty list, while 11 and negative counts refuse the whole file.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(9, 9)]
    [InlineData(0, 0)]
    [InlineData(11, null)]
    [InlineData(-1, null)]
    [InlineData(int.MaxValue, null)]
    public void A_list_count_beyond_its_items_makes_the_file_missing(int size, int? loadedCount)
    {
        var bytes = SaveDataManager.GetBinnaryFormatter().Serialize(SampleRecords.MissionBehavior());
        Write("missionBehavior", WithFirstListCount(bytes, size));

        var loaded = SaveDataManager.Load(data.Directory, data.Log, "missionBehavior") as MissionbehavoirData;

        Assert.Equal(loadedCount, loaded?.completedM.Count);
        if (loaded is not null) Assert.Equal(SampleRecords.MissionBehavior().completedM.Take(size), loaded.completedM);
    }

    [Fact]
    public void A_file_far_larger_than_any_record_is_missing()
    {
        var bytes = SaveDataManager.GetBinnaryFormatter().Serialize(new OptionsData());
        // A good record followed by 2,097,152 zero bytes, so its beginning alone would not give it
        // away.
        Write("options", [.. bytes, .. new byte[2 << 20]]);

        Assert.Null(LoadLogged("options"));
    }

    /// <summary>Rewrites the count of the file's first list (the completed missions): it follows the names, the member types and a reference.</summary>
    private static byte[] WithFirstListCount(byte[] file, int size)
    {
        var copy = (byte[])file.Clone();
        // After the last member name come three type bytes, three bytes naming the primitive types
        // and a five-byte reference to the items. The count starts right behind them.
        var at = copy.AsSpan().IndexOf("_version"u8) + "_version".Length + 3 + 3 + 5;
        // Proves the offset before anything is overwritten. If the layout or the sample changes,
        // the test stops here and does not damage some other field.
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(copy.AsSpan(at)));
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), size);
        return copy;
    }

    private void Write(string name, byte[] contents)
    {
        Directory.CreateDirectory(data.Root);
        File.WriteAllBytes(SaveDataManager.PathOf(data.Directory, name), contents);
    }

    /// <summary>
    /// Expects exactly one line in the log, so call it once per test and only while the log is
    /// still empty.
    /// </summary>
    private object? LoadLogged(string name)
    {
        var loaded = SaveDataManager.Load(data.Directory, data.Log, name);
        Assert.Equal([new LogLine(LogLevel.Error, SaveDataManager.NoLoadedData)], data.Log.Lines);
        return loaded;
    }
}
