namespace Vela.Client.Map;

/// <summary>Tints its object blue, through the renderer's own copy of the material and under an empty property block.</summary>
public sealed class Test007 : Behaviour
{
    private static readonly int TintColor = ShaderId.Of("_TintColor");

    /// <summary>Scenes hold it, but nothing reads it.</summary>
    [Stored] public Texture? texture;

    private readonly PropertyBlock propertyBlock = new();
    private Renderer? mRenderer;

    protected override void OnFirstFrame() => mRenderer = GetComponent<Renderer>();

    protected override void OnFrame()
    {
        if (mRenderer.Exists())
        {
            propertyBlock.Clear();
            mRenderer.Material?.SetColor(TintColor, Color.Blue);
            mRenderer.SetPropertyBlock(propertyBlock);
        }
    }
}
