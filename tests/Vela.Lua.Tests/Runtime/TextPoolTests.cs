/*
 * Checks that the pool turns UTF-8 bytes into the right string and gives the same instance for
 * equal short texts. Each test fills a pool of its own.
 */
using System.Text;

namespace Vela.Lua.Tests.Runtime;

public class TextPoolTests
{
    [Theory]
    [InlineData("run_3_1")]
    [InlineData("")]
    [InlineData("天空之岛")]
    [InlineData("<color=#9CC8F0>Isolde</color> 欢迎来到<color=#E0A020>花岛</color>！ <#1>")]
    public void AShortTextGivesTheSameStringEachTime(string text)
    {
        var pool = new TextPool();
        byte[] utf8 = Encoding.UTF8.GetBytes(text);

        string first = pool.Get(utf8);

        Assert.Equal(text, first);
        // The clone shows that the match is by content, not by array.
        Assert.Same(first, pool.Get((byte[])utf8.Clone()));
    }

    [Fact]
    public void TextsAreToldApartByEveryByteAndReadAsAnyDecodingWould()
    {
        var pool = new TextPool();
        // Near misses: one differing byte, invalid UTF-8, and two texts over the limit that differ
        // only in the last byte.
        byte[][] texts =
        [
            "run_3_1"u8.ToArray(), "run_3_2"u8.ToArray(), "Run_3_1"u8.ToArray(), [0x72, 0xFF, 0x6E],
            Encoding.UTF8.GetBytes(new string('a', TextPool.LongestPooledBytes + 1)),
            Encoding.UTF8.GetBytes(new string('a', TextPool.LongestPooledBytes) + "b"),
        ];

        foreach (byte[] text in texts)
        {
            Assert.Equal(Encoding.UTF8.GetString(text), pool.Get(text));
        }

        Assert.Equal(Encoding.UTF8.GetString(texts[0]), pool.Get(texts[0]));
    }
}
