namespace Vela.Packer.Import;

/// <summary>A WAV, Ogg or MP3 file gives a sound clip.</summary>
internal static class SoundImporter
{
    public static void Import(ImportContext context)
    {
        try
        {
            context.Add(context.Name, SoundCodec.Encode(context.ReadBytes()));
        }
        catch (InvalidDataException error)
        {
            throw context.Error($"the sound cannot be decoded: {error.Message}.");
        }
    }
}
