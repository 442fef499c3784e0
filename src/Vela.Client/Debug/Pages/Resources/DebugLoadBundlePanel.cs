/*
 * Supplies the shared task list with each group's bundle tasks, or none where the group has no
 * bundle manager, and shows their raw reference count.
 */
using VelaFramework;

namespace Vela.Client.DebugTools;

/// <summary>The open asset-archive files of every group, which are shared and counted.</summary>
public sealed class DebugLoadBundlePanel : DebugLoadTaskPanel<BundleFileTask>
{
    protected override string heading => "<b>Bundles({0})</b>";

    /// <summary>
    /// A done task without errors counts as held from one reference up.
    /// </summary>
    protected override int heldThreshold => 1;

    protected override IEnumerable<BundleFileTask> TasksOf(ResourceGroup group) =>
        group.loadBundleManager?.tasks.Values ?? [];

    protected override int ReferenceFigure(BundleFileTask task) => task.refCount;

    protected override void DrawDetails(BundleFileTask task) => DrawDetail("Ref", Number(ReferenceFigure(task)));
}
