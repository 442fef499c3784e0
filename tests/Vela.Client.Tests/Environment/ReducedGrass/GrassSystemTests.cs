/*
 * Checks how a GrassSystem builds its layers' instances and records their draws, in the indirect
 * mode (GPU buffers with draw arguments) and the direct mode (lists of matrices). A test fills in
 * layers while the holder is inactive, and Enable then hands them over and activates it, which
 * builds them at once. Later frames record each layer's command buffer, registered under the
 * BeforeUI event, and a layer is recorded again only after a rebuild. Changed settings, a forced
 * update or a new draw mode lead to such a rebuild.
 */
using Vela.Client.Pipeline;
using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Environment.ReducedGrass;

public sealed class GrassSystemTests : PipelineTest
{
    /// <summary>
    /// The holder starts inactive so that adding the component doesn't enable it before its layers
    /// are set.
    /// </summary>
    private readonly SceneObject _holder = new("Reduced grass") { IsActive = false };
    private readonly GrassSystem _grass;

    public GrassSystemTests() => _grass = _holder.AddComponent<GrassSystem>();

    /// <summary>
    /// The expected counts are the same in both modes. Fill points add 311 to the 1401 of the layer
    /// from 0 to 30, which gives 1712.
    /// </summary>
    [Theory]
    [InlineData(0, 30, false, true, 1401)]
    [InlineData(0, 30, false, false, 1401)]
    [InlineData(0, 30, true, true, 1712)]
    [InlineData(0, 30, true, false, 1712)]
    [InlineData(10, 20, false, true, 828)]
    [InlineData(0, 0, true, true, 0)]
    public void ALayerTakesTheNearDiscTheForwardRingAndItsFillPoints(int startRadius, int thickness, bool fill, bool indirect, int count)
    {
        GrassSystem.InstanceModule layer = Layer(startRadius, thickness);
        layer.isMissFill = fill;
        Enable(indirect, layer);

        Assert.Equal(count, layer.InstanceCount);
        Assert.Equal("drawGrass0", layer.indexName);
        if (indirect)
        {
            // An empty layer has no position buffer at all, rather than one of length zero, while
            // its draw arguments still exist and hold 0 as the instance count.
            Assert.Equal(count == 0 ? null : count, layer.mPositionBuffer?.Count);
            Assert.Equal(count == 0 ? 0u : (uint)count, layer.args[1]);
        }
        else
        {
            Assert.Equal(count, layer.posBuffer.Count);
        }
    }

    [Fact]
    public void FillPointsFollowTheirCellHalfACellOnWithinATenthOfTheRadiusAndDirectCellsAreUnshifted()
    {
        GrassSystem.InstanceModule layer = Layer(0, 30);
        layer.isMissFill = true;
        Enable(indirect: false, layer);

        List<Vector4> cells = layer.posBuffer;
        // In direct mode cells sit on whole coordinates, so a fraction in x marks a fill point.
        // The remainder keeps its sign in C#, so -2.5 gives -0.5 and is found too.
        int[] fills = [.. Enumerable.Range(0, cells.Count).Where(k => cells[k].X % 1 != 0)];
        Assert.Equal(311, fills.Length);
        Assert.All(fills, k =>
        {
            // A fill point directly follows its cell in the list, which is why k - 1 is its cell.
            // The cell's squared distance from the centre may reach 100, so it lies within 10
            // units.
            Assert.Equal(cells[k - 1] + new Vector4(0.5f, 0, 0.5f, 0), cells[k]);
            Assert.InRange((cells[k - 1].X * cells[k - 1].X) + (cells[k - 1].Z * cells[k - 1].Z), 0, 100);
        });
        // The two 30s cancel out, so the first matrix stands at the first cell's own x and z, with
        // y at 0.
        Assert.Equal(new Vector3(-30, 0, -30) + new Vector3(cells[0].X + 30, 0, cells[0].Z + 30), layer.mTransMatrixList![0][0].Translation);
        Assert.InRange(cells[0].X, -30, 30);
        // A batch holds at most 1023 matrices: 1712 instances split into 1023 and the remaining
        // 689.
        Assert.Equal([1023, 689], layer.mTransMatrixList.Select(batch => batch.Length));
        // The last matrix stands at 10000 on all three axes instead of at a cell's position, so
        // code that reads the matrices back can't take that slot for a blade.
        Assert.Equal(new Vector3(10000), layer.mTransMatrixList[1][^1].Translation);
    }

    [Fact]
    public void IndirectLayersKeepTheirDitherAndAlwaysSwitchTheDitherKeywordOn()
    {
        GrassSystem.InstanceModule plain = Layer(0, 30);
        GrassSystem.InstanceModule rising = Layer(30, 20);
        rising.Dither = 2;
        Enable(indirect: true, plain, rising);

        Assert.Equal(2, rising.Dither);
        // The plain layer sets no dither of its own and still gets the keyword, so the keyword
        // can't be used to tell the two apart.
        Assert.All(new[] { plain, rising }, layer =>
        {
            Assert.True(layer.InstanceMaterial!.IsKeywordEnabled(GrassSystem.InstanceModule.DitherKeyword));
            Assert.Equal(0.5f, layer.InstanceMaterial.GetFloat("_GrassDensity"));
            Assert.Equal(0.7f, layer.InstanceMaterial.GetFloat("_RepeatRate"));
        });
        Assert.Equal(["drawGrass0", "drawGrass1"], BeforeUi().Select(buffer => buffer.Name));
    }

    [Fact]
    public void ALayerIsRecordedAgainOnlyAfterARebuildAndItsOwnRequestRebuildsIt()
    {
        GrassSystem.InstanceModule layer = Layer(0, 30);
        Enable(indirect: false, layer);
        Step();
        Assert.Equal(2, layer.cmdBuffer!.Count);

        // Nothing changed: the recording that was cleared stays empty.
        layer.cmdBuffer.Clear();
        // Clearing the buffer by hand makes a new recording visible: if the layer recorded on each
        // frame, the count would return to 2.
        Step(2);
        Assert.Equal(0, layer.cmdBuffer.Count);

        layer.isForceUpdate = true;
        Step();
        // The request is used up by the rebuild. Were the flag left set, the layer would be
        // rebuilt and recorded again on each later frame.
        Assert.Equal((2, false), (layer.cmdBuffer.Count, layer.isForceUpdate));
        // The return value says whether a rebuild took place: false with unchanged settings, true
        // once Density differs from the value last built.
        Assert.False(layer.UpdateBuffersDirect());
        layer.Density = 7;
        Assert.True(layer.UpdateBuffersDirect());
    }

    [Fact]
    public void SwitchingTheDrawModeRebuildsEveryLayerOnTheNextFrameWithANewCommandBuffer()
    {
        GrassSystem.InstanceModule layer = Layer(0, 30);
        Enable(indirect: true, layer);
        Step();
        CommandBuffer old = layer.cmdBuffer!;

        _grass.Indirect = false;
        Step();
        Assert.False(layer.Indirect);
        Assert.Same(layer.cmdBuffer, Assert.Single(BeforeUi()));
        // The switch takes two frames: the first rebuilds the layer and leaves its buffer empty,
        // and the next records the two commands.
        Assert.Equal((0, "Kes/Standard/GrassDirect"), (layer.cmdBuffer!.Count, layer.InstanceMaterial!.Shader.Name));
        Assert.Null(layer.mArgsBuffer);
        Assert.Equal(0, old.Count);

        Step();
        Assert.Equal(2, layer.cmdBuffer.Count);

        _grass.Enabled = false;
        Assert.Empty(BeforeUi());
        Assert.True(layer is { cmdBuffer: null, mTransMatrixList: null });
        // Disabling the system has already released the layer, so this second release must leave
        // the event's list empty and not throw.
        layer.Destroy();
        Assert.Empty(BeforeUi());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALayerRebuiltEmptyRecordsNoDraw(bool indirect)
    {
        GrassSystem.InstanceModule layer = Layer(0, 30);
        Enable(indirect, layer);
        Step();
        Assert.NotEqual(0, layer.cmdBuffer!.Count);

        // The changed thickness is noticed without isForceUpdate. The commands of the earlier
        // frame must be cleared as well, or the layer would go on drawing its old instances.
        layer.Thickness = 0;
        Step();

        Assert.Equal(0, layer.InstanceCount);
        Assert.Equal(0, layer.cmdBuffer.Count);
        // The matrix list may be null here, as the indirect mode has no need of one, so null
        // counts as empty.
        Assert.Empty(layer.mTransMatrixList ?? []);
    }

    [Fact]
    public void ALayerWithoutAMaterialLogsEveryFrameAndDrawsNothing()
    {
        GrassSystem.InstanceModule layer = Layer(0, 30);
        layer.InstanceMaterial = null;
        Enable(indirect: true, layer);
        Step(2);

        // The error, which says that the grass model or material is missing, comes once per frame,
        // so two frames give two messages.
        Assert.Equal(2, Logs.TakeErrors().Count(message => message.Contains("草原模型或材质丢失", StringComparison.Ordinal)));
        Assert.Equal(0, layer.cmdBuffer!.Count);
    }

    /// <summary>
    /// The list must exist even with no buffer registered, since Assert.Empty rejects null.
    /// </summary>
    private static List<CommandBuffer> BeforeUi() => CameraCommandBufferEvent.GetCommandBufferList(CommandBufferEventType.BeforeUI)!;

    private static GrassSystem.InstanceModule Layer(int startRadius, int thickness) => new()
    {
        StartRadias = startRadius,
        Thickness = thickness,
        InstanceMesh = GrassScene.Blade(),
        InstanceMaterial = new Material(Shader.Require(GrassSystem.InstanceModule.IndirectShaderName)),
    };

    private void Enable(bool indirect, params GrassSystem.InstanceModule[] layers)
    {
        foreach (GrassSystem.InstanceModule layer in layers)
        {
            // Layer and system get the same mode before activation; if they differed, the first
            // frame would count as a switch of modes and rebuild the layers.
            layer.Indirect = indirect;
        }

        (_grass.IMs, _grass.Indirect) = (layers, indirect);
        _holder.IsActive = true;
    }
}
