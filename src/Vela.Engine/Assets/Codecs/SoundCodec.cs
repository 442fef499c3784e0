namespace Vela.Engine.Assets;

/// <summary>Stores a sound as the file it came from, which is smaller than its samples, and decodes it on loading.</summary>
public sealed class SoundCodec() : AssetCodec("sound", typeof(SoundClip))
{
    /// <exception cref="InvalidDataException">The file would not load.</exception>
    public static AssetContent Encode(byte[] file)
    {
        SoundDecoder.Decode(file, SoundEncoding.Unknown);
        return AssetWriter.Encode<SoundClip>(writer => writer.WriteArray<byte>(file));
    }

    public override AssetBuilder Decode(AssetReader reader)
    {
        Waveform waveform = SoundDecoder.Decode(reader.ReadArray<byte>(), SoundEncoding.Unknown);
        return _ => new SoundClip(waveform);
    }
}
