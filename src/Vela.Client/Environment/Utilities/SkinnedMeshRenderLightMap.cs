namespace Vela.Client.Scenery;

/// <summary>
/// Gives the first skinned mesh below it, when it starts, the lightmap slot and area that the baker gave the static
/// renderer it stands for, which a skinned mesh does not get by itself.
/// </summary>
public sealed class SkinnedMeshRenderLightMap : Behaviour
{
    [Stored] public RendererData? m_RendererInfo;

    protected override void OnFirstFrame()
    {
        if (GetComponentInChildren<SkinnedRenderer>() is { } renderer && m_RendererInfo.OrNull() is { } info)
        {
            renderer.LightmapIndex = info.lightmapIndex;
            renderer.LightmapScaleOffset = info.lightmapScaleOffset;
        }
    }
}
