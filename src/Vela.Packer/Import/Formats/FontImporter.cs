namespace Vela.Packer.Import;

/// <summary>Imports a TrueType or OpenType file. Of a collection, the first face is used.</summary>
internal static class FontImporter
{
    public static void Import(ImportContext context)
    {
        try
        {
            context.Add(context.Name, FontCodec.Encode(context.ReadBytes()));
        }
        catch (InvalidDataException)
        {
            throw context.Error("it is not a font file.");
        }
    }
}
