namespace Vela.Engine.Audio;

/// <summary>A sound device. It pulls frames from the mixer at its own pace, until it is disposed.</summary>
public interface ISoundOutput : IDisposable
{
    /// <summary>Starts playing, or says why it cannot.</summary>
    bool TryStart(Mixer mixer, out string failure);
}
