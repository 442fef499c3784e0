/*
 * Pins down how the list of packaged files is parsed, saved and guarded against damage, along with
 * the hash and the length-prefixed string reader that belong to the same file layer. List tests
 * build their text from Header and Rows; Image turns it into UTF-8 compressed with a size in
 * front, and Load feeds that to a new FileList. Failures surface twice, as an exception for the
 * caller and as a logged error, so tests that provoke logging also collect it from Logs.
 */
using System.Security.Cryptography;
using System.Text;
using CsCheck;
using VelaFramework;

namespace Vela.Client.Tests.Resources;

public sealed class FileListTests : EngineTest
{
    /// <summary>
    /// Column names plus a rule line. Both are skipped on load, so this text alone gives a count of
    /// 0.
    /// </summary>
    private const string Header = "Name|Version|Package|SubPackage|Offset|Size|Hash\n-|-|-|-|-|-|-";
    private const string Hash = "00112233445566778899aabbccddeeff";
    /// <summary>
    /// Starts with a line break so that it can follow Header or another copy of itself. The first
    /// row holds the largest uint as version and a path with a two-byte character.
    /// </summary>
    private const string Rows = $"\nui/é.png|4294967295|3|2|100|7|{Hash}\nb|1|1|0|0|0|{Hash}";

    [Fact]
    public void A_list_is_read_in_either_case_and_written_back_as_it_was()
    {
        // Only the hash digits become upper case. Saving must yield lower case again, which is why
        // the result can be compared with the unchanged Rows.
        FileList list = Load(Header + Rows.Replace(Hash, Hash.ToUpperInvariant()));

        FileList.Info row = list.GetFileInfo(new PathID("ui/é.png"))!;
        Assert.Equal((uint.MaxValue, 3, 2, 100, 7), (row.version, (int)row.package, (int)row.subPackage, row.offset, row.length));
        // Word0 is read little-endian: the bytes 00 11 22 33 become 0x33221100.
        Assert.Equal((0x33221100u, 2, 3), (row.hash.Word0, list.count, list.packageCount));
        Assert.False(list.Contains(row.path, row.hash with { Word3 = 0 }));
        Assert.Equal(Header + Rows, Encoding.UTF8.GetString(GZip.DecompressWithSize(list.Save())));
        Assert.Equal(0, Load(Header).count);
    }

    [Fact]
    public void A_hash_covers_the_bytes_and_then_the_path()
    {
        byte[] bytes = RandomNumberGenerator.GetBytes(10_000);

        Hash128 hash = MD5Util.File(Folder.Write("file", bytes), "a/é");

        Assert.Equal(Convert.ToHexStringLower(MD5.HashData([.. bytes, .. "a/é"u8])), hash.ToString());
    }

    /// <summary>
    /// In order: too few columns, an empty offset, a negative offset, package 40000, an offset that
    /// passes the int range once the length 5 is added, a hash of 33 digits, and a hash ending in a
    /// non-hex letter.
    /// </summary>
    [Theory]
    [InlineData($"1|0|0|5|{Hash}")]
    [InlineData($"a|1|0|0||5|{Hash}")]
    [InlineData($"a|1|0|0|-1|5|{Hash}")]
    [InlineData($"a|1|40000|0|0|5|{Hash}")]
    [InlineData($"a|1|0|0|2147483647|5|{Hash}")]
    [InlineData($"a|1|0|0|0|5|{Hash}0")]
    [InlineData("a|1|0|0|0|5|00112233445566778899aabbccddeefg")]
    public void A_malformed_row_fails_the_load_and_keeps_the_old_rows(string row)
    {
        FileList list = Load(Header + Rows);

        Assert.Throws<InvalidDataException>(() => list.Load(Image($"{Header}{Rows}\n{row}")));

        Logs.ExpectError("FileInfo format error:" + row);
        Assert.Equal(2, list.count);
    }

    [Fact]
    public void A_repeated_path_fails_the_load_but_a_line_without_separators_is_an_empty_row()
    {
        // Appending Rows twice repeats both paths, which is fatal; the line without separators
        // only logs an error and becomes the third row, index 2.
        Assert.Throws<InvalidDataException>(() => Load(Header + Rows + Rows));
        Assert.True(Load(Header + Rows + "\nnonsense")[2].path.isEmpty);
        Logs.ExpectError("FileInfo format error:");
    }

    [Fact]
    public void A_damaged_list_fails_cleanly_and_never_sizes_an_allocation()
    {
        byte[] image = Image(Header + Rows);
        Gen.Select(Gen.Int[0, image.Length - 1], Gen.Byte, Gen.Bool).Sample(
            (position, value, cut) =>
            {
                // Either keeps just the bytes before the position or replaces the single byte
                // there.
                byte[] damaged = cut ? image[..position] : [.. image[..position], value, .. image[(position + 1)..]];
                var list = new FileList();
                long before = GC.GetAllocatedBytesForCurrentThread();

                Exception? failure = Record.Exception(() => list.Load(damaged));

                // The allowance is 1 MiB for a list of two rows, so a damaged size prefix may not
                // decide how much memory is reserved. The counter is per thread, and the load runs
                // on the thread that reads it.
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
                // A load may succeed when the new byte equals the old one or hits a byte that does
                // not affect the content, but then the text must be intact.
                Assert.True(failure is InvalidDataException || (failure is null && Encoding.UTF8.GetString(
                    GZip.DecompressWithSize(list.Save())) == Header + Rows), $"{failure}");
            },
            iter: 2000,
            threads: 1);
        Logs.TakeErrors();
    }

    [Fact]
    public void A_manifest_string_keeps_a_character_that_spans_two_pieces_and_fails_when_cut()
    {
        // The é takes bytes 128 and 129 of 200, so a decoder working in pieces of 128 bytes gets
        // half of it in each.
        string text = new string('a', 127) + "é" + new string('b', 71);
        var stream = new MemoryStream();
        new BinaryWriter(stream).Write(text);

        Assert.Equal(text, Read(stream.ToArray()));
        Assert.Throws<EndOfStreamException>(() => Read(stream.ToArray()[..^1]));
        // Five bytes that all announce a further one are no valid length. The next case is well
        // formed but decodes to -1.
        Assert.Throws<FormatException>(() => Read([0xFF, 0xFF, 0xFF, 0xFF, 0xFF]));
        Assert.Throws<IOException>(() => Read([0xFF, 0xFF, 0xFF, 0xFF, 0x0F]));

        static string Read(byte[] bytes)
        {
            var builder = new StringBuilder();
            BinaryReaderEx.ReadString(new BinaryReader(new MemoryStream(bytes)), builder);
            return builder.ToString();
        }
    }

    private static byte[] Image(string text) => GZip.CompressWithSize(Encoding.UTF8.GetBytes(text));

    private static FileList Load(string text)
    {
        var list = new FileList();
        list.Load(Image(text));
        return list;
    }
}
