/*
 * Compares the Lua protobuf modules with the classes compiled from the same schemas. The
 * constructor turns the compiled descriptors into bytes, loads them into pb and prepares one
 * round-trip function. Random messages must then come back with equal bytes or equal content,
 * while fixed scripts cover defaults, merging, byte ranges and error messages. Further tests
 * measure allocation and feed random bytes to the decoder. Scripts find the descriptor bytes in
 * the globals modern and legacy, and pb.load must have run before a message is encoded or decoded.
 */
using CsCheck;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;
using Vela.Lua.Tests.Protos;

namespace Vela.Lua.Tests;

public sealed class ProtobufTests : LuaTest
{
    /// <summary>
    /// A few random values feed all the fields, with casts that reuse the same bits: narrow -1
    /// makes AUint32 4294967295. The characters end below the surrogate range, so each string is
    /// valid Unicode and can be written as UTF-8. The remainders may be negative, so negative enum
    /// values are covered too.
    /// </summary>
    private static readonly Gen<Modern> Leaf =
        from real in Gen.Double
        from wide in Gen.Long
        from narrow in Gen.Int
        from text in Gen.String[Gen.Char['\0', '龥'], 0, 5]
        from data in Gen.Byte.Array[0, 5]
        from numbers in Gen.Int.Array[0, 3]
        select new Modern
        {
            ADouble = real,
            AFloat = narrow / 3f,
            AnInt32 = narrow,
            AnInt64 = wide,
            AUint32 = (uint)narrow,
            AUint64 = (ulong)wide,
            ASint32 = narrow,
            ASint64 = wide,
            AFixed32 = (uint)narrow,
            AFixed64 = (ulong)wide,
            AnSfixed32 = narrow,
            AnSfixed64 = wide,
            Flag = narrow > 0,
            Text = text,
            Data = ByteString.CopyFrom(data),
            Colour = (Colour)(narrow % 3),
            Packed = { numbers },
            Loose = { numbers.Select(number => (uint)number) },
            Maybe = narrow % 2,
            Number = narrow % 2,
            Legacy = LegacyOf(narrow, wide, text, numbers),
            When = new Timestamp { Seconds = wide, Nanos = narrow },
        };

    private readonly LuaFunction _roundTrip;

    public ProtobufTests()
    {
        Machine.AddModule("pb", LuaModules.Protobuf);
        Machine.AddModule("pb_unsafe", LuaModules.ProtobufRanges);
        Machine.Globals.Set("modern", SetOf(ModernReflection.Descriptor));
        Machine.Globals.Set("legacy", SetOf(LegacyReflection.Descriptor));
        // Legacy goes first because the modern schema imports it, and loading them the other way
        // round is an error. The descriptor bytes stay in globals so that a script can load them
        // again after pb.clear.
        Run("pb, ranges = require 'pb', require 'pb_unsafe' pb.load(legacy) pb.load(modern)");
        _roundTrip = Machine.Compile("return pb.encode('sample.Modern', pb.decode('sample.Modern', ...))");
    }

    /// <summary>
    /// The bytes are compared while the maps are still empty; afterwards only the parsed messages
    /// are compared, since map entries may be written in another order. One thread is used because
    /// all samples share one Lua machine.
    /// </summary>
    [Fact]
    public void BytesAgreeBothWaysWithCompiledClasses() => Gen.Select(Leaf, Leaf, Leaf).Sample(
        (message, child, item) =>
        {
            message.Child = child;
            message.Children.Add([item, new Modern()]);
            Assert.Equal(message.ToByteArray(), _roundTrip.Call<byte[]>(message.ToByteArray()));

            // The entries of a map have no order.
            message.Counts.Add(new Dictionary<string, int> { [""] = 0, ["x" + item.Text] = item.AnInt32 });
            // Setting the lowest bit makes the key odd, so it can never equal the 0 already added,
            // which would make Add throw: 0 becomes 1 and 6 becomes 7. The "x" above keeps the
            // string keys apart in the same way.
            message.ById.Add(new Dictionary<long, Modern> { [0] = new(), [child.AnInt64 | 1] = child });
            Assert.Equal(message, Modern.Parser.ParseFrom(_roundTrip.Call<byte[]>(message.ToByteArray())));
        },
        threads: 1);

    [Fact]
    public void ATableWrittenByHandEncodesAsTheCompiledClassDoes()
    {
        var expected = new Modern
        {
            AnInt32 = 3,
            ASint32 = -1,
            AUint64 = ulong.MaxValue,
            Colour = Colour.Cold,
            Packed = { 1, -2 },
            Word = "",
        };

        // The table differs from the class on purpose: 3.0 passes as an integer, -1 has the same
        // 64 bits as ulong.MaxValue, and the enum value goes by name. The empty word is written
        // because its presence counts, while the empty text and the unknown key add no bytes.
        Assert.Equal(expected.ToByteArray(), Machine.Compile("""
            return pb.encode('.sample.Modern', {
                an_int32 = 3.0, a_sint32 = -1, a_uint64 = -1, colour = 'COLD', packed = { 1, -2 }, word = '', text = '', other = 1,
            })
            """).Call<byte[]>());
    }

    [Theory]
    [InlineData("{ text = 'a word', data = 'bytes', packed = { 1, -2, 3 }, child = { text = 'inner', an_int64 = -5 } }")]
    [InlineData("{ children = { { an_int32 = 1 }, { word = 'two' } }, loose = { 4, 5 } }")]
    public void EncodingAllocatesNothingOnceWarm(string message)
    {
        // The loop runs inside Lua, so one call from C# covers any number of encodings, and the
        // message table is built only once.
        var loop = Machine.Compile($$"""
            local message = {{message}}
            return function(times)
                for _ = 1, times do pb.encode('.sample.Modern', message) end
            end
            """).Call<Action<int>>();
        // The counter belongs to the current thread, so work on other threads does not disturb the
        // difference.
        long Allocated(int encodings)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            loop(encodings);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run takes the one-time costs and its figure is dropped. After that, a single
        // 24-byte object per encoding would set the two runs 990 × 24 = 23,760 bytes apart.
        Allocated(10);

        // A call from C# into Lua may cost a little; the encodings themselves cost nothing.
        Assert.Equal(Allocated(10), Allocated(1000));
    }

    /// <summary>
    /// Joined encodings act as one message: a later member of a oneof clears the earlier one, while
    /// two child messages merge field by field. For ranges.decode the offset counts from zero, so 2
    /// skips "xy", and the length follows it.
    /// </summary>
    [Theory]
    [InlineData("local m = M('') return m.an_int32, m.a_float, m.flag, #m.text, #m.packed, m.child, m.maybe, m.word", "0 0.0 false 0 0 nil nil nil")]
    [InlineData("local l = pb.decode('sample.Legacy', '') return l.name, l.seal == '\\1\\n\\255', l.limit, l.range, l.size", "anon true -1 -inf 3")]
    [InlineData("local m = M(E { a_sint32 = -5, a_fixed32 = 0xFFFFFFFF, an_int32 = -7 }) return m.a_sint32, m.a_fixed32, m.an_int32", "-5 4294967295 -7")]
    [InlineData("local m = M(E { number = 1 } .. E { word = 'last' }) return m.number, m.word", "nil last")]
    [InlineData("local m = M(E { child = { flag = true } } .. E { child = { text = 'b' } }) return m.child.flag, m.child.text", "true b")]
    [InlineData("return M('\\xF8\\x07\\x01' .. '\\x90\\x01\\x03' .. E { packed = { 4 } }).packed[1]", "-2")]
    [InlineData("return pb.enum('sample.Colour', 'COLD'), pb.enum('sample.Legacy.Size', 4), pb.enum('sample.Colour', 9)", "-2 LARGE nil")]
    [InlineData("local b = E { text = 'in' } return ranges.decode('sample.Modern', 'xy' .. b .. 'z', 2, #b).text", "in")]
    public void DecodingFollowsTheFormatsRules(string script, string expected) => Assert.Equal(expected, Show(WithShortcuts(script)));

    /// <summary>
    /// The row with 500 levels writes each length as a two-byte varint, low seven bits first with
    /// the continuation bit: 300 gives 172 and 2. That holds up to 16383, and 500 levels of four
    /// bytes reach only 2000. In the range rows, offset 2 plus length 2 passes the 3 bytes given,
    /// and math.maxinteger would overflow a plain addition.
    /// </summary>
    [Theory]
    [InlineData("M(E({ text = 'hello' }):sub(1, -2))", "cut short")]
    [InlineData("M('\\x18' .. ('\\xFF'):rep(11))", "too long")]
    [InlineData("M('\\x72\\xFF\\xFF\\xFF\\xFF\\xFF\\xFF\\xFF\\xFF\\xFF\\x01')", "cut short")]
    [InlineData("M(('\\xFB\\x07'):rep(100000))", "nested too deeply")]
    [InlineData("local b = '' for i = 1, 500 do b = '\\x8A\\x01' .. string.char(#b & 127 | 128, #b >> 7) .. b end M(b)", "nested too deeply")]
    [InlineData("local t = {} t.child = t E(t)", "contains itself")]
    [InlineData("E { an_int32 = '1' }", "field 'sample.Modern.an_int32' expects int32, got string")]
    [InlineData("E { colour = 'BLUE' }", "has no value 'BLUE'")]
    [InlineData("E { text = '\\xFF' }", "not valid UTF-8")]
    [InlineData("E { number = 1, word = 'a' }", "oneof 'choice'")]
    [InlineData("E { legacy = {} }", "field 'sample.Legacy.id' is required")]
    [InlineData("ranges.decode('sample.Modern', 'abc', 2, 2)", "outside the 3 given")]
    [InlineData("ranges.decode('sample.Modern', 'abc', 1, math.maxinteger)", "outside the 3 given")]
    [InlineData("assert(not pcall(pb.load, '\\xFF')) M('') pb.clear() M('')", "no message type 'sample.Modern' is loaded")]
    [InlineData("pb.clear() pb.load(modern)", "imports 'legacy.proto', which is not loaded")]
    public void BadInputIsAnError(string script, string expected) => Assert.Contains(expected, ErrorOf(WithShortcuts(script)));

    [Fact]
    public void RandomBytesDecodeOrFailCleanly()
    {
        // Success gives true. A failure gives the position of "malformed" in the error, which Lua
        // counts as true, or nil if the decoder failed with some other message, and that fails the
        // sample.
        var decode = Machine.Compile("local ok, result = pcall(pb.decode, 'sample.Modern', ...) return ok or result:find('malformed')");
        Gen.Byte.Array[0, 40].Sample(bytes => decode.Call<bool>(bytes), iter: 2000, threads: 1);
    }

    /// <summary>A message of proto2, whose optional fields are there or not, and equal their defaults or not.</summary>
    private static Legacy LegacyOf(int narrow, long wide, string text, int[] numbers)
    {
        var legacy = new Legacy
        {
            Id = narrow,
            Scores = { numbers },
            Marks = { numbers.Select(number => number * wide) },
            Extra = new Legacy.Types.Extra { Bonus = narrow },
        };
        // Only an even narrow sets these three fields: 4 sets the name to its default "anon", 2
        // sets it to the random text, and 3 leaves all of them absent. A default that is present
        // must survive as present.
        if (narrow % 2 == 0)
        {
            (legacy.Name, legacy.Limit, legacy.Size) = (narrow % 4 == 0 ? "anon" : text, (ulong)wide, Legacy.Types.Size.Large);
        }

        return legacy;
    }

    /// <summary>
    /// The set holds this one file without its imports, which is why the constructor has to load
    /// them in order.
    /// </summary>
    private static byte[] SetOf(FileDescriptor file) => new FileDescriptorSet { File = { file.ToProto() } }.ToByteArray();

    /// <summary>
    /// The blank line at the end of the literal supplies the line break between the helpers and the
    /// script. M decodes and E encodes a sample.Modern; both are locals, so nothing stays behind in
    /// the globals.
    /// </summary>
    private static string WithShortcuts(string script) => """
        local function M(bytes) return pb.decode('sample.Modern', bytes) end
        local function E(table) return pb.encode('sample.Modern', table) end

        """ + script;
}
