/*
 * Supplies the drawing tests with a minimal render pipeline, a fixed camera and small helpers for
 * materials, quads and pixel checks. The constructor installs an Asset that holds the test's own
 * Render method; the engine creates a Pipeline from it, which calls Render for a frame. Render
 * draws the scene's renderers, then replays Commands, then calls Afterwards, and submits last. A
 * test sets these up before it steps a frame and then checks the picture by world position.
 */
namespace Vela.Engine.Tests.Graphics;

/// <summary>
/// Draws straight to the screen, through a camera that shows 20 pixels to a unit with the origin in the middle, so that the
/// engine is tested without the client's pipeline.
/// </summary>
public abstract class DrawingTest : PictureTest
{
    protected DrawingTest()
    {
        Eye = new SceneObject("Camera").AddComponent<Camera>();
        Eye.IsOrthographic = true;
        // Half the visible height: 9 units over 180 pixels give the 20 pixels to a unit.
        Eye.OrthographicSize = 4.5f;
        Eye.Transform.Position = new Vector3(0, 0, -10);
        GraphicsSettings.PipelineAsset = new Asset(Render);
    }

    protected Camera Eye { get; }

    /// <summary>Runs after the renderers are drawn, with the screen bound.</summary>
    protected CommandBuffer Commands { get; } = new();

    /// <summary>Runs in each frame after <see cref="Commands"/>.</summary>
    protected Action<RenderContext>? Afterwards { get; set; }

    /// <summary>A material of one pass that gives its fragments the value of an expression.</summary>
    protected static Material Painting(string expression, string directives = "") => new(new Shader($$"""
        @shader "Test"
        {{directives}}
        @pass
        VARYING vec2 vUv;
        VARYING vec4 vColor;
        @vertex
        void main() { vUv = aUv0.xy; vColor = VertexColor(); gl_Position = ClipPosition(); }
        @fragment
        void main() { oColor = {{expression}}; }
        """));

    protected static Material Solid(Color color, string directives = "")
    {
        Material material = Painting("_Color", "@color _Color 1 1 1 1\n" + directives);
        material.Color = color;
        return material;
    }

    protected static Material Showing(Texture? texture)
    {
        Material material = Painting("texture(_MainTex, vUv)", "@texture _MainTex white");
        material.MainTexture = texture;
        return material;
    }

    /// <summary>
    /// The mesh is one unit wide, so the default size of 2 covers -1 to 1 around its position, or
    /// 40 × 40 pixels.
    /// </summary>
    protected static MeshRenderer Quad(Material material, float x = 0, float y = 0, float z = 0, float size = 2)
    {
        var renderer = MeshRenderer.Create("Quad", Shapes.Quad(), material);
        renderer.Transform.Position = new Vector3(x, y, z);
        renderer.Transform.LocalScale = new Vector3(size);
        return renderer;
    }

    /// <summary>Red and green below, blue and mid grey above.</summary>
    protected static Texture FourColors()
    {
        // Point filtering keeps each texel's colour unblended over its whole quarter, so a check
        // need not hit a texel's exact centre.
        var texture = new Texture(2, 2) { Filter = TextureFilter.Point };
        texture.SetPixels(new Color32[] { Color.Red, Color.Green, Color.Blue, new(128, 128, 128) });
        texture.Apply();
        return texture;
    }

    protected void AssertAt(float x, float y, Color32 expected, int tolerance = 1) =>
        AssertPixel(new Vector3(x, y, 0), expected, tolerance);

    /// <summary>
    /// Samples the centres of the four quarters of a quad that has the default place and size. A
    /// flipped or mirrored picture fails, since no two quarters share a colour.
    /// </summary>
    protected void AssertShowsFourColors()
    {
        AssertAt(-0.5f, -0.5f, Color.Red);
        AssertAt(0.5f, -0.5f, Color.Green);
        AssertAt(-0.5f, 0.5f, Color.Blue);
        AssertAt(0.5f, 0.5f, new Color32(128, 128, 128));
    }

    /// <summary>
    /// Draws through Eye whatever cameras the engine passes. The clear has to come before the
    /// draws, and Commands after them, because tests copy or cover what the renderers drew.
    /// </summary>
    private void Render(RenderContext context)
    {
        Eye.TryGetCullingParameters(out CullingParameters parameters);
        CullingResults culled = context.Cull(parameters);
        context.SetUpCamera(Eye);
        context.Execute(ClearScreen);
        // Opaque draws take their renderers' lightmaps, transparent ones do not.
        context.DrawRenderers(
            culled, new DrawSettings(PassTag.Unlit, Eye, SortCriteria.CommonOpaque) { PerObjectData = PerObjectData.Lightmaps },
            new DrawFilter(QueueRange.Opaque));
        context.DrawSkybox(Eye);
        context.DrawRenderers(
            culled, new DrawSettings(PassTag.Unlit, Eye, SortCriteria.CommonTransparent), new DrawFilter(QueueRange.Transparent));
        context.DrawImmediateLines(Eye);
        context.Execute(Commands);
        Afterwards?.Invoke(context);
        context.Submit();
    }

    /// <summary>
    /// Recorded once and replayed by each frame of each test; it holds no state of a single test,
    /// only the camera output's id and the clear values.
    /// </summary>
    private static CommandBuffer ClearScreen { get; } = RecordClear();

    private static CommandBuffer RecordClear()
    {
        var commands = new CommandBuffer();
        commands.BindTarget(TargetId.CameraOutput);
        commands.ClearTarget(clearDepth: true, clearColor: true, Color.Black);
        return commands;
    }

    /// <summary>
    /// Carries the render delegate from the test instance to the pipeline that the engine creates,
    /// so that a frame ends up in that test's Render.
    /// </summary>
    private sealed class Asset(Action<RenderContext> render) : RenderPipelineAsset
    {
        public override RenderPipeline CreatePipeline() => new Pipeline(render);
    }

    private sealed class Pipeline(Action<RenderContext> render) : RenderPipeline
    {
        public override void Render(RenderContext context, Camera[] cameras) => render(context);
    }
}
