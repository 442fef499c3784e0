namespace Vela.Engine.Web;

/// <summary>
/// Streams a body into a file. The file appears at its path only once it is whole, so a failed request leaves whatever
/// was there before.
/// </summary>
public sealed class FileReceiver(string path) : WebReceiver
{
    private readonly string _partialPath = $"{path}.{Guid.NewGuid():N}.part";
    private FileStream? _partial;

    protected internal override bool OnResponse(WebRequest request)
    {
        if (request.IsHttpError)
        {
            return false;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_partialPath))!);
        _partial = new FileStream(_partialPath, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        return true;
    }

    protected internal override bool OnPiece(byte[] buffer, int length)
    {
        _partial!.Write(buffer, 0, length);
        return true;
    }

    protected internal override void OnSuccess()
    {
        _partial!.Dispose();
        File.Move(_partialPath, path, overwrite: true);
    }

    protected internal override void OnFailure()
    {
        if (_partial is not null)
        {
            _partial.Dispose();
            File.Delete(_partialPath);
        }
    }
}
