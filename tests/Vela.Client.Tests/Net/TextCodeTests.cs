/*
 * Checks the six-bit text code of baseEncryption against GameMessage, which acts as the other end
 * of the connection, and checks the limits on lengths and buffers. Some tests call the code from
 * C#, others through Lua scripts, where bad arguments must surface as script errors.
 */
using CsCheck;
using Vela.Client.Net;

namespace Vela.Client.Tests.Net;

public sealed class TextCodeTests : EngineTest
{
    [Fact]
    public void Both_directions_agree_with_an_independent_server_at_every_length() => Gen.Byte.Array[0, 40].Sample(bytes =>
    {
        // Each side decodes what the other encoded, so a mistake shared by one side's encoder and
        // decoder can't cancel itself out.
        Assert.Equal(bytes, GameMessage.Decode(baseEncryption.LuaEncode6BitBuf(bytes, bytes.Length).ToArray()));
        Assert.Equal(bytes, Decode(GameMessage.Encode(bytes)));
    });

    [Fact]
    public void Decoding_stops_below_the_alphabet_and_wraps_above_it()
    {
        byte[] text = GameMessage.Encode([1, 2, 3]);

        // Three characters carry 18 bits: two whole bytes, with two bits left over and dropped.
        // The slash ends decoding there, so the complete text after it adds nothing.
        Assert.Equal([1, 2], Decode([.. text[..3], (byte)'/', .. text]));
        // Adding 64 leaves the low six bits of a character unchanged, so the result must be too.
        Assert.Equal([1, 2, 3], Decode([.. text.Select(character => (byte)(character + 64))]));
    }

    /// <summary>
    /// Three bytes become four characters, so 15360 bytes give 20480, the longest result accepted
    /// here. The script compares the encoded text after putting the original table back, so a
    /// failed comparison can't leave the replacement in place.
    /// </summary>
    [Fact]
    public void A_script_can_replace_a_table_but_not_overrun_anything() => LuaScript.Run("""
        local code = Vela.baseEncryption
        assert(#code.LuaEncode6BitBuf(("x"):rep(15360), 15360) == 20480)
        assert(not pcall(code.LuaEncode6BitBuf, ("x"):rep(15361), 15361))
        assert(not pcall(code.LuaEncode6BitBuf, "x", 2))
        assert(not pcall(function() code.DecodeBitMasks = "short" end))

        local original = code.EncodeBitMasks
        code.EncodeBitMasks = ("\x5A"):rep(256)
        local encoded = code.LuaEncode6BitBuf("abc", 3)
        code.EncodeBitMasks = original
        assert(encoded == "0000")
        """);

    /// <summary>
    /// Nil counts as length 0. The source length is checked before the destination: with 'abc', ''
    /// and 4 both are wrong, yet the source is named.
    /// </summary>
    [Theory]
    [InlineData("LuaEncode6BitBuf('abc', -1)", "sourceLength ('-1') must be a non-negative value")]
    [InlineData("LuaEncode6BitBuf('abc', 4)", "sourceLength ('4') must be less than or equal to '3'")]
    [InlineData("LuaEncode6BitBuf(nil, 1)", "sourceLength ('1') must be less than or equal to '0'")]
    [InlineData("Encode6BitBuf('abc', '', 4)", "sourceLength ('4') must be less than or equal to '3'")]
    [InlineData("Encode6BitBuf('abc', '123', 3)", "destination.Length ('3') must be greater than or equal to '4'")]
    [InlineData("Decode6BitBuf('abcd', '12', 4)", "destination.Length ('2') must be greater than or equal to '3'")]
    [InlineData("Decode6BitBuf('abcd', '123', -2)", "sourceLength ('-2') must be a non-negative value")]
    public void A_length_past_either_buffer_is_named(string call, string message) =>
        Assert.Contains(message, LuaScript.ErrorOf($"return Vela.baseEncryption.{call}"), StringComparison.Ordinal);

    /// <summary>
    /// The longest accepted body is 36 bytes short of 10 MiB (10,485,760). One byte more gives -1,
    /// while a body that alone exceeds 10 MiB gives 0, as an empty one does.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10_485_724, 1)]
    [InlineData(10_485_725, -1)]
    [InlineData(10_485_761, 0)]
    public void A_body_must_fit_the_buffer_with_its_header(int length, int result) =>
        Assert.Equal(result, new netPackage().WriteData(new byte[length], length));

    private static byte[] Decode(byte[] text)
    {
        byte[] bytes = new byte[text.Length];
        baseEncryption.Decode6BitBuf(text, bytes, text.Length, out int length);
        return bytes[..length];
    }
}
