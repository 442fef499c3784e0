using System.Security.Cryptography;

namespace VelaFramework;

/// <summary>
/// Writes one file of the local store from pieces of its package file. All tasks that want the file share one writer.
/// The hash is checked before the last bytes are written, so a file of full size is a verified file, even if the process
/// is killed at the worst moment.
/// </summary>
public sealed class HashedFileDownload : IDisposable
{
    private readonly Lock _lock = new();
    private CFile.Handle handle;
    private IncrementalHash? _digest;
    private bool _holdsRejectedBytes;

    public HashedFileDownload(ResourceGroup group, FileList.Info info)
    {
        this.group = group;
        this.info = info;
        filePath = group.fileManager.localFileSystem.GetFullPath(info);
        downloaded = CFile.GetFileSize(filePath);
        if (downloaded > info.length)
        {
            Discard();
        }

        // No piece will ever fall inside an empty file.
        if (info.length == 0)
        {
            Open();
        }
    }

    public ResourceGroup group { get; }

    public FileList.Info info { get; }

    public string filePath { get; }

    /// <summary>The bytes that are in the file.</summary>
    public int downloaded { get; private set; }

    public int refCount { get; private set; } = 1;

    /// <summary>The offset in the package file of the next byte needed.</summary>
    public int start => info.offset + downloaded;

    /// <summary>The offset in the package file of the file's last byte.</summary>
    public int end => info.offset + info.length - 1;

    internal bool IsComplete => downloaded == info.length;

    /// <summary>Why the file had to be begun again, or why <see cref="Write"/> last returned false.</summary>
    internal string Failure { get; private set; } = "The file was removed during its download";

    /// <summary>Whether that failure was the data's or the disk's.</summary>
    internal DownloadFailure FailureKind { get; private set; } = DownloadFailure.Disk;

    /// <summary>
    /// Appends what this file needs next out of a piece that covers the offsets <paramref name="from"/> to
    /// <paramref name="to"/>, if anything. False when the hash is wrong, which empties the file, or when the disk fails.
    /// </summary>
    public bool Write(byte[] data, int from, int to)
    {
        lock (_lock)
        {
            if (handle.IsNull && Needs(from, to) && !Open())
            {
                return FailOnDisk();
            }

            if (!Needs(from, to))
            {
                return true;
            }

            int first = start - from;
            int count = Math.Min(to, end) - start + 1;
            _digest?.AppendData(data, first, count);
            if (to >= end && !HashMatches())
            {
                Discard();
                return false;
            }

            int written = CFile.WriteFile(handle, data, first, count);
            downloaded += written;
            if (IsComplete)
            {
                Close();
            }

            return written == count || FailOnDisk();
        }
    }

    public void Retain() => refCount++;

    public void Release()
    {
        if (refCount > 0 && --refCount == 0)
        {
            Close();
        }
    }

    public void Dispose() => Close();

    private bool Needs(int from, int to) => !IsComplete && start >= from && start <= to;

    /// <summary>
    /// Goes on from what the file holds now, which a clean-up or a second running client may have changed. Two clients
    /// then write the same bytes to the same places, and neither leaves a hole in what the other has verified.
    /// </summary>
    private bool Open()
    {
        CFile.CreateDirectoriesForFile(filePath);
        handle = CFile.OpenFile(filePath, _holdsRejectedBytes ? "wb" : "ab");
        if (handle.File is not { } file)
        {
            return false;
        }

        if (file.Position > info.length)
        {
            Discard();
            return Open();
        }

        (downloaded, _holdsRejectedBytes) = ((int)file.Position, false);
        if (IsComplete)
        {
            Close();
        }
        else if (ResourceSettings.instance.checkHashAfterDownload)
        {
            _digest = MD5Util.Begin();
            using Stream? earlierBytes = downloaded > 0 ? FileEx.OpenRead(filePath) : null;
            MD5Util.Append(_digest, earlierBytes ?? Stream.Null, downloaded);
        }

        return true;
    }

    private bool HashMatches()
    {
        Hash128 found = _digest is null ? info.hash : MD5Util.Finish(_digest, info.path.ToString());
        if (found == info.hash)
        {
            return true;
        }

        // The transfer logs it, with the address, once and not at every attempt.
        (Failure, FailureKind) = ($"File hash error:{info.path},{info.hash},{found}", DownloadFailure.Data);
        return false;
    }

    private bool FailOnDisk()
    {
        Close();
        (Failure, FailureKind) = ($"File write error:{info.path},{filePath}", DownloadFailure.Disk);
        return false;
    }

    private void Discard()
    {
        Close();
        _holdsRejectedBytes = CFile.RemoveFile(filePath) != 0;
        downloaded = 0;
    }

    private void Close()
    {
        CFile.CloseFile(handle);
        handle = default;
        _digest?.Dispose();
        _digest = null;
    }
}
