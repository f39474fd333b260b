using System.Buffers.Binary;

namespace Gunsmith.Tests.Save;

/// <summary>Random damage to a file's bytes, for the fuzz tests of the records and of the whole data folder.</summary>
internal static class ByteDamage
{
    /// <summary>One to four edits: bit flips, byte overwrites, one of <paramref name="extremes"/> as a 32-bit value, insertions and cuts.</summary>
    public static byte[] Mutate(byte[] original, Random random, int[] extremes)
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
                    BinaryPrimitives.WriteInt32LittleEndian(value, extremes[random.Next(extremes.Length)]);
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
