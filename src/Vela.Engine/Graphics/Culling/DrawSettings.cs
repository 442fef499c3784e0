using System.Runtime.CompilerServices;

namespace Vela.Engine.Graphics;

/// <summary>What draws are sorted by, from the strongest criterion to the weakest. Ties go to the older renderer.</summary>
[Flags]
public enum SortCriteria
{
    None = 0,

    /// <summary>The renderers' sorting orders.</summary>
    SortingLayer = 1,
    RenderQueue = 2,
    BackToFront = 4,

    /// <summary>Near to far in coarse steps, which leaves room for <see cref="StateChanges"/>.</summary>
    QuantizedFrontToBack = 8,

    /// <summary>
    /// Groups by shader and material. Under <see cref="BackToFront"/> it is ignored: a tie there decides the picture.
    /// </summary>
    StateChanges = 16,

    /// <summary>The pipeline sets it. It has no effect: the draws of a canvas keep their order under every criterion.</summary>
    CanvasOrder = 32,
    CommonOpaque = SortingLayer | RenderQueue | QuantizedFrontToBack | StateChanges | CanvasOrder,
    CommonTransparent = SortingLayer | RenderQueue | BackToFront | StateChanges,
}

/// <summary>
/// The lighting data that a pass asks for with each draw. The two light flags give it the object's light list, and
/// <see cref="Lightmaps"/> the renderer's baked lightmap: "_Lightmap", its area "_Lightmap_ST" and the keyword LIGHTMAP_ON.
/// The others, which the pipeline's lit passes set too, have no effect: there are no probes.
/// </summary>
[Flags]
public enum PerObjectData
{
    None = 0,
    LightProbe = 1,
    ReflectionProbes = 2,

    /// <summary>The lightmap of <see cref="Renderer.LightmapIndex"/> among <see cref="SceneLighting.Lightmaps"/>.</summary>
    Lightmaps = 8,
    LightData = 16,
    LightIndices = 64,
    OcclusionProbe = 256,
    ShadowMask = 1024,
}

/// <summary>Which of the visible draws to take.</summary>
public record struct DrawFilter(QueueRange Queues, int LayerMask = Layers.Everything);

/// <summary>How to draw the visible renderers: which passes, in what order, with what data.</summary>
public struct DrawSettings
{
    private InlineArray8<PassTag> _tags;

    public DrawSettings(PassTag tag, Camera camera, SortCriteria sorting)
    {
        _tags[0] = tag;
        Camera = camera;
        Sorting = sorting;
    }

    /// <summary>The camera that distances are measured from.</summary>
    public Camera? Camera { get; set; }

    public SortCriteria Sorting { get; set; }

    public PerObjectData PerObjectData { get; set; }

    /// <summary>The visible light that is kept out of the objects' light lists, or −1.</summary>
    public int MainLightIndex { get; set; } = -1;

    /// <summary>The pipeline sets it from its asset. It has no effect: small meshes are never merged.</summary>
    public bool AllowsDynamicBatching { get; set; }

    /// <summary>The pipeline sets it for every pass. It has no effect: renderers are drawn one by one.</summary>
    public bool AllowsInstancing { get; set; }

    /// <summary>
    /// When set, whatever has a listed pass is drawn once with the first pass of this material instead. What this material
    /// leaves unset, its main texture say, the pass reads from the object's own material before the globals.
    /// </summary>
    public Material? OverrideMaterial { get; set; }

    /// <summary>
    /// Lists a tag, at an index below 8. A renderer is drawn with each of its passes whose tag is listed, in the shader's order.
    /// </summary>
    public void SetTag(int index, PassTag tag) => _tags[index] = tag;

    internal readonly bool Lists(PassTag tag)
    {
        foreach (PassTag listed in _tags)
        {
            if (listed == tag)
            {
                return true;
            }
        }

        return false;
    }
}
