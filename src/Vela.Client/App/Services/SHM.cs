using System.IO.MemoryMappedFiles;

namespace Vela.Client.App;

/// <summary>
/// A named block of memory that the running instances share. Linux has no named maps, so it lives in a file of that name
/// in the persistent-data folder.
/// </summary>
public sealed class SHM(string path, long size) : IDisposable
{
    private MemoryMappedFile? _block;
    private MemoryMappedViewAccessor? _view;

    private MemoryMappedViewAccessor View => _view ?? throw new InvalidOperationException($"The block \"{path}\" is not open.");

    public void CreateOrOpen()
    {
        Dispose();
        string file = Path.Combine(Application.PersistentDataPath, Path.GetFileName(path) + ".shm");
        ClearIfUnused(file);
        var stream = new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        _block = MemoryMappedFile.CreateFromFile(
            stream, null, Math.Max(size, stream.Length), MemoryMappedFileAccess.ReadWrite, HandleInheritability.None, leaveOpen: false);
        _view = _block.CreateViewAccessor(0, size);
    }

    public byte[] Data()
    {
        byte[] data = new byte[size];
        View.ReadArray(0, data, 0, data.Length);
        return data;
    }

    public void WriteData(byte[] data) => View.WriteArray(0, data, 0, data.Length);

    public void Dispose()
    {
        _view?.Dispose();
        _block?.Dispose();
        (_view, _block) = (null, null);
    }

    // Named memory ends with its last user, but a file would keep the count of instances that crashed.
    private static void ClearIfUnused(string file)
    {
        try
        {
            using var alone = new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            alone.SetLength(0);
        }
        catch (IOException)
        {
            // Another instance has it open.
        }
    }
}
