namespace Vela.Engine.Graphics;

/// <summary>
/// The colour or the depth of a render texture. A multisampled one has a one-sample twin, which is what shaders read and
/// what is drawn into beside a one-sample partner; whichever is asked for is first brought up to date from the other.
/// </summary>
internal sealed class RenderSurface(RenderTexture owner, TextureShape layout)
{
    private IDeviceTexture? _single;
    private IDeviceTexture? _multiple;

    // The one of the two that holds changes which the other lacks.
    private IDeviceTexture? _ahead;

    public int Samples => layout.Samples;

    /// <summary>Whether a depth surface is known to hold the far depth everywhere, as it does when new.</summary>
    public bool IsAllFar { get; set; } = true;

    public IDeviceTexture Get(IGraphicsDevice device, bool multisampled)
    {
        IDeviceTexture storage = multisampled ? _multiple ??= Create(device, Samples) : _single ??= Create(device, 1);
        if (_ahead is not null && _ahead != storage)
        {
            device.CopySamples(_ahead, storage);
            _ahead = null;
        }

        return storage;
    }

    public void NoteWritten(bool multisampled)
    {
        _ahead = multisampled ? _multiple : _single;
        IsAllFar = false;
    }

    public void Release()
    {
        _single?.Dispose();
        _multiple?.Dispose();
        _single = _multiple = _ahead = null;
    }

    private IDeviceTexture Create(IGraphicsDevice device, int samples)
    {
        owner.NoteStorageCreated();
        return device.CreateTexture(layout with { Samples = samples });
    }
}
