namespace Vela.Engine.Ui;

/// <summary>Everything that quads must share to be drawn in one call.</summary>
internal readonly record struct UiBatchKey(Material Material, Texture Texture, Rect Clip);

/// <summary>The quads of one draw call.</summary>
internal sealed class UiBatch
{
    private static readonly int ClipId = ShaderId.Of("_ClipRect");

    public UiBatchKey Key { get; private set; }

    public PropertyBlock Properties { get; } = new();

    public List<int> Indices { get; } = [];

    /// <summary>What each of the batch's graphics covers.</summary>
    public List<Rect> Areas { get; } = [];

    public void Reset(UiBatchKey key)
    {
        Key = key;
        Indices.Clear();
        Areas.Clear();
        Properties.SetTexture(ShaderId.MainTexture, key.Texture);
        Properties.SetVector(ClipId, new Vector4(key.Clip.X, key.Clip.Y, key.Clip.XMax, key.Clip.YMax));
    }

    public bool Overlaps(Rect area)
    {
        foreach (Rect own in Areas)
        {
            if (own.Overlaps(area))
            {
                return true;
            }
        }

        return false;
    }
}
