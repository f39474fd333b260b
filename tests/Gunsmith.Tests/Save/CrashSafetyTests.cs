/*
 * Breaks off saves at each possible byte and checks that the earlier record still loads. The first
 * test hands RecordFile.WriteAtomically a FailingStream wrapped around the real one, while the
 * second lays a cut-off temporary file beside a good record by hand. Both also look at the
 * folder's entries, since a leftover temporary file would be a failure too.
 */
using Gunsmith.Platform.IO;
using Gunsmith.Save;
using static Gunsmith.Save.CamerSaveData;

namespace Gunsmith.Tests.Save;

/// <summary>A save cut short at any point leaves the previous record readable.</summary>
public sealed class CrashSafetyTests : IDisposable
{
    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    /// <summary>Passes the first <c>allowed</c> bytes on, then fails as a full disk would; optionally fails on flush instead.</summary>
    private sealed class FailingStream(Stream inner, int allowed, bool failOnFlush = false) : Stream
    {
        /// <summary>
        /// Never exceeds allowed, so the room left in Write cannot become negative.
        /// </summary>
        private int written;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => written;
        public override long Position { get => written; set => throw new NotSupportedException(); }

        /// <summary>
        /// Hands over to the span overload, so the bytes are counted in one place.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // With 20 allowed and 15 written, a buffer of 10 passes on 5 bytes and then throws. A
            // buffer that just fits does not throw.
            var take = Math.Min(buffer.Length, allowed - written);
            inner.Write(buffer[..take]);
            // Pushes the partial bytes on before the failure, so there really is a half-written
            // file to deal with.
            inner.Flush();
            written += take;
            if (take < buffer.Length) throw new IOException("No space left on device");
        }

        public override void Flush()
        {
            if (failOnFlush) throw new IOException("I/O error");
            inner.Flush();
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    [Fact]
    public void A_write_failing_at_any_byte_leaves_the_old_record_and_no_stray_file()
    {
        var old = SampleRecords.MissionBehavior();
        SaveDataManager.Save(data.Directory, "missionBehavior", old);
        var path = SaveDataManager.PathOf(data.Directory, "missionBehavior");
        var oldBytes = File.ReadAllBytes(path);
        var newBytes = SaveDataManager.GetBinnaryFormatter().Serialize(SampleRecords.NoMission());

        // The last round lets all bytes through and fails on the flush. For a record of 300 bytes,
        // cuts 0 to 299 fail while writing and 300 fails while flushing.
        for (var cut = 0; cut <= newBytes.Length; cut++)
        {
            // A copy for this round, because the lambda would otherwise capture the loop variable
            // itself.
            var failAt = cut;
            var failOnFlush = cut == newBytes.Length;
            Assert.Throws<IOException>(() => RecordFile.WriteAtomically(path, newBytes, s => new FailingStream(s, failAt, failOnFlush)));

            Assert.Equal(oldBytes, File.ReadAllBytes(path));
            Assert.Equal(["savesmissionBehavior.save"], data.Entries());
        }
        RecordAssert.Equal(old, SaveDataManager.Load(data.Directory, data.Log, "missionBehavior"));
        Assert.Empty(data.Log.Lines);
    }

    [Fact]
    public void A_half_written_file_left_by_a_crash_changes_nothing_and_the_next_save_clears_it()
    {
        SaveDataManager.Save(data.Directory, "money", SampleRecords.Money());
        var path = SaveDataManager.PathOf(data.Directory, "money");
        var newer = new MoneyData { coins = 1, gold = 2 };
        // Only the first 20 bytes, under the temporary name, as if the process had died while
        // writing. The record's own file is untouched, so the load below must give the old
        // amounts.
        File.WriteAllBytes(path + RecordFile.TemporarySuffix, SaveDataManager.GetBinnaryFormatter().Serialize(newer)[..20]);

        RecordAssert.Equal(SampleRecords.Money(), SaveDataManager.Load(data.Directory, data.Log, "money"));

        SaveDataManager.Save(data.Directory, "money", newer);
        RecordAssert.Equal(newer, SaveDataManager.Load(data.Directory, data.Log, "money"));
        // The second save has to use up or remove the leftover, so just the record itself remains.
        Assert.Equal(["savesmoney.save"], data.Entries());
    }
}
