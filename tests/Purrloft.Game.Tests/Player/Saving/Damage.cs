/*
 * Returns a copy of a file's bytes with one random kind of harm: cut short, a flipped bit, a
 * changed byte, a zeroed stretch, noise or an extreme number. The same seed repeats the same harm.
 */
namespace Purrloft.Tests.Player.Saving;

/// <summary>What disks and editors do to files.</summary>
public static class Damage
{
    private const int Sector = 512;
    private static readonly int[] NastyWords =
    [
        0,
        -1,
        -4,
        4,
        short.MaxValue,
        ushort.MaxValue,
        int.MaxValue,
        int.MinValue,
    ];

    public static byte[] To(byte[] original, Random random)
    {
        var bytes = original.ToArray();
        // Needs at least four bytes, since a negative bound throws.
        var place = random.Next(bytes.Length - sizeof(int));
        var rest = bytes.AsSpan(place);
        switch (random.Next(6))
        {
            case 0:
                return bytes[..place];
            case 1:
                bytes[place] ^= (byte)(1 << random.Next(8));
                break;
            case 2:
                bytes[place] = (byte)random.Next();
                break;
            case 3:
                rest[..Math.Min(Sector, rest.Length)].Clear();
                break;
            case 4:
                random.NextBytes(rest[..Math.Min(random.Next(1, 16), rest.Length)]);
                break;
            default:
                // Rounding down to a multiple of four, as 10 to 8, hits an aligned word and still
                // leaves room for it.
                BitConverter.TryWriteBytes(bytes.AsSpan(place & ~3), NastyWords[random.Next(NastyWords.Length)]);
                break;
        }
        return bytes;
    }
}
