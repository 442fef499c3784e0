namespace Vela.Client.Tests.Fuzzing;

/// <summary>
/// Damages files as a faulty disk, a faulty network or a hostile peer would: flipped bits, odd values, bytes put in or
/// taken out, pieces of other files, and counts and lengths set to what no writer gives. The same seed damages alike.
/// </summary>
internal sealed class Mutator(int seed)
{
    private const int MostStepsAtOnce = 4;
    private const int LongestPiece = 64;

    private static readonly byte[] OddBytes = [0x00, 0x01, 0x7F, 0x80, 0xFE, 0xFF, (byte)'<', (byte)'[', (byte)'"', (byte)'{'];
    private static readonly long[] OddNumbers = [0, 1, -1, 0x7F, 0xFF, 0x7FFF, 0xFFFF, 1 << 20, int.MaxValue, int.MinValue, uint.MaxValue];

    private readonly Random _random = new(seed);

    /// <summary>A damaged copy of one of the files.</summary>
    public byte[] Mutate(IReadOnlyList<byte[]> seeds)
    {
        List<byte> bytes = [.. seeds[_random.Next(seeds.Count)]];
        for (int steps = 1 + _random.Next(MostStepsAtOnce); steps > 0; steps--)
        {
            Step(bytes, seeds);
        }

        return [.. bytes];
    }

    private void Step(List<byte> bytes, IReadOnlyList<byte[]> seeds)
    {
        if (bytes.Count == 0)
        {
            bytes.AddRange(OddBytes[.._random.Next(OddBytes.Length)]);
            return;
        }

        int at = _random.Next(bytes.Count);
        switch (_random.Next(7))
        {
            case 0:
                bytes[at] ^= (byte)(1 << _random.Next(8));
                break;
            case 1:
                bytes[at] = OddBytes[_random.Next(OddBytes.Length)];
                break;
            case 2:
                bytes.InsertRange(at, Piece(bytes));
                break;
            case 3:
                bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + _random.Next(LongestPiece)));
                break;
            case 4:
                bytes.InsertRange(at, Piece(seeds[_random.Next(seeds.Count)]));
                break;
            case 5:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            default:
                SetNumber(bytes, at);
                break;
        }
    }

    /// <summary>Writes an odd count or length over two or four bytes, in either byte order, or nudges the one that is there.</summary>
    private void SetNumber(List<byte> bytes, int at)
    {
        int width = _random.Next(2) == 0 ? sizeof(short) : sizeof(int);
        if (at + width > bytes.Count)
        {
            return;
        }

        bool bigEndian = _random.Next(2) == 0;
        long number = _random.Next(3) == 0
            ? Read(bytes, at, width, bigEndian) + _random.Next(-2, 3)
            : OddNumbers[_random.Next(OddNumbers.Length)];
        for (int i = 0; i < width; i++)
        {
            bytes[at + i] = (byte)(number >> Shift(i, width, bigEndian));
        }
    }

    private static long Read(List<byte> bytes, int at, int width, bool bigEndian)
    {
        long number = 0;
        for (int i = 0; i < width; i++)
        {
            number |= (long)bytes[at + i] << Shift(i, width, bigEndian);
        }

        return number;
    }

    private static int Shift(int index, int width, bool bigEndian) => 8 * (bigEndian ? width - 1 - index : index);

    private List<byte> Piece(IReadOnlyList<byte> source)
    {
        int start = _random.Next(source.Count);
        int length = Math.Min(source.Count - start, 1 + _random.Next(LongestPiece));
        return [.. Enumerable.Range(start, length).Select(i => source[i])];
    }
}
