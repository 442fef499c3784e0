namespace Vela.Packer;

/// <summary>A file of the content folder.</summary>
/// <param name="Path">Below its group's folder (or the built-in one), with "/": the path by which the game asks for it.</param>
/// <param name="FullPath">Where it is on disk; errors name this.</param>
internal sealed record SourceFile(string Path, string FullPath)
{
    public byte[] ReadBytes()
    {
        try
        {
            return File.ReadAllBytes(FullPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new PackException(FullPath, error.Message, error);
        }
    }
}
