namespace Vela.Engine.Audio;

/// <summary>How a sound file is encoded.</summary>
public enum SoundEncoding
{
    /// <summary>The file's first bytes decide.</summary>
    Unknown,
    Wav,
    Ogg,
    Mp3,
}
