/*
 * Tests SerializeText, which stores fields as lines of name and value. The Everything record runs
 * the same Serialize method for reading and writing, so one list of calls fixes the format in both
 * directions. The round trip goes from the sample text to a record, to a file and to a second
 * record. Further tests feed the reader random strings and untidy handwritten input.
 */
using System.Text;
using CsCheck;
using VelaFramework;

namespace Vela.Client.Tests.Foundation;

public sealed class TextArchiveTests
{
    /// <summary>
    /// The rect line holds two corners, not a size: 1,2,4,6 is read as Rect(1, 2, 3, 4), because
    /// 1+3=4 and 2+4=6. Commas and semicolons inside a text are escaped with a backslash. A list or
    /// map starts with its count, followed by its entries. The blank last line gives the text its
    /// final line break.
    /// </summary>
    private const string Sample = """
        version:2
        flag:True
        short:-3
        float:0.5
        double:1E+30
        text:a\,b\;c
        vector:1,2,3
        rotation:1,2,3,4;
        rect:1,2,4,6
        bounds:-1,-1,-1;1,1,1
        ints:4,5
        texts:
        list:1
        item:x
        map:1
        key:k
        value:7

        """;

    [Fact]
    public void EveryKindRoundTripsThroughAFile()
    {
        string file = Path.GetTempFileName();
        var record = new Everything();
        record.Serialize(Reader(Sample));

        // The writer is disposed at the end of this block, before the file is opened again for
        // reading.
        using (var writer = new SerializeText(SerializeType.write, file))
        {
            record.Serialize(writer);
        }

        var again = new Everything();
        again.Serialize(new SerializeText(SerializeType.read, file));
        string written = File.ReadAllText(file);
        File.Delete(file);

        // The archive writes CRLF, while the literal's line breaks follow the source file, so they
        // are converted first.
        Assert.Equal(Sample.ReplaceLineEndings("\r\n"), written);
        Assert.Equal(("a,b;c", new Rect(1, 2, 3, 4), 7), (again.Text, again.Rect, again.Map!["k"]));
    }

    /// <summary>
    /// The alphabet consists of characters that could break a line format: separators, the escape,
    /// comment slashes, white space, line breaks and a multi-byte character. The number written
    /// afterwards shows whether the reader stopped at the right place.
    /// </summary>
    [Fact]
    public void NoTextDisturbsTheFieldAfterIt() =>
        Gen.String[Gen.Char["ab/\\,;: \t\r\n汉"], 0, 12].Sample(text =>
        {
            var writer = new SerializeText(SerializeType.write);
            writer.Write("text", text);
            writer.Write("next", 5);
            var reader = new SerializeText(SerializeType.read, writer.GetBuffer(), writer.GetBufferSize());
            (string read, int next) = ("", 0);
            reader.Read("text", ref read);
            reader.Read("next", ref next);
            Assert.Equal((text, 5), (read, next));
        });

    /// <summary>
    /// The reader goes by position, so "any name" is accepted where v is asked for. Both , and ;
    /// split values, and empty parts drop out: "a,,b;c," gives three. Runs of white space shrink to
    /// one space, a // comment ends at the line break and the text after it is joined on, and a
    /// trailing backslash is dropped.
    /// </summary>
    [Theory]
    [InlineData("v:  x \ty  \r\n", "x y")]
    [InlineData("any name:a,,b;c,\nnext:d", "a|b|c")]
    [InlineData("v:a // note\rb", "a b")]
    [InlineData("v:a\\", "a")]
    [InlineData("no colon", "")]
    public void HandWrittenLinesAreReadLeniently(string text, string expected)
    {
        string[]? values = null;
        Reader(text).Read("v", ref values);
        Assert.Equal(expected, string.Join('|', values!));
    }

    [Fact]
    public void WhatCannotBeParsedReadsAsZero()
    {
        SerializeText reader = Reader("a:x\nb:tRUE\nc:5\nd:2000000\n");
        (int number, bool word, bool digit, int[]? array) = (1, false, false, [1]);
        reader.Read("a", ref number);
        reader.Read("b", ref word);
        reader.Read("c", ref digit);
        reader.SerializeArray("d", ref array);
        Assert.Equal((0, true, true, null), (number, word, digit, array));
    }

    /// <summary>
    /// The length is counted in UTF-8 bytes, not characters.
    /// </summary>
    private static SerializeText Reader(string text) =>
        new(SerializeType.read, Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetByteCount(text));

    private sealed class Everything
    {
        public string Text = "";
        public Rect Rect;
        public Dictionary<string, int>? Map;
        /// <summary>
        /// These private fields are checked only through the text they are written back to.
        /// </summary>
        private (byte Version, bool Flag, short Short, float Float, double Double) _scalars;
        private (Vector3 Vector, Quaternion Rotation, Bounds Bounds) _spatial;
        private (int[]? Ints, string[]? Texts, List<string>? List) _many;

        /// <summary>
        /// The order of these calls is the order of the lines in Sample; moving one means moving
        /// its line too.
        /// </summary>
        public void Serialize(SerializeText ar)
        {
            ar.ReadWriteValue("version", ref _scalars.Version);
            ar.ReadWriteValue("flag", ref _scalars.Flag);
            ar.ReadWriteValue("short", ref _scalars.Short);
            ar.ReadWriteValue("float", ref _scalars.Float);
            ar.ReadWriteValue("double", ref _scalars.Double);
            ar.ReadWriteValue("text", ref Text);
            ar.ReadWriteValue("vector", ref _spatial.Vector);
            ar.ReadWriteValue("rotation", ref _spatial.Rotation);
            ar.ReadWriteValue("rect", ref Rect);
            ar.ReadWriteValue("bounds", ref _spatial.Bounds);
            ar.ReadWriteValue("ints", ref _many.Ints);
            ar.ReadWriteValue("texts", ref _many.Texts);
            ar.SerializeArray("list", ref _many.List, "item");
            // Runs for each entry in both directions, with the key line before the value line.
            ar.SerializeDictionary("map", ref Map, static (archive, ref key, ref value) =>
            {
                archive.ReadWriteValue("key", ref key);
                archive.ReadWriteValue("value", ref value);
            });
        }
    }
}
