/*
 * Records commands into buffers, runs whole frames and compares the resulting pixels, to pin down
 * how blits, temporary targets, clears, depth and the final copy to the window behave. A test
 * usually fills the inherited Commands, calls Step, and then reads the frame through AssertAt,
 * AssertPixel or CountPixels. The base class runs Commands after the scene's renderers with the
 * screen bound, so a recording that binds nothing draws over the picture. Commands keeps its
 * recording between frames: a second Step replays it, and later additions are appended unless
 * Clear is called.
 */
using Vela.Desktop;
using GL = Silk.NET.OpenGL.GL;
using GLEnum = Silk.NET.OpenGL.GLEnum;

namespace Vela.Engine.Tests.Graphics;

public sealed class CommandBufferTests : DrawingTest
{
    /// <summary>
    /// An id serves both as the name of a temporary target and as a shader variable, so a target
    /// requested under First is what a shader samples as _First.
    /// </summary>
    private static readonly int First = ShaderId.Of("_First");
    private static readonly int Second = ShaderId.Of("_Second");
    private static readonly int Depth = ShaderId.Of("_Depth");
    /// <summary>
    /// Has the size of the test screen, 320 × 180, so a copy to or from the camera's output maps
    /// pixel to pixel.
    /// </summary>
    private static readonly TargetDescriptor Full = new(320, 180, PixelFormat.RgbaHalf);

    [Fact]
    public void CopiesThroughTemporariesStayUprightAndLeaveTheMatrices()
    {
        Quad(Showing(FourColors()));
        Commands.RequestTemporary(First, Full, TextureFilter.Point);
        Commands.Blit(TargetId.CameraOutput, First);
        // Lands in First, because the blit before it leaves its destination bound. The next blit
        // overwrites the screen with First, so cyan shows at (4, 0) only if the draw went there
        // with the camera's matrices still in force.
        Commands.DrawMesh(Shapes.Quad(), Matrix4.Translate(new Vector3(4, 0, 0)), Solid(Color.Cyan));
        Commands.Blit(First, TargetId.CameraOutput);
        Step();

        AssertShowsFourColors();
        AssertAt(4, 0, Color.Cyan);
    }

    /// <summary>
    /// The array holds (1, 0, 0, 1) when recorded and the colour is blue when run, so the sum is
    /// (1, 0, 1, 2), which clamps to magenta. An array read late would give white, and a colour
    /// read early would give red.
    /// </summary>
    [Fact]
    public void ValuesAreCopiedWhenRecordedAndMaterialsAreReadWhenRun()
    {
        Vector4[] values = [default, new(1, 0, 0, 1)];
        Material material = Painting("_First[1] + _Color", "@color _Color 0 0 0 0\nuniform vec4 _First[4];");
        Commands.SetGlobalVectorArray(First, values);
        Commands.DrawMesh(Shapes.Quad(), Matrix4.Identity, material);
        values[1] = Vector4.One;
        material.Color = Color.Blue;
        Step(2);

        AssertAt(0, 0, Color.Magenta);
    }

    [Fact]
    public void AReleasedTargetSamplesNeutralEvenWhenItsStorageIsReused()
    {
        // Second has the same descriptor as the released First, so it may receive the same
        // storage. It is cleared to red, and sampling First must not bring that red back: neutral
        // plus blue has to stay blue, not magenta.
        Commands.RequestTemporary(First, Full, TextureFilter.Point);
        Commands.ReleaseTemporary(First);
        Commands.RequestTemporary(Second, Full, TextureFilter.Point);
        Commands.BindTarget(Second);
        Commands.ClearTarget(false, true, Color.Red);
        Commands.BindTarget(TargetId.CameraOutput);
        Commands.DrawMesh(
            Shapes.Quad(), Matrix4.Identity, Painting("texture(_First, vUv) + vec4(0, 0, 1, 1)", "uniform sampler2D _First;"));

        // Neither of these may draw anything.
        Commands.Blit(First, TargetId.CameraOutput);
        Commands.BindTarget(First);
        Commands.ClearTarget(true, true, Color.Green);
        Step();

        AssertAt(0, 0, Color.Blue);
    }

    /// <summary>
    /// Red at z 0 hides the middle of the green strip at z 1, and the strip in turn hides the blue
    /// quad at z 2. Each result needs depth written while another colour target was bound, once
    /// from many samples to one and once back again.
    /// </summary>
    [Fact]
    public void MultisampledDepthServesAOneSampleTargetAndEdgesAreResolved()
    {
        Matrix4 tilted = Matrix4.Compose(Vector3.Zero, Rotations.FromEuler(0, 0, 20), new Vector3(4));
        Commands.RequestTemporary(First, Full with { Samples = 64 }, TextureFilter.Point);
        Commands.RequestTemporary(Depth, Full with { Samples = 64, Format = PixelFormat.Depth }, TextureFilter.Point);
        Commands.RequestTemporary(Second, Full, TextureFilter.Point);
        Bind(First);
        Commands.ClearTarget(true, true, Color.Black);
        Commands.DrawMesh(Shapes.Quad(), tilted, Solid(Color.Red));
        Commands.Blit(First, Second);
        Bind(Second);
        Commands.DrawMesh(
            Shapes.Quad(), Matrix4.Compose(Vector3.UnitZ, Quaternion.Identity, new Vector3(9, 1, 1)), Solid(Color.Green));
        Commands.Blit(Second, First);
        Bind(First);
        Commands.DrawMesh(Shapes.Quad(), Matrix4.Translate(new Vector3(4, 0, 2)), Solid(Color.Blue));
        Commands.Blit(First, TargetId.CameraOutput);
        Step();

        AssertAt(0, 0, Color.Red);
        AssertAt(4, 0, Color.Green);
        // Pixels that are partly red exist only along the tilted quad's edges, where samples were
        // averaged.
        Assert.True(CountPixels(pixel => pixel.R is > 40 and < 240) > 100);
    }

    [Fact]
    public void ClearsObeyTheScissorButNotTheLastShadersWriteMasks()
    {
        // Draws nothing visible, but leaves colour writes off as the last shader state. The clear
        // after it must still write, and only inside the scissor: 5 × 5 gives the 25 pixels
        // counted below.
        Commands.DrawMesh(Shapes.Quad(), Matrix4.Identity, Solid(Color.Red, "@colorwrite Off"));
        Commands.EnableScissor(new Rect(10, 20, 5, 5));
        Commands.ClearTarget(false, true, new Color32(128, 128, 128));
        Step();

        AssertPixel(10, 20, new Color32(128, 128, 128), 1);
        Assert.Equal(25, CountPixels(pixel => pixel.R > 0));
    }

    [Fact]
    public void AnImmediateCopyKeepsWhatItDoesNotCoverAndRestoresTheBoundTarget()
    {
        var atlas = new RenderTexture(4, 4);
        // The expression is pasted in front of a semicolon, so it can carry a second statement.
        // Pixel centres at 0.5 and 1.5 are kept, while those at 2.5 and 3.5 are discarded.
        Material leftHalf = Painting("vec4(1, 0, 0, 1); if (gl_FragCoord.x > 2.0) discard", "@fullscreen");
        // Binds no target on purpose. Its blue clear reaches the screen only if the immediate blit
        // has put the earlier target back; otherwise it would wipe the atlas.
        var afterCopy = new CommandBuffer();
        afterCopy.ClearTarget(false, true, Color.Blue);
        Afterwards = context =>
        {
            context.Painter.SetViewProjection(Matrix4.Identity, Matrix4.Orthographic(0, 1, 0, 1, -1, 1));
            Rendering.Blit(null, atlas, leftHalf);
            context.Execute(afterCopy);
        };
        Step();

        AssertAt(0, 0, Color.Blue);
        Assert.Equal((new Color32(255, 0, 0), default(Color32)), (atlas.ToPicture()[0, 0], atlas.ToPicture()[3, 0]));
    }

    /// <summary>
    /// Each round resizes the screen through negative, zero, new and repeated sizes, and never
    /// releases the temporary it requests. The size 40 + round differs per round, so storage kept
    /// for old sizes would make the count climb.
    /// </summary>
    [Fact]
    public void GpuObjectsStaySteadyThroughResizesLeakedTemporariesAndErrors()
    {
        int[] counts = new int[3];
        for (int round = 0; round < counts.Length; round++)
        {
            foreach (int side in new[] { -5, 0, 40 + round, 64 })
            {
                Screen.Resize(side, side);
                Commands.Clear();
                Commands.RequestTemporary(First, new TargetDescriptor(side, side, DepthBits: 24), TextureFilter.Point);
                Commands.Blit(First, TargetId.CameraOutput);
                Afterwards = side == 0 ? _ => throw new InvalidOperationException("A hook failed") : null;
                Step();
            }

            // Runs after the size 64 step, whose hook is null, so these five frames fail nowhere
            // and the count is taken from a settled state.
            Step(5);
            counts[round] = Counters.LiveObjects;
        }

        // The hook throws once per round, at side 0, which makes three logged errors for three
        // rounds.
        Assert.Single(counts.Distinct());
        Assert.Equal(counts.Length, Logs.TakeErrors().Count(error => error.Contains("A hook failed")));
    }

    [Fact]
    public void TheOverlayIsDrawnInPixelsFromTheBottomLeft()
    {
        // A quad of size 4 centred on (10, 20) covers pixels 8 to 11 across and 18 to 21 up, which
        // is 16 in all, with (8, 18) as its lower left corner.
        var overlay = new CommandBuffer();
        overlay.DrawMesh(
            Shapes.Quad(), Matrix4.Compose(new Vector3(10, 20, 0), Quaternion.Identity, new Vector3(4)), Solid(Color.Red));
        void DrawOverlay() => Rendering.DrawOnScreen(overlay);

        FrameLoop.Add(FramePhase.Overlay, DrawOverlay);
        Step();
        FrameLoop.Remove(FramePhase.Overlay, DrawOverlay);

        AssertPixel(8, 18, Color.Red);
        Assert.Equal(16, CountPixels(pixel => pixel.R > 0));
    }

    [Fact]
    public void AnEmptyShadowMapCostsNothingToClearButOneThatWasDrawnIntoIsCleared()
    {
        var map = new RenderTexture(64, 64, format: PixelFormat.ShadowMap) { ComparesDepth = true };
        Material reader = Painting("vec4(texture(_Map, vec3(0.5, 0.5, 0.9)))", "uniform sampler2DShadow _Map;");
        reader.SetTexture("_Map", map);
        // Lets the first frame create its textures before the count is taken, so that a difference
        // can come only from clearing the map.
        Step();
        long created = Counters.TexturesCreated;
        Commands.BindTarget(map);
        Commands.ClearTarget(true, true, Color.Clear);
        Step();
        Assert.Equal(created, Counters.TexturesCreated);

        Quad(reader);
        Mesh caster = Shapes.Quad();
        Commands.DrawMesh(caster, Matrix4.Scale(new Vector3(4)), Solid(Color.Red));
        // Commands fill the map after the reader has been drawn, so the reader shows what the
        // previous frame left there. A change to the map therefore needs two frames to become
        // visible.
        Step(2);
        AssertAt(0, 0, Color.Black);

        // The recorded draw now has no mesh to draw, but the recorded clear still runs and must
        // remove the old depth, which turns the comparison from 0 to 1.
        caster.DestroyNow();
        Step(2);
        AssertAt(0, 0, Color.White);
    }

    [Fact]
    public void TheWindowGetsTheScreensBytesWithoutASecondEncoding()
    {
        Commands.ClearTarget(false, true, new Color32(128, 64, 200));
        Step();

        using GL gl = GL.GetApi(SdlWindow.GetProcAddress);
        // Framebuffer 0 is the window itself. Middle values such as 128 and 64 would shift far
        // more than 1 if they were encoded twice.
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, 0);
        gl.ReadPixels(1, 1, 1, 1, GLEnum.Rgba, GLEnum.UnsignedByte, out Color32 shown);
        Assert.InRange(Difference(new Color32(128, 64, 200), shown), 0, 1);
    }

    /// <summary>
    /// Shares one Depth target between both colour targets. The depth is bound with DoNotCare for
    /// loading, and the expected picture still relies on the depth that earlier draws stored.
    /// </summary>
    private void Bind(int color) =>
        Commands.BindTargets(color, LoadAction.Load, StoreAction.Store, Depth, LoadAction.DoNotCare, StoreAction.Store);
}
