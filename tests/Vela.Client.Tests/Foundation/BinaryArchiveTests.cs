/*
 * Checks CSerialize, an archive whose calls read or write the same fields depending on its mode.
 * Everything passes one value of each supported kind through a single Serialize method, and
 * SampleBytes fixes the resulting layout. Written and Reader do the same in memory, while _file
 * serves the tests about flushing and changing modes. The remaining tests cover damaged counts,
 * fixed-width fields, null records and the growth of the stream.
 */
using VelaFramework;

namespace Vela.Client.Tests.Foundation;

public sealed class BinaryArchiveTests : IDisposable
{
    /// <summary>
    /// The values of Everything.Sample in the order of Serialize, low byte first; texts and arrays
    /// begin with a four-byte count. A rectangle is kept as edges, so Rect(1, 2, 3, 4) ends at 1 +
    /// 3 = 4 and 2 + 4 = 6, and bounds are kept as corners, so size 2 round zero gives -1 and 1. A
    /// change to either method has to be matched here.
    /// </summary>
    private const string SampleBytes =
        "02" + "01" + "FEFF" + "0300" + "FFFFFFFF" + "04000000" + "0500000000000000" + "0600000000000000" // whole numbers
        + "0000803F" + "0000000000000040" + "03000000616263" + "04010203" // float, double, text, colour
        + "0000803F00000040" + "000080400000C040" // rectangle edges
        + "0000803F0000004000004040" + "0000000000000000000000000000803F" // vector, rotation
        + "000080BF000080BF000080BF" + "0000803F0000803F0000803F" // bounds
        + "0100000007" + "0100000008000000" + "0100000009000000" + "010000000000803F" // arrays of numbers
        + "01000000" + "0100000078" + "01000000" + "00000000000000000000803F" + "01000000" + "04010203" // other arrays
        + "01000000" + "0A000000" + "01000000" + "010000006B" + "0B000000" + "0C000000"; // list, dictionary, versioned

    /// <summary>
    /// xUnit makes a new instance for every test case, so each has its own file, which Dispose
    /// deletes.
    /// </summary>
    private readonly string _file = Path.GetTempFileName();

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void EveryKindRoundTripsThroughAFileInTheStatedLayout()
    {
        // The block has to close before the file is read, because disposing the writer flushes its
        // buffer.
        using (var writer = new CSerialize(SerializeType.write, _file))
        {
            Everything.Sample().Serialize(writer);
        }

        var read = new Everything();
        read.Serialize(new CSerialize(SerializeType.read, _file));

        Assert.Equal(SampleBytes, Convert.ToHexString(File.ReadAllBytes(_file)));
        // Writing the loaded object again compares all its fields at once, including the private
        // ones.
        Assert.Equal(SampleBytes, Written(read.Serialize));
    }

    [Fact]
    public void EveryTruncationReadsWithoutAFailure()
    {
        byte[] bytes = Convert.FromHexString(SampleBytes);
        for (int length = 0; length < bytes.Length; length++)
        {
            var read = new Everything { SinceVersion2 = -7 };
            // The whole array is passed with a shorter length, so the reader must stop at the
            // length and not at the array's end.
            read.Serialize(new CSerialize(SerializeType.read, bytes, length));
            // The last field is 12 in four bytes. With one byte missing, a partial read would
            // still give 12, so this also shows that an incomplete number is not accepted.
            Assert.NotEqual(12, read.SinceVersion2);
        }
    }

    /// <summary>
    /// After the first count 16 bytes are left, so 17 is the smallest positive count that they
    /// cannot hold even at one byte an item.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(17)]
    [InlineData(1 << 20)]
    [InlineData((1 << 20) + 1)]
    [InlineData(int.MaxValue)]
    public void AnAbsurdCountReadsAsNothingAndTheNextValueFollowsIt(int count)
    {
        // Four bad counts, one for each read below, and then 42 to show that each read consumed
        // its count and nothing more.
        CSerialize reader = Reader(Written(ar => Array.ForEach([count, count, count, count, 42], ar.Write)));
        // Filled beforehand, to show that a bad count empties an existing list, while arrays come
        // back as null and text as empty.
        List<int>? list = [1];

        reader.SerializeBaseArray(ref list);
        reader.Read(out string text);
        reader.Read(out float[]? numbers);
        reader.Read(out Vector3[]? vectors);

        Assert.Equal((0, "", null, null, 42), (list!.Count, text, numbers, vectors, reader.ReadInt32()));
        // The data is used up by now, so both reads return the fallback they are given.
        Assert.Equal((9, "gone"), (reader.ReadInt32(9), reader.ReadString("gone")));
    }

    [Fact]
    public void FixedWidthFieldsWriteTheirZerosOverReusedStorage()
    {
        // Leaves 64 filled bytes in the storage that later write streams reuse; padding that was
        // skipped and not written would show up as these.
        CSerialize.WriteStream().PushTextString(new string('#', 64));
        (string cut, string padded, string wide) = ("abcd", "a", "😀");
        byte[]? raw = [7];
        // Run once to write and once to read. The widths are 3 bytes for each UTF-8 text, 2
        // characters of 4 bytes for UTF-32 and 2 bytes for the array, so "abcd" loses its last
        // letter and "a" gains two zeros.
        void Fields(CSerialize ar)
        {
            ar.ReadWriteStringUTF8(ref cut, 3);
            ar.ReadWriteStringUTF8(ref padded, 3);
            ar.ReadWriteStringUTF32(ref wide, 2);
            ar.ReadWriteArray(ref raw, 2);
        }

        string bytes = Written(Fields);
        // Cleared so that the array must come from the reader; it returns two bytes long, with the
        // padding as its second.
        raw = null;
        Fields(Reader(bytes));

        Assert.Equal("616263" + "610000" + "00F6010000000000" + "0700", bytes);
        Assert.Equal(("abc", "a", "😀", "0700"), (cut, padded, wide, Convert.ToHexString(raw!)));
    }

    [Fact]
    public void NullRecordsAreWrittenAsNewOnesAndNoRecordsReadAsNull()
    {
        (Everything[]? holed, Everything[]? none) = (new Everything[1], []);
        void Arrays(CSerialize ar)
        {
            ar.SerializeObjectArray(ref holed);
            ar.SerializeObjectArray(ref none);
        }

        string bytes = Written(Arrays);
        // Writing puts a new record's data into the archive but leaves the caller's slot null.
        Assert.Null(holed[0]);
        Arrays(Reader(bytes));
        Assert.NotNull(Assert.Single(holed));
        // An empty array is not told apart from a missing one: its zero count reads back as null.
        Assert.Null(none);
    }

    /// <summary>
    /// In read mode the pushed text never reaches the file, write replaces the contents, and append
    /// adds to them.
    /// </summary>
    [Theory]
    [InlineData(SerializeType.read, "old")]
    [InlineData(SerializeType.write, "new")]
    [InlineData(SerializeType.append, "oldnew")]
    public void AReaderKeepsItsFileWhenItsModeChanges(SerializeType mode, string expected)
    {
        File.WriteAllText(_file, "old");
        using (var archive = new CSerialize(SerializeType.read, _file))
        {
            archive.ResetStream(mode);
            archive.PushTextString("new");
        }

        Assert.Equal(expected, File.ReadAllText(_file));
    }

    /// <summary>
    /// The write round turns "old" into "a" at its flush and adds "b" when disposed; the append
    /// round adds both letters, giving "abab".
    /// </summary>
    [Fact]
    public void OnlyTheFirstFlushOfAWritingArchiveReplacesTheFile()
    {
        File.WriteAllText(_file, "old");
        foreach (SerializeType mode in (SerializeType[])[SerializeType.write, SerializeType.append])
        {
            using var writer = new CSerialize(mode, _file);
            writer.PushTextString("a");
            writer.Flush();
            writer.PushTextString("b");
        }

        // The path runs through a file as if it were a folder, so it cannot be opened. The flush
        // must not throw, and the four bytes of the number stay in the buffer.
        using var unwritable = new CSerialize(SerializeType.write, Path.Combine(_file, "below a file"));
        unwritable.Write(1);
        unwritable.Flush();

        Assert.Equal(("abab", 4), (File.ReadAllText(_file), unwritable.GetBufferSize()));
    }

    [Fact]
    public void TheStreamGrowsInBlocksAndSeeksBackwardsFromItsEnd()
    {
        using var stream = new CSerialzieStream(SerializeType.write);
        for (int i = 0; i < 5000; i++)
        {
            stream.WriteByte((byte)i);
        }

        // Seeking 10 from the end goes back to 5000 - 10 = 4990, where the byte is 4990 % 256 =
        // 126. The tuple is evaluated from left to right, so the seek comes before the read.
        Assert.Equal((12288, 4990, 4990 % 256), (stream.GetBuffer().Length, stream.Seek(10, SeekOrigin.End), stream.ReadByte()));
    }

    private static string Written(Action<CSerialize> write)
    {
        CSerialize writer = CSerialize.WriteStream();
        write(writer);
        // The buffer can be longer than its contents, so only the written size is converted.
        return Convert.ToHexString(writer.GetBuffer(), 0, writer.GetBufferSize());
    }

    private static CSerialize Reader(string hex) => CSerialize.ReadStream(Convert.FromHexString(hex), hex.Length / 2);

    private sealed class Everything : ISerializable
    {
        public ulong ULong;
        public int SinceVersion2;
        /// <summary>
        /// Tuples keep the many values short, and their elements are real fields that can be passed
        /// by reference.
        /// </summary>
        private (byte Version, bool Flag, short Short, ushort UShort, int Int, uint UInt, long Long) _whole;
        private (float Float, double Double, string Text, Color32 Colour, Rect Rect) _plain;
        private (Vector3 Vector, Quaternion Rotation, Bounds Bounds) _spatial;
        private (byte[]? Bytes, int[]? Ints, uint[]? UInts, float[]? Floats) _numbers;
        private (string[]? Texts, Vector3[]? Vectors, Color32[]? Colours) _arrays;
        private List<int>? _list;
        private Dictionary<string, int>? _map;

        public static Everything Sample() => new()
        {
            _whole = (2, true, -2, 3, -1, 4, 5),
            ULong = 6,
            _plain = (1, 2, "abc", new Color32(1, 2, 3, 4), new Rect(1, 2, 3, 4)),
            _spatial = (new Vector3(1, 2, 3), Quaternion.Identity, new Bounds(Vector3.Zero, new Vector3(2))),
            _numbers = ([7], [8], [9], [1]),
            _arrays = (["x"], [Vector3.UnitZ], [new Color32(1, 2, 3, 4)]),
            _list = [10],
            _map = new() { ["k"] = 11 },
            SinceVersion2 = 12,
        };

        /// <summary>
        /// The order of these calls is the file layout in both directions, so a field moved or
        /// added here changes SampleBytes too.
        /// </summary>
        public void Serialize(CSerialize ar)
        {
            ar.ReadWriteValue(ref _whole.Version);
            // Follows the version byte directly, so that when reading, the check at the end uses
            // the version found in the data.
            ar.SetVersion(_whole.Version);
            ar.ReadWriteValue(ref _whole.Flag);
            ar.ReadWriteValue(ref _whole.Short);
            ar.ReadWriteValue(ref _whole.UShort);
            ar.ReadWriteValue(ref _whole.Int);
            ar.ReadWriteValue(ref _whole.UInt);
            ar.ReadWriteValue(ref _whole.Long);
            ar.ReadWriteValue(ref ULong);
            ar.ReadWriteValue(ref _plain.Float);
            ar.ReadWriteValue(ref _plain.Double);
            ar.ReadWriteValue(ref _plain.Text);
            ar.ReadWriteValue(ref _plain.Colour);
            ar.ReadWriteValue(ref _plain.Rect);
            ar.ReadWriteValue(ref _spatial.Vector);
            ar.ReadWriteValue(ref _spatial.Rotation);
            ar.ReadWriteValue(ref _spatial.Bounds);
            ar.ReadWriteValue(ref _numbers.Bytes);
            ar.ReadWriteValue(ref _numbers.Ints);
            ar.ReadWriteValue(ref _numbers.UInts);
            ar.ReadWriteValue(ref _numbers.Floats);
            ar.ReadWriteValue(ref _arrays.Texts);
            ar.ReadWriteValue(ref _arrays.Vectors);
            ar.ReadWriteValue(ref _arrays.Colours);
            ar.SerializeBaseArray(ref _list);
            ar.SerializeDictionary(ref _map, static (archive, ref key, ref value) =>
            {
                archive.ReadWriteValue(ref key);
                archive.ReadWriteValue(ref value);
            });
            // For older data, or when the version byte itself is missing, the field keeps the
            // value it had before.
            if (ar.GetVersion() >= 2)
            {
                ar.ReadWriteValue(ref SinceVersion2);
            }
        }
    }
}
