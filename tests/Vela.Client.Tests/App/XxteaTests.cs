/*
 * Checks the cipher at three levels: the transform of a block of words, round trips of random
 * bytes, and the string functions as Lua scripts call them.
 */
using CsCheck;
using Vela.Client.App;

namespace Vela.Client.Tests.App;

public sealed class XxteaTests : EngineTest
{
    [Fact]
    public void The_cipher_gives_the_published_block()
    {
        uint[] block = [0, 0];
        // EncryptWords works in place, so the array passed in is also the result.
        XxteaCipher.EncryptWords(block, [0, 0, 0, 0]);

        Assert.Equal([0x053704ABu, 0x575D8C80u], block);
    }

    [Fact]
    public void Any_bytes_come_back_and_any_ciphertext_is_safe_to_try() => Gen.Select(Gen.Byte.Array[1, 70], Gen.Byte.Array[0, 20]).Sample(
        (data, key) =>
        {
            // The data is rounded up to whole words of four bytes and one word is added: 5 bytes
            // give 2 + 1 words, so 12 bytes. Keys are padded with zeros or cut to 16 bytes.
            // Decrypting arbitrary data gives null and does not throw.
            byte[] cipher = XXTEA.Encrypt(data, key);
            Assert.Equal(4 * (((data.Length + 3) / 4) + 1), cipher.Length);
            Assert.Equal(data, XXTEA.Decrypt(cipher, [.. key.Concat(new byte[16]).Take(16)]));
            Assert.Null(XXTEA.Decrypt(data, key));
        });

    /// <summary>
    /// XXTEAEncrypt puts a fixed prefix before the ciphertext and returns nil for text that already
    /// starts with it; XXTEADecrypt returns unprefixed text unchanged. The key is changed last
    /// because the framed functions read it when called.
    /// </summary>
    [Fact]
    public void Scripts_pass_binary_data_and_framed_text_through() => LuaScript.Run("""
        local X = Vela.XXTEA
        assert(X.Decrypt(X.Encrypt("\xFF\0\xFE", "\x80key"), "\x80key") == "\xFF\0\xFE")
        assert(X.DecryptBase64StringToString(X.EncryptToBase64String("国", "key"), "key") == "国")
        assert(X.Encrypt("", "key") == "" and X.Decrypt(X.Encrypt("secret", "key"), "other") == nil)
        assert(not pcall(X.DecryptToString, X.Encrypt("secret", "key"), "other") and not pcall(X.DecryptBase64String, "*", "key"))

        local framed = X.XXTEAEncrypt("hello")
        assert(framed == "3vyMkQrd" .. X.Encrypt("hello", "58KPTRhwqz") and X.XXTEADecrypt(framed) == "hello")
        assert(X.XXTEAEncrypt("3vyMkQrd!") == nil and X.XXTEADecrypt("plain") == "plain")
        X.XXTEA_KEY = "changed"
        assert(not pcall(X.XXTEADecrypt, framed))
        """);
}
