namespace Vela.Engine.Tests.Graphics;

public sealed class InstancedDrawTests : DrawingTest
{
    private static readonly Matrix4[] ThreePlaces =
        [Matrix4.Translate(new Vector3(-4, 0, 0)), Matrix4.Translate(Vector3.Zero), Matrix4.Translate(new Vector3(4, 0, 0))];

    [Fact]
    public void EachInstanceIsDrawnWithItsOwnMatrixByAnyShader()
    {
        Material red = Solid(Color.Red);
        red.EnableInstancing = true;
        Commands.DrawMeshInstanced(Shapes.Quad(), 0, red, 0, ThreePlaces.AsSpan(0, 2));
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
        arguments.SetData<uint>([(uint)quad.GetIndexCount(), 2, 0, 0, 0]);
        Material placed = Placing();
        placed.SetBuffer("_Places", places);
        Commands.DrawMeshInstancedIndirect(quad, 0, placed, 0, arguments);
        Step();

        AssertAt(-4, 0, Color.Blue);
        AssertAt(0, 0, Color.Blue);
        AssertAt(4, 0, Color.Black);

        arguments.SetData<uint>([(uint)quad.GetIndexCount(), 3, 0, 0, 0]);
        places.SetData<Vector4>([new(0, 3, 0, 0)]);
        Step();
        AssertAt(0, 3, Color.Blue);
        AssertAt(4, 0, Color.Blue);

        arguments.Release();
        Step();
        AssertAt(0, 3, Color.Black);
    }

    [Fact]
    public void ArgumentsOutsideTheirBufferAreRefused()
    {
        var arguments = new ComputeBuffer(1, ComputeBuffer.IndirectArgumentsSize, ComputeBufferType.IndirectArguments);
        Assert.Throws<ArgumentException>(
            () => Commands.DrawMeshInstancedIndirect(Shapes.Quad(), 0, Solid(Color.Red), 0, arguments, argumentsOffset: 4));
        Assert.Throws<ArgumentException>(
            () => Commands.DrawMeshInstancedIndirect(Shapes.Quad(), 0, Solid(Color.Red), 0, new ComputeBuffer(5, 4)));
        Assert.Throws<ArgumentException>(() => new ComputeBuffer(1, 8).SetData<float>([1, 2, 3]));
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
