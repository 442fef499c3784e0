namespace VelaFramework;

/// <summary>The file that a writing archive flushes to. What is left unflushed is written when it is collected.</summary>
internal sealed class ArchiveFile(string path, SerializeType mode, CSerialzieStream pending) : IDisposable
{
    private bool _replacesFile = mode == SerializeType.write;

    ~ArchiveFile() => Flush();

    /// <summary>Loads the file into the stream of a reading archive, or binds it to that of a writing one.</summary>
    public static ArchiveFile? Open(string? path, SerializeType mode, CSerialzieStream stream)
    {
        if (mode != SerializeType.read)
        {
            return string.IsNullOrEmpty(path) ? null : new ArchiveFile(path, mode, stream);
        }

        byte[] bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
        stream.Reset(mode, bytes, bytes.Length);
        return null;
    }

    public void Flush()
    {
        if (!pending.CanWrite || (pending.Position == 0 && !_replacesFile))
        {
            return;
        }

        try
        {
            using (var file = new FileStream(path, _replacesFile ? FileMode.Create : FileMode.Append))
            {
                file.Write(pending.Written);
            }

            _replacesFile = false;
            pending.Flush();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The data stays in the stream, and the next flush tries again.
        }
    }

    public void Dispose()
    {
        Flush();
        GC.SuppressFinalize(this);
    }
}
