namespace Vela.Engine.Graphics;

/// <summary>
/// An engine object that gets GPU storage when it is first drawn, and so works without a device too. A texture that gives
/// up its copy in main memory gets it before the next frame instead.
/// </summary>
public abstract class GraphicsResource : EngineObject
{
    private static readonly HashSet<GraphicsResource> OnDevice = new(ReferenceEqualityComparer.Instance);

    private protected GraphicsResource()
    {
    }

    /// <summary>Frees the GPU storage of every resource, before the device goes.</summary>
    internal static void ReleaseAllStorage()
    {
        foreach (GraphicsResource resource in OnDevice)
        {
            resource.ReleaseStorage();
        }

        OnDevice.Clear();
    }

    internal void NoteStorageCreated() => OnDevice.Add(this);

    protected override void OnRelease()
    {
        if (OnDevice.Remove(this))
        {
            ReleaseStorage();
        }
    }

    private protected abstract void ReleaseStorage();
}
