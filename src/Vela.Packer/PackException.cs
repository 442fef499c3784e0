namespace Vela.Packer;

/// <summary>
/// Something that the content's author must put right. The message names the file and, where it can, the place in it.
/// </summary>
public sealed class PackException(string file, string message, Exception? cause = null) : Exception($"{file}: {message}", cause)
{
    public string File { get; } = file;
}
