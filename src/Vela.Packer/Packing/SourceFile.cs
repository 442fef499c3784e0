namespace Vela.Packer;

/// <summary>A file of the content folder.</summary>
/// <param name="Path">Below its group's folder (or the built-in one), with "/": the path by which the game asks for it.</param>
/// <param name="FullPath">Where it is on disk; errors name this.</param>
/// <param name="Made">What the packer made of it, to be taken in place of what is on disk.</param>
internal sealed record SourceFile(string Path, string FullPath, byte[]? Made = null)
{
    public byte[] ReadBytes()
    {
        if (Made is not null)
        {
            return Made;
        }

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
