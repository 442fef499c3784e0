/*
 * Checks that ClearMemory destroys an asset whose only handle was disposed, yet spares an instance
 * that was recycled.
 */
using Vela.Client.DebugTools;
using Vela.Client.Tests.Support;
using VelaFramework;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugClearMemoryTests : ResourceTest
{
    private const string Note = "notes/a.txt";
    private const string Crate = "crate.prefab";

    public DebugClearMemoryTests()
    {
        Content.Write(Note, "first");
        Content.Write(Crate, """{ "children": [{ "name": "Lid" }] }""");
        Content.Mount();
    }

    [Fact]
    public void Clearing_memory_lets_go_of_what_nobody_holds_and_keeps_the_parked_instances()
    {
        AssetRequest handle = ResourceManager.LoadAsset(Note, null);
        EngineObject note = handle.asset!;
        handle.Dispose();
        SceneObject crate = ResourceManager.Instantiate(Crate)!;
        // Recycle parks the instance without destroying it, so the next Instantiate of the same
        // path has to hand back this very object.
        ResourceManager.Recycle(crate);

        DebugSummaryProfilerPanel.ClearMemory();

        Assert.False(note.IsAlive);
        Assert.True(crate.IsAlive);
        Assert.Same(crate, ResourceManager.Instantiate(Crate));
    }
}
