using System.Buffers.Binary;
using System.Diagnostics;
using Gunsmith.Save;
using Xunit.Abstractions;

namespace Gunsmith.Tests.Save;

/// <summary>Thousands of damaged copies of real record files, made from fixed seeds, go through <see cref="SaveDataManager.Load"/>.</summary>
public sealed class SaveFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const int MutationsPerRecord = 400;
    private static readonly TimeSpan SlowestAllowedLoad = TimeSpan.FromMilliseconds(250);
    private static readonly int[] Extremes = [0, -1, 1, int.MaxValue, int.MinValue, 0x7FFF, 4097, 1 << 20];

    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Damaged_record_files_load_as_missing_or_as_their_own_class_never_throwing_and_never_slow()
    {
        var codec = SaveDataManager.GetBinnaryFormatter();
        var records = SampleRecords.FullSet();
        Directory.CreateDirectory(data.Root);
        var tried = 0;
        var survived = 0;
        var slowest = TimeSpan.Zero;
        for (var r = 0; r < records.Count; r++)
        {
            var (name, record) = records[r];
            var original = codec.Serialize(record);
            var random = new Random(9100 + r);
            var variants = Enumerable.Range(0, original.Length).Select(n => original[..n])
                .Concat(Enumerable.Range(0, MutationsPerRecord).Select(_ => Mutate(original, random)));
            foreach (var variant in variants)
            {
                File.WriteAllBytes(SaveDataManager.PathOf(data.Directory, name), variant);
                var linesBefore = data.Log.Lines.Count;
                var clock = Stopwatch.StartNew();
                object? loaded;
                try
                {
                    loaded = SaveDataManager.Load(data.Directory, data.Log, name);
                }
                catch (Exception e)
                {
                    Assert.Fail($"{name}, variant {Convert.ToHexString(variant)}: {e}");
                    throw;
                }
                clock.Stop();
                if (clock.Elapsed > slowest) slowest = clock.Elapsed;
                Assert.True(loaded is null || loaded.GetType() == record.GetType(), $"{name} loaded as {loaded?.GetType()}");
                Assert.Equal(loaded is null ? linesBefore + 1 : linesBefore, data.Log.Lines.Count);
                tried++;
                if (loaded is not null) survived++;
            }
        }

        output.WriteLine($"{tried} variants, {survived} still loaded, slowest load {slowest.TotalMilliseconds:F2} ms");
        Assert.True(tried > 3000, $"only {tried} variants");
        Assert.True(slowest < SlowestAllowedLoad, $"slowest load took {slowest.TotalMilliseconds} ms");
    }

    /// <summary>One to four random edits: bit flips, byte overwrites, extreme 32-bit values, insertions and cuts.</summary>
    private static byte[] Mutate(byte[] original, Random random)
    {
        var bytes = new List<byte>(original);
        Span<byte> value = stackalloc byte[4];
        var edits = random.Next(1, 5);
        for (var e = 0; e < edits && bytes.Count > 0; e++)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(5))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    BinaryPrimitives.WriteInt32LittleEndian(value, Extremes[random.Next(Extremes.Length)]);
                    for (var i = 0; i < 4 && at + i < bytes.Count; i++) bytes[at + i] = value[i];
                    break;
                case 3:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                default:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 9), bytes.Count - at));
                    break;
            }
        }
        return bytes.ToArray();
    }
}
