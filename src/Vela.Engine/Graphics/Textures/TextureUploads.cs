namespace Vela.Engine.Graphics;

/// <summary>
/// Textures that have given up their copy in main memory and wait to send it to the GPU. They send it before the next
/// frame is drawn, whether anything draws them or not: a map slice loaded ahead of the view would otherwise hold its
/// pixels in main memory until it first comes into view, and for as long as it lives if it never does.
/// </summary>
internal static class TextureUploads
{
    private static readonly List<Texture> Waiting = [];

    /// <summary>Without a device a texture waits for its first draw, as it must.</summary>
    public static void Add(Texture texture)
    {
        if (Rendering.Device is not null)
        {
            Waiting.Add(texture);
        }
    }

    public static void Send(IGraphicsDevice device)
    {
        foreach (Texture texture in Waiting)
        {
            texture.SendWaitingTexels(device);
        }

        Waiting.Clear();
    }

    public static void Forget() => Waiting.Clear();
}
