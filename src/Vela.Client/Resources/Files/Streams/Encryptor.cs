namespace VelaFramework;

/// <summary>A byte scrambler for stored files. The client opens every stream without a key, which leaves data unchanged.</summary>
public static class Encryptor
{
    /// <summary>
    /// XORs the bytes with the key, which runs along the file; <paramref name="index"/> is the first byte's position.
    /// </summary>
    public static void Decrypt(byte[]? buffer, int offset, int length, string? key, int index)
    {
        if (buffer is null || string.IsNullOrEmpty(key))
        {
            return;
        }

        // Checked before the first byte changes, so that a bad range leaves the buffer as it was.
        Slice.Check(buffer.Length, offset, length);
        ArgumentOutOfRangeException.ThrowIfNegative(index);

        for (int i = 0; i < length; i++)
        {
            buffer[offset + i] ^= (byte)key[(int)(((long)index + i) % key.Length)];
        }
    }
}
