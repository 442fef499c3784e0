/*
 * Tests how GrassGenerator turns its layers into instance positions and draw commands, for both
 * indirect draws and direct batches of matrices. The component sits on an inactive holder, so a
 * test can fill in its fields before activation builds the buffers and attaches the hooks. After
 * that, Step lets a layer rebuild if its shape changed and record its draw. GrassCells and
 * GrassDraws are also called directly where only the selection of cells or their batching matters.
 * Instance, IsMaskGening and the pipeline callbacks are static and so shared beyond one generator.
 */
using Vela.Client.Pipeline;
using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Environment.Grass;

public sealed class GrassGeneratorTests : PipelineTest
{
    /// <summary>
    /// Inactive from the start, so that adding the component does not enable it before its layers
    /// are set.
    /// </summary>
    private readonly SceneObject _holder = new("Grass") { IsActive = false };
    private readonly GrassGenerator _grass;

    public GrassGeneratorTests() => _grass = _holder.AddComponent<GrassGenerator>();

    [Theory]
    [InlineData(0, 30, false, true, 1401)]
    [InlineData(0, 30, false, false, 1401)]
    [InlineData(0, 30, true, true, 2813)]
    [InlineData(0, 30, true, false, 3600)]
    [InlineData(10, 20, false, true, 828)]
    [InlineData(10, 20, false, false, 828)]
    [InlineData(0, 0, false, true, 0)]
    public void ALayerTakesTheNearDiscAndTheForwardRing(int startRadius, int thickness, bool showAll, bool indirect, int count)
    {
        // Showing all cells lifts the restriction to those ahead, and the two paths then select
        // differently: 2813 indirect against 3600 direct for the same shape.
        GrassGenerator.InstanceModule layer = Enable(Layer(startRadius, thickness), indirect, showAll);

        Assert.Equal(count, layer.InstanceCount);
        if (indirect)
        {
            // An empty layer gets no position buffer at all, hence null and not a count of 0.
            Assert.Equal(count == 0 ? null : count, layer.mPositionBuffer?.Count);
            // The second argument is the instance count; an empty layer zeroes the whole set, so
            // that nothing is drawn.
            Assert.Equal<uint>(count == 0 ? [0, 0, 0, 0, 0] : [18, (uint)count, 0, 0, 0], layer.args);
        }
    }

    [Fact]
    public void DirectBatchesHoldAtMost1023AndHideTheirLastTwoCellsFarAway()
    {
        GrassGenerator.InstanceModule layer = Enable(Layer(0, 30), indirect: false);

        // The 1401 cells split into one full batch of 1023 and a rest of 1401 - 1023 = 378.
        Assert.Equal([1023, 378], layer.mTransMatrixList!.Select(batch => batch.Length));
        Vector4 first = layer.posBuffer[0];
        Assert.Equal(new Vector3(first.X, 0, first.Z), layer.mTransMatrixList![0][0].Translation);
        // Batches take the cells in order, so the second begins with cell 1023. The height is not
        // carried over into the matrix.
        Assert.Equal(new Vector3(layer.posBuffer[1023].X, 0, layer.posBuffer[1023].Z), layer.mTransMatrixList![1][0].Translation);
        // The last two matrices of a batch are moved to opposite far corners, so those two cells
        // do not appear in the field.
        Assert.All(layer.mTransMatrixList, batch =>
        {
            Assert.Equal(new Vector3(-10000), batch[^2].Translation);
            Assert.Equal(new Vector3(10000), batch[^1].Translation);
        });
        Assert.InRange(first.X, 320 - 30, 320 + 30);
    }

    [Theory]
    [InlineData(2046, new[] { 1023, 1023, 0 })]
    [InlineData(1025, new[] { 1023, 2 })]
    [InlineData(0, new int[0])]
    public void DirectBatchesEndWithTheRestEvenWhenItIsEmptyAndKeepASmallRestWhole(int cells, int[] sizes)
    {
        List<Vector4> positions = [.. Enumerable.Range(0, cells).Select(k => new Vector4(k, 0, 0, 0))];
        // Begins with a stale batch of 3 to show that filling replaces earlier contents; with no
        // cells the list must end up empty.
        List<Matrix4[]> batches = [new Matrix4[3]];

        GrassDraws.FillBatches(batches, positions, GrassGenerator.InstanceModule.MaxBatchSize);

        Assert.Equal(sizes, batches.Select(batch => batch.Length));
        // 1025 cells leave a rest of 2, too short to give up its last two entries: its second
        // matrix still stands at cell 1023 + 1 = 1024.
        if (sizes is [_, 2])
        {
            Assert.Equal(new Vector3(1024, 0, 0), batches[1][1].Translation);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALayerRebuiltEmptyRecordsNoDraw(bool indirect)
    {
        GrassGenerator.InstanceModule layer = Enable(Layer(0, 30), indirect);
        Step();
        // A draw must have been recorded first, or the empty command buffer below would prove
        // nothing.
        Assert.NotEqual(0, layer.cmdBuffer!.Count);

        layer.Thickness = 0;
        Step();

        Assert.Equal(0, layer.InstanceCount);
        Assert.Equal(0, layer.cmdBuffer.Count);
        Assert.Null(layer.mPositionBuffer);
    }

    [Fact]
    public void FadeWeightsRunAcrossTheRingOutwardOrInward()
    {
        // The ring runs from 10 to 10 + 20 = 30. With a Dither of 2 the weight in W climbs from
        // about 0 at the inner edge to about 1 at the outer.
        var rising = new GrassGenerator.InstanceModule { StartRadias = 10, Thickness = 20, Dither = 2 };
        List<Vector4> cells = GrassCells.SelectIndirect(rising, showAll: false);
        Assert.All(cells, cell => Assert.InRange(cell.W, -0.01f, 1));
        Vector4 nearest = cells.MinBy(cell => (cell.X * cell.X) + (cell.Z * cell.Z));
        Vector4 farthest = cells.MaxBy(cell => (cell.X * cell.X) + (cell.Z * cell.Z));
        Assert.True(nearest.W < 0.1f && farthest.W > 0.9f, $"{nearest} {farthest}");

        rising.Dither = 1;
        // A Dither of 1 runs the other way, so the same farthest cell gets one minus its former
        // weight. A layer with the default Dither has weight 0 throughout.
        Assert.Equal(1 - farthest.W, GrassCells.SelectIndirect(rising, showAll: false).MaxBy(cell => (cell.X * cell.X) + (cell.Z * cell.Z)).W, 5);
        Assert.All(GrassCells.SelectIndirect(Layer(0, 30), showAll: false), cell => Assert.Equal(0, cell.W));
    }

    [Fact]
    public void ALayerIsRebuiltOnlyWhenItsShapeChangesOrMaskGenerationIsSwitched()
    {
        GrassGenerator.InstanceModule layer = Enable(Layer(0, 30), indirect: true);
        ComputeBuffer? built = layer.mPositionBuffer;
        Step();
        Assert.Same(built, layer.mPositionBuffer);

        layer.Density = 5;
        // The changed density is reported once; the second call finds nothing new and returns
        // false. The count stays at 1401, so density does not affect which cells are chosen.
        Assert.True(layer.UpdateBuffers(false));
        Assert.Equal(1401, layer.InstanceCount);
        Assert.False(layer.UpdateBuffers(false));

        try
        {
            // Assigning the value it already has forces nothing; only an actual switch does.
            GrassGenerator.IsMaskGening = false;
            Assert.False(_grass.isForceUpdate);
            GrassGenerator.IsMaskGening = true;
            Assert.True(_grass.isForceUpdate);
            Step();
            // While the mask is generated the cells behind are taken as well, giving the same 2813
            // as showing all. The rebuild also clears the force flag.
            Assert.Equal(2813, layer.InstanceCount);
            Assert.False(_grass.isForceUpdate);
        }
        finally
        {
            // The switch is static, so it is put back even if an assertion fails; otherwise later
            // tests would start with it on.
            GrassGenerator.IsMaskGening = false;
        }
    }

    [Fact]
    public void EnablingAgainKeepsOneHookAndOneBufferPerLayerAndDisablingLeavesNone()
    {
        _grass.IMs = [Layer(0, 30), Layer(30, 20)];
        // Switches the generator on and off both through its object and through its own Enabled
        // flag, since either could attach a hook twice or leave one behind.
        _holder.IsActive = true;
        _holder.IsActive = false;
        _holder.IsActive = true;
        _grass.Enabled = false;
        _grass.Enabled = true;

        Assert.Same(_grass, GrassGenerator.Instance);
        Assert.Single(KesRenderPipeline.OnCreateContexCallBack!.GetInvocationList());
        Assert.Single(DrawCullingMaskPass.OnRenderCullMaskPass!.GetInvocationList());
        Assert.Equal(["grass 0", "grass 1"], BeforeUi().Select(buffer => buffer.Name));
        // Queues follow the order of the layers, one step apart, so layer 0 draws before layer 1.
        Assert.Equal([1998, 1999], _grass.IMs.Select(layer => layer.InstanceMaterial!.Queue));

        _grass.Enabled = false;
        Assert.Null(GrassGenerator.Instance);
        Assert.Null(KesRenderPipeline.OnCreateContexCallBack);
        Assert.Null(DrawCullingMaskPass.OnRenderCullMaskPass);
        Assert.Empty(BeforeUi());
        Assert.All(_grass.IMs, layer => Assert.True(layer.cmdBuffer is null && layer.mArgsBuffer is null));
    }

    [Fact]
    public void EnablingPublishesTheGrassValuesAndTheScenesMaskOrigin()
    {
        var mask = new GrassMaskGen();
        // The entry is filed under the active scene's name, which is how enabling finds the mask
        // origin to publish.
        mask.sceneInfoList.Add(new GrassMaskGen.SceneInfo { sceneName = Scene.Active.Name, grassBeginPoint = new Vector3(4, 5, 6) });
        (_grass.grassMaskGen, _grass.renderParam.GrassDensity, _grass.renderParam.WindWaveDir) = (mask, 0.25f, new Vector4(0, 0, 1, 0));
        _holder.IsActive = true;

        Assert.Equal(new Vector4(4, 5, 6, 0), ShaderGlobals.GetVector(ShaderId.Of("_GrassMaskBeginPoint")));
        Assert.Equal(0.25f, ShaderGlobals.GetFloat(ShaderId.Of("_GrassDensity")));
        Assert.Equal(new Vector4(0, 0, 1, 0), ShaderGlobals.GetVector(ShaderId.Of("_WindWaveDir")));
        Assert.Equal(2.5f, ShaderGlobals.GetFloat(ShaderId.Of("_WindWaveForce")));

        // Asking for an unknown scene adds an entry at the origin and keeps it: the second request
        // returns the same object, and the list grows from 1 to 2.
        GrassMaskGen.SceneInfo other = mask.GetSceneInfo("Elsewhere");
        Assert.Equal(("Elsewhere", Vector3.Zero), (other.sceneName, other.grassBeginPoint));
        Assert.Same(other, mask.GetSceneInfo("Elsewhere"));
        Assert.Equal(2, mask.sceneInfoList.Count);
    }

    [Fact]
    public void OnlyTheGrassInfoCameraIsTurnedIntoASpecialCameraThatDrawsIntoTheInfoTexture()
    {
        Camera infoCamera = new SceneObject("Grass info").AddComponent<Camera>();
        Camera other = new SceneObject("Other").AddComponent<Camera>();
        (_grass.grassInfoCameras, _grass.GrassInfoRT, _grass.grassInfoMaterial) =
            (infoCamera, new RenderTexture(16, 16), Props.Paint(Color.Red));
        _holder.IsActive = true;

        ContextStatus status = new() { rendering3DScene = true, renderingUI = true };
        // The hook is called for every camera passed to it, so the status of an unrelated one must
        // come back unchanged.
        _grass.OnCreateRenderPipeline(ref status, other);
        Assert.True(status is { rendering3DScene: true, renderingUI: true, renderingSpecialCamera: false });
        _grass.OnCreateRenderPipeline(ref status, infoCamera);
        Assert.True(status is { rendering3DScene: false, renderingUI: false, renderingSpecialCamera: true });

        DrawSettings settings = default;
        // The pass hook redirects the info camera to the texture and replaces the materials of
        // what it draws, through the settings passed by reference.
        _grass.OnRenderCullMaskPass(ref status, ref settings, infoCamera);
        Assert.Same(_grass.GrassInfoRT, infoCamera.TargetTexture);
        Assert.Same(_grass.grassInfoMaterial, settings.OverrideMaterial);
    }

    [Fact]
    public void ALayerWithoutAMeshLogsEveryFrameAndDrawsNothing()
    {
        GrassGenerator.InstanceModule layer = Layer(0, 30);
        layer.InstanceMesh = null;
        Enable(layer, indirect: true);
        Step(2);

        // One message for each of the two frames; enabling the layer adds none of its own.
        Assert.Equal(2, Logs.TakeErrors().Count(message => message.Contains("草原模型或材质丢失", StringComparison.Ordinal)));
        Assert.Equal(0, layer.cmdBuffer!.Count);
    }

    [Fact]
    public void GrassSwitchedOffInTheEffectProfileDeactivatesItsObject()
    {
        // The profile is set before activation because the generator consults it as it is enabled,
        // and then deactivates its own object.
        Settings.effectSetting = new KesPipelineEffectProfile { isGrassOpen = false };
        _grass.IMs = [Layer(0, 30)];
        _holder.IsActive = true;

        Assert.False(_holder.IsActive);
        Assert.Null(GrassGenerator.Instance);
        Assert.Empty(BeforeUi());
    }

    private static List<CommandBuffer> BeforeUi() => CameraCommandBufferEvent.GetCommandBufferList(CommandBufferEventType.BeforeUI)!;

    /// <summary>
    /// Creates a new material for each layer, as enabling sets the queue on a layer's material and
    /// layers need different ones.
    /// </summary>
    private static GrassGenerator.InstanceModule Layer(int startRadius, int thickness) => new()
    {
        StartRadias = startRadius,
        Thickness = thickness,
        InstanceMesh = GrassScene.Blade(),
        InstanceMaterial = new Material(Shader.Require(GrassGenerator.InstanceModule.IndirectShaderName)),
    };

    private GrassGenerator.InstanceModule Enable(GrassGenerator.InstanceModule layer, bool indirect, bool showAll = false)
    {
        (_grass.IMs, _grass.Indirect, _grass.isShowAll) = ([layer], indirect, showAll);
        _holder.IsActive = true;
        return layer;
    }
}
