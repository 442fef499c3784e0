/*
 * Supplies the shared load-task page with each group's asset tasks and the detail rows of one
 * task.
 */
using VelaFramework;

namespace Vela.Client.DebugTools;

/// <summary>The asset load tasks of every group.</summary>
public sealed class DebugAssetPanel : DebugLoadTaskPanel<AssetLoadTask>
{
    protected override string heading => "<b>Assets({0})</b>";

    protected override int heldThreshold => 2;

    protected override IEnumerable<AssetLoadTask> TasksOf(ResourceGroup group) => group.assetManager.taskes;

    protected override int ReferenceFigure(AssetLoadTask task) => task.refCount - 1;

    protected override void DrawDetails(AssetLoadTask task)
    {
        DrawDetail("Type", task.type.FullName ?? task.type.Name);
        // Shows the time passed since the last use, not its moment: 42 on a clock of 50 gives 8.
        DrawDetail("LastUseTime", Number(Clock.Time - task.lastUseTime));
        DrawDetail("Cache", Number(task.cacheTime));
        // Tasks without a bundle request get no such row.
        if (task.bundleRequest is { } bundle)
        {
            DrawDetail("Bundle", bundle.path);
        }

        DrawDetail("Ref", Number(ReferenceFigure(task)));
    }
}
