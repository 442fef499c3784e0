/*
 * Keeps the queues, sorting, per-object data and tags that a subclass fixes in its constructor,
 * and turns them into draw calls. A subclass calls Draw from its Excute with a layer mask. One
 * that must change the settings first takes them from CreateDrawingSetting and hands them to the
 * longer Draw.
 */
namespace Vela.Client.Pipeline;

/// <summary>A pass that draws the visible renderers which have one of its tags and lie in its queues.</summary>
public abstract class GeometryPass : ScriptablePass
{
    private readonly QueueRange _queues;
    private readonly PerObjectData _perObjectData;
    private readonly SortCriteria sortingCriteria;
    private readonly PassTag[] shaderTagIds;

    private protected GeometryPass(QueueRange queues, SortCriteria sorting, PerObjectData perObjectData, params string[] tags)
    {
        _queues = queues;
        _perObjectData = perObjectData;
        sortingCriteria = sorting;
        shaderTagIds = [.. tags.Select(tag => new PassTag(tag))];
    }

    private protected static PerObjectData Lit => CoreUtils.GetPerObjectLightFlags();

    private protected static string[] ForwardTags => [KeywordStrings.KesForward, KeywordStrings.KesUnlit];

    private protected DrawSettings CreateDrawingSetting() => CreateDrawingSetting(shaderTagIds, sortingCriteria, _perObjectData);

    private protected void Draw(in ContextStatus status, int layers) => Draw(status, layers, CreateDrawingSetting());

    private protected void Draw(in ContextStatus status, int layers, in DrawSettings settings)
    {
        // A mask of 0 selects no layer, so the draw call is skipped altogether.
        if (layers != 0)
        {
            renderer.context.DrawRenderers(status.cullingResults, settings, new DrawFilter(_queues, layers));
        }
    }
}
