namespace VelaFramework;

/// <summary>The file that an archive flushes to while it writes. What is left is written when it is collected.</summary>
internal sealed class ArchiveFile(string path, CSerialzieStream pending) : IDisposable
{
    private bool _isCreated;

    ~ArchiveFile() => Flush();

    /// <summary>Binds the file to the stream, and loads it if the stream reads. Null without a path.</summary>
    public static ArchiveFile? Open(string? path, CSerialzieStream stream)
    {
        if (stream.CanRead && File.Exists(path))
        {
            byte[] bytes = File.ReadAllBytes(path);
            stream.Reset(SerializeType.read, bytes, bytes.Length);
        }

        return string.IsNullOrEmpty(path) ? null : new ArchiveFile(path, stream);
    }

    public void Flush()
    {
        bool replacesFile = pending.Mode == SerializeType.write && !_isCreated;
        if (!pending.CanWrite || (pending.Position == 0 && !replacesFile))
        {
            return;
        }

        try
        {
            using (var file = new FileStream(path, replacesFile ? FileMode.Create : FileMode.Append))
            {
                file.Write(pending.Written);
            }

            _isCreated |= replacesFile;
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
