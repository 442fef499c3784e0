/*
 * Draws many copies of a mesh in one call and checks where they appear, which material and buffer
 * setups are refused, and whether shadows are received. Matrices come either from a span given at
 * the call, from a storage buffer that the shader reads, or from the batches of a renderer group.
 * Most draws are recorded into the inherited Commands, while the shadow test also submits through
 * Rendering and a batch group.
 */
namespace Vela.Engine.Tests.Graphics;

public sealed class InstancedDrawTests : DrawingTest
{
    /// <summary>
    /// The places are 4 units apart and the quads one unit wide, so a check at x = 2 falls into a
    /// gap.
    /// </summary>
    private static readonly Matrix4[] ThreePlaces =
        [Matrix4.Translate(new Vector3(-4, 0, 0)), Matrix4.Translate(Vector3.Zero), Matrix4.Translate(new Vector3(4, 0, 0))];

    [Fact]
    public void EachInstanceIsDrawnWithItsOwnMatrixByAnyShader()
    {
        Material red = Solid(Color.Red);
        red.EnableInstancing = true;
        Commands.DrawMeshInstanced(Shapes.Quad(), 0, red, 0, ThreePlaces.AsSpan(0, 2));
        // This material leaves instancing off, so nothing appears at x = 4. The error is expected
        // once although two frames run the same command.
        Commands.DrawMeshInstanced(Shapes.Quad(), 0, Solid(Color.Green), 0, ThreePlaces.AsSpan(2));
        Step(2);

        AssertAt(-4, 0, Color.Red);
        AssertAt(0, 0, Color.Red);
        AssertAt(4, 0, Color.Black);
        AssertAt(2, 0, Color.Black);
        Assert.Contains("instancing is off", Assert.Single(Logs.TakeErrors()));
    }

    [Fact]
    public void AnIndirectDrawTakesItsCountFromTheArgumentsAndItsPlacesFromAStorageBuffer()
    {
        var places = new ComputeBuffer(3, 16);
        places.SetData<Vector4>([new(-4, 0, 0, 0), new(0, 0, 0, 0), new(4, 0, 0, 0)]);
        var arguments = new ComputeBuffer(1, ComputeBuffer.IndirectArgumentsSize, ComputeBufferType.IndirectArguments);
        Mesh quad = Shapes.Quad();
        // The numbers are index count, instance count, first index, base vertex and first
        // instance. Two instances leave the third place, at x = 4, empty.
        arguments.SetData<uint>([(uint)quad.GetIndexCount(), 2, 0, 0, 0]);
        Material placed = Placing();
        placed.SetBuffer("_Places", places);
        Commands.DrawMeshInstancedIndirect(quad, 0, placed, 0, arguments);
        Step();

        AssertAt(-4, 0, Color.Blue);
        AssertAt(0, 0, Color.Blue);
        AssertAt(4, 0, Color.Black);

        // The recorded command stays the same and reads both buffers when it runs. Uploading one
        // element moves only instance 0 to (0, 3); the place at x = 4 is still there from the
        // first upload and appears now that the count is 3.
        arguments.SetData<uint>([(uint)quad.GetIndexCount(), 3, 0, 0, 0]);
        places.SetData<Vector4>([new(0, 3, 0, 0)]);
        Step();
        AssertAt(0, 3, Color.Blue);
        AssertAt(4, 0, Color.Blue);

        // With its arguments released the recorded draw is skipped, and the frame shows the black
        // clear colour.
        arguments.Release();
        Step();
        AssertAt(0, 3, Color.Black);
    }

    [Fact]
    public void ArgumentsOutsideTheirBufferAreRefused()
    {
        var arguments = new ComputeBuffer(1, ComputeBuffer.IndirectArgumentsSize, ComputeBufferType.IndirectArguments);
        // An offset of 4 in a buffer with room for one set of arguments would read past its end.
        Assert.Throws<ArgumentException>(
            () => Commands.DrawMeshInstancedIndirect(Shapes.Quad(), 0, Solid(Color.Red), 0, arguments, argumentsOffset: 4));
        // Has room for five numbers of 4 bytes, but was not created as a buffer for indirect
        // arguments.
        Assert.Throws<ArgumentException>(
            () => Commands.DrawMeshInstancedIndirect(Shapes.Quad(), 0, Solid(Color.Red), 0, new ComputeBuffer(5, 4)));
        // Three floats take 12 bytes and the buffer holds 8.
        Assert.Throws<ArgumentException>(() => new ComputeBuffer(1, 8).SetData<float>([1, 2, 3]));
    }

    [Fact]
    public void InstancesThatReceiveNoShadowsKeepAllTheirLightUnderACasterThroughEitherEntryPoint()
    {
        // The shadow lookup of every receiver reads a map that the caster's depth fills: dark where it receives the shadow.
        var map = new RenderTexture(64, 64, format: PixelFormat.ShadowMap) { ComparesDepth = true };
        Material lit = Painting(
            "vec4(vec3(ReceivedShadow(texture(_Map, vec3(0.5, 0.5, 0.9)))), 1)", "uniform sampler2DShadow _Map;");
        lit.SetTexture("_Map", map);
        lit.EnableInstancing = true;
        // Runs after the receivers of the same frame have been drawn, so they see the caster's
        // depth from the second frame on, hence Step(2).
        Commands.BindTarget(map);
        Commands.ClearTarget(true, true, Color.Clear);
        Commands.DrawMesh(Shapes.Quad(), Matrix4.Scale(new Vector3(4)), Solid(Color.Red));

        Quad(lit, y: -3, size: 1);
        // Reports the single instance of both batches as visible. Batches are numbered in the
        // order in which AddBatch is called: 0 receives shadows and 1 does not.
        using var group = new BatchRendererGroup((_, context) =>
        {
            (context.VisibleIndices[0], context.VisibleIndices[1]) = (0, 1);
            (context.BatchVisibility[0].VisibleCount, context.BatchVisibility[1].VisibleCount) = (1, 1);
            return default;
        });
        // Large enough to hold both batches at (-3, 3) and (3, 3), so their bounds do not exclude
        // them.
        var everywhere = new Bounds(Vector3.Zero, new Vector3(20));
        group.AddBatch(Shapes.Quad(), 0, lit, Layers.Default, everywhere, 1, null, null);
        group.AddBatch(Shapes.Quad(), 0, lit, Layers.Default, everywhere, 1, null, null, receiveShadows: false);
        group.GetBatchMatrices(0)[0] = Matrix4.Translate(new Vector3(-3, 3, 0));
        group.GetBatchMatrices(1)[0] = Matrix4.Translate(new Vector3(3, 3, 0));
        Mesh quad = Shapes.Quad();
        void Submit()
        {
            Rendering.DrawMeshInstanced(quad, 0, lit, [Matrix4.Translate(new Vector3(-3, 0, 0))]);
            Rendering.DrawMeshInstanced(quad, 0, lit, [Matrix4.Translate(new Vector3(3, 0, 0))], receiveShadows: false);
        }

        // Submitting from the frame loop repeats the immediate draws in both frames. The handler
        // is removed afterwards so that later frames do not run it.
        FrameLoop.Add(FramePhase.Layout, Submit);
        Step(2);
        FrameLoop.Remove(FramePhase.Layout, Submit);

        // The receivers are an ordinary renderer, a direct draw and a batch. The last two checks
        // are the same material through the same two instanced paths with shadows turned off.
        AssertAt(0, -3, Color.Black);
        AssertAt(-3, 0, Color.Black);
        AssertAt(-3, 3, Color.Black);
        AssertAt(3, 0, Color.White);
        AssertAt(3, 3, Color.White);
    }

    /// <summary>A blue material whose instance k stands at the offset k of the storage buffer "_Places".</summary>
    private static Material Placing() => new(new Shader("""
        @shader "Placing"
        @pass
        layout(std430) readonly buffer _Places { vec4 _Offsets[]; };
        @vertex
        void main() { gl_Position = WorldToClip(aPosition + _Offsets[gl_InstanceID].xyz); }
        @fragment
        void main() { oColor = vec4(0, 0, 1, 1); }
        """));
}
