/*
 * Supplies the shared load-task page with each group's archive tasks and the detail rows of one
 * task.
 */
using VelaFramework;

namespace Vela.Client.DebugTools;

/// <summary>The asset-archive load tasks of every group, with the archives that each depends on.</summary>
public sealed class DebugBundlePanel : DebugLoadTaskPanel<BundleLoadTask>
{
    protected override string heading => "<b>Bundles({0})</b>";

    protected override int heldThreshold => 2;

    /// <summary>
    /// A group without a bundle manager adds no tasks.
    /// </summary>
    protected override IEnumerable<BundleLoadTask> TasksOf(ResourceGroup group) =>
        group.bundleManager?.taskes ?? [];

    protected override int ReferenceFigure(BundleLoadTask task) => task.refCount - 1;

    protected override void DrawDetails(BundleLoadTask task)
    {
        DrawDetail("Ref", Number(ReferenceFigure(task)));
        // A heading with no value; the dependencies follow as rows without a label, and null
        // counts as none.
        DrawDetail("Deps", "");
        foreach (BundleFileTask dependency in task.dependencies ?? [])
        {
            DrawDetail("", dependency.pathID.ToString());
        }
    }
}
