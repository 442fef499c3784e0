namespace Vela.Client.Scenery;

/// <summary>Where the baker placed one renderer in the scene's lightmaps.</summary>
public sealed class RendererData : SettingsAsset
{
    [Stored] public int lightmapIndex = -1;

    /// <summary>Scale x, scale y, offset x, offset y, from the mesh's lightmap coordinates into the lightmap.</summary>
    [Stored] public Vector4 lightmapScaleOffset = new(1, 1, 0, 0);
}
