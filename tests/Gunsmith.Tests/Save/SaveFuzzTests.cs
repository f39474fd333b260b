/*
 * Checks that decoding a damaged save record ends in null or in an object of the record's own
 * class, never in an exception. The first test serializes each sample record, cuts and mutates the
 * bytes, and decodes every variant against one shared log. The second sends the same bytes through
 * a file and through memory and compares type and log lines, which is what lets the first test
 * stay off the disk.
 */
using Gunsmith.Platform;
using Gunsmith.Save;
using Xunit.Abstractions;

namespace Gunsmith.Tests.Save;

/// <summary>
/// Thousands of damaged copies of real record files, made from fixed seeds, go through the same decoding as a file
/// read by <see cref="SaveDataManager.Load(Gunsmith.Platform.IO.DataDirectory, Gunsmith.Platform.GameLog, string)"/>,
/// from memory.
/// </summary>
public sealed class SaveFuzzTests(ITestOutputHelper output)
{
    private const int MutationsPerRecord = 400;
    private static readonly int[] Extremes = [0, -1, 1, int.MaxValue, int.MinValue, 0x7FFF, 4097, 1 << 20];

    [Fact]
    public void Damaged_record_files_load_as_missing_or_as_their_own_class_never_throwing()
    {
        var codec = SaveDataManager.GetBinnaryFormatter();
        var log = new GameLog(null, echoToConsole: false);
        var records = SampleRecords.FullSet();
        var tried = 0;
        var survived = 0;
        for (var r = 0; r < records.Count; r++)
        {
            var (name, record) = records[r];
            var original = codec.Serialize(record);
            var random = new Random(9100 + r);
            // Yields each strict prefix, from no bytes to all but the last, then 400 mutations: a
            // 50-byte record gives 450 variants. The sequence is lazy, but the loop walks it once
            // and in order, so the seed and the bytes fix every mutation.
            var variants = Enumerable.Range(0, original.Length).Select(n => original[..n])
                .Concat(Enumerable.Range(0, MutationsPerRecord).Select(_ => Mutate(original, random)));
            foreach (var variant in variants)
            {
                var errorsBefore = log.ErrorCount;
                object? loaded;
                try
                {
                    loaded = SaveDataManager.Decode(variant, log);
                }
                catch (Exception e)
                {
                    Assert.Fail($"{name}, variant {Convert.ToHexString(variant)}: {e}");
                    // Assert.Fail already throws, but the compiler does not count on that: without
                    // this line, loaded would be unassigned below.
                    throw;
                }
                Assert.True(loaded is null || loaded.GetType() == record.GetType(), $"{name} loaded as {loaded?.GetType()}");
                // A refusal logs exactly one error and a successful load none; the log is shared,
                // hence the count taken anew for each variant.
                Assert.Equal(loaded is null ? errorsBefore + 1 : errorsBefore, log.ErrorCount);
                tried++;
                if (loaded is not null) survived++;
            }
        }

        output.WriteLine($"{tried} variants, {survived} still loaded");
        Assert.True(tried > 3000, $"only {tried} variants");
    }

    [Theory]
    [InlineData("intact")]
    [InlineData("half")]
    [InlineData("oversized")]
    public void Bytes_in_memory_decode_as_the_same_bytes_load_from_a_file(string shape)
    {
        var codec = SaveDataManager.GetBinnaryFormatter();
        var bytes = codec.Serialize(SampleRecords.FullSet()[0].Record);
        // Oversized adds as many zeros as the payload limit, so the total passes the limit
        // whatever the record's own length.
        bytes = shape switch
        {
            "half" => bytes[..(bytes.Length / 2)],
            "oversized" => [.. bytes, .. new byte[codec.Schema.MaxPayloadBytes]],
            _ => bytes,
        };
        using var data = new TempDataDirectory();
        Directory.CreateDirectory(data.Root);
        File.WriteAllBytes(SaveDataManager.PathOf(data.Directory, "money"), bytes);
        var memoryLog = new GameLog(null, echoToConsole: false);

        var fromFile = SaveDataManager.Load(data.Directory, data.Log, "money");
        var fromMemory = SaveDataManager.Decode(bytes, memoryLog);

        Assert.Equal(shape == "intact", fromFile is not null);
        Assert.Equal(fromFile?.GetType(), fromMemory?.GetType());
        Assert.Equal(data.Log.Lines, memoryLog.Lines);
    }

    private static byte[] Mutate(byte[] original, Random random) => ByteDamage.Mutate(original, random, Extremes);
}
