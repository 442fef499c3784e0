using Vela.Lua;

namespace VelaFramework;

/// <summary>A handle on the bytes of a file.</summary>
[LuaBound]
public sealed class FileRequest : BaseRequest
{
    internal FileRequest(FileBytesTask? task)
        : base(task)
    {
    }

    public byte[]? bytes => res as byte[];

    /// <summary>A handle that has failed already.</summary>
    public static FileRequest Error(ResourceGroup? group, PathID path, string? error) =>
        Failed(new FileRequest(FileBytesTask.Create(group, path)), error);
}
