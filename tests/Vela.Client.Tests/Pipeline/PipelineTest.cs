/*
 * Gives pipeline tests an active default pipeline, its settings and helpers for recorded squares.
 * DrawAt notes each buffer with its insertion point, because Remove needs both. When the engine
 * stops, the remaining buffers and the static callbacks are taken away, since they would otherwise
 * reach into the next test.
 */
using Vela.Client.Pipeline;

namespace Vela.Client.Tests.Pipeline;

/// <summary>A picture test with the default pipeline active, which takes its hooks away again.</summary>
public abstract class PipelineTest : PictureTest
{
    private readonly List<(CommandBuffer Buffer, CommandBufferEventType Point)> _buffers = [];

    /// <summary>
    /// This runs after the field initialisers of a derived class but before its constructor body,
    /// which can therefore already change Settings.
    /// </summary>
    protected PipelineTest() => Settings = DefaultPipeline.Activate();

    protected KesRenderPipelineAsset Settings { get; }

    protected static Color32 Grey => new(128, 128, 128);

    /// <summary>Has a square drawn at an insertion point.</summary>
    protected CommandBuffer DrawAt(CommandBufferEventType point, Material material, Vector3 position, float side = 1f)
    {
        CommandBuffer buffer = CameraCommandBufferEvent.AddCommandBuffer("Test", point)!;
        buffer.DrawMesh(Shapes.Quad(), Matrix4.Compose(position, Quaternion.Identity, new Vector3(side)), material);
        _buffers.Add((buffer, point));
        return buffer;
    }

    protected void Remove(CommandBuffer? buffer)
    {
        // Single throws for a buffer that DrawAt did not make or that is already removed.
        var entry = _buffers.Single(added => added.Buffer == buffer);
        _buffers.Remove(entry);
        CameraCommandBufferEvent.RemoveCommandBuffer(ref buffer, entry.Point);
        Assert.Null(buffer);
    }

    /// <summary>The pixels that are neither black nor white.</summary>
    protected int CountShades() => CountPixels(pixel => pixel.G is > 16 and < 240);

    protected override void OnEngineStopped()
    {
        // Remove changes the list, so the loop runs over a copy.
        _buffers.ToList().ForEach(added => Remove(added.Buffer));
        KesRenderPipeline.OnCreateContexCallBack = null;
        KesRenderPipeline.OnCreateRenderPipeline = null;
        DrawCullingMaskPass.OnRenderCullMaskPass = null;
        base.OnEngineStopped();
    }
}
