/*
 * Compares a full engine frame of 2,000 tiles with a hand-written OpenGL loop that draws as many
 * quads. Each benchmark has its own setup: BuildScene makes the engine, a camera and the tiles,
 * while PrepareOpenGl makes a window, a framebuffer, a program and one vertex array per quad. Both
 * take places and colours from PlaceOf and ColorOf, so a change there reaches both sides. Each
 * ends with Finish, so the time includes the GPU's work.
 */
using BenchmarkDotNet.Attributes;
using Silk.NET.OpenGL;
using Vela.Client.Pipeline;
using Vela.Desktop;
using Shader = Vela.Engine.Graphics.Shader;

namespace Vela.Benchmarks.Drawing;

/// <summary>
/// 2,000 small quads with a mesh and a material each, as a tile map has them: a whole frame against the bare draws.
/// </summary>
public class ManyQuadsBenchmarks
{
    private const int Columns = 50;
    private const int Count = 2_000;
    private const int Width = 320;
    private const int Height = 180;

    /// <summary>
    /// Spans 80 × 45 units, the 16:9 shape of the 320 × 180 target, and has the same half height of
    /// 22.5 as the engine's camera.
    /// </summary>
    private static readonly Matrix4 Projection = Matrix4.Orthographic(-40, 40, -22.5f, 22.5f, -20, 20);

    private readonly uint[] _vertexArrays = new uint[Count];
    private DrawingEngine? _engine;
    private SdlWindow? _window;
    private GL _gl = null!;

    [GlobalSetup(Target = nameof(Frame))]
    public void BuildScene()
    {
        _engine = new DrawingEngine();
        _gl = GL.GetApi(SdlWindow.GetProcAddress);
        DefaultPipeline.Activate();
        // The near plane lies behind the camera, so tiles at the camera's own depth of 0 are still
        // in view.
        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.IsOrthographic, camera.OrthographicSize, camera.Near) = (true, 22.5f, -20);
        for (int index = 0; index < Count; index++)
        {
            // Each tile gets a material and a mesh of its own, as sharing them would change what
            // is measured.
            var material = new Material(Shader.Require("Kes/Standard/Unlit")) { Color = Color.FromVector(ColorOf(index)) };
            MeshRenderer.Create("Tile", Shapes.Quad(), material).Transform.Position = PlaceOf(index);
        }
    }

    [GlobalSetup(Target = nameof(HandWrittenLoop))]
    public void PrepareOpenGl()
    {
        _window = new SdlWindow("Yardstick", Width, Height, headless: true);
        _gl = GL.GetApi(SdlWindow.GetProcAddress);
        uint framebuffer = _gl.CreateFramebuffer();
        _gl.NamedFramebufferTexture(framebuffer, GLEnum.ColorAttachment0, CreateTexture(GLEnum.R11fG11fB10f, Width, Height), 0);
        _gl.NamedFramebufferTexture(framebuffer, GLEnum.DepthAttachment, CreateTexture(GLEnum.Depth24Stencil8, Width, Height), 0);
        // The framebuffer, the texture and the program are bound once here and stay bound, so the
        // loop itself sets only what differs from quad to quad.
        _gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        _gl.BindTextureUnit(0, CreateTexture(GLEnum.Rgba8, 1, 1));
        _gl.Enable(EnableCap.DepthTest);
        _gl.UseProgram(CreateProgram());
        for (int index = 0; index < Count; index++)
        {
            _vertexArrays[index] = CreateQuad();
        }
    }

    [GlobalCleanup]
    public void Stop()
    {
        // Only one of the two setups has run, so one of these fields is still null.
        _engine?.Dispose();
        _window?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public unsafe void HandWrittenLoop()
    {
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        for (int index = 0; index < Count; index++)
        {
            // The matrix is worked out anew for each quad, so the yardstick pays for that
            // arithmetic too.
            Matrix4 toClip = Projection * Matrix4.Translate(PlaceOf(index));
            // Locations 0 and 1 are fixed by the layout qualifiers in the shaders, so no lookup by
            // name is needed; they must change together.
            _gl.UniformMatrix4(0, 1, false, (float*)&toClip);
            _gl.Uniform4(1, ColorOf(index));
            _gl.BindVertexArray(_vertexArrays[index]);
            // With an element buffer bound, the null pointer is an offset of zero into that
            // buffer.
            _gl.DrawElements(GLEnum.Triangles, 6, GLEnum.UnsignedShort, null);
        }

        _gl.Finish();
    }

    [Benchmark]
    public void Frame()
    {
        _engine!.NextFrame();
        _gl.Finish();
    }

    /// <summary>
    /// Fills 40 rows of 50, centred near the origin: index 123 is column 23 of row 2, and lands at
    /// (-2, -18, 0).
    /// </summary>
    private static Vector3 PlaceOf(int index) => new((index % Columns) - 25, (index / Columns) - 20, 0);

    private static Vector4 ColorOf(int index) => new(index / (float)Count, 0.5f, 0.5f, 1);

    private uint CreateTexture(GLEnum format, uint width, uint height)
    {
        uint texture = _gl.CreateTexture(TextureTarget.Texture2D);
        _gl.TextureStorage2D(texture, 1, format, width, height);
        return texture;
    }

    /// <summary>
    /// Builds a unit square from four corners and two triangles, 0-1-2 and 2-3-0; the vertex shader
    /// subtracts 0.5 to centre it.
    /// </summary>
    private unsafe uint CreateQuad()
    {
        uint vertexArray = _gl.CreateVertexArray();
        _gl.BindVertexArray(vertexArray);
        _gl.BindBuffer(GLEnum.ArrayBuffer, _gl.CreateBuffer());
        _gl.BufferData<float>(GLEnum.ArrayBuffer, [0, 0, 0, 1, 1, 1, 1, 0], GLEnum.StaticDraw);
        // The vertex array records the element buffer bound while it is itself bound, so this must
        // come after BindVertexArray.
        _gl.BindBuffer(GLEnum.ElementArrayBuffer, _gl.CreateBuffer());
        _gl.BufferData<ushort>(GLEnum.ElementArrayBuffer, [0, 1, 2, 2, 3, 0], GLEnum.StaticDraw);
        // Records the buffer now bound to ArrayBuffer as the source of attribute 0: two floats a
        // corner, tightly packed.
        _gl.VertexAttribPointer(0, 2, GLEnum.Float, false, 0, null);
        _gl.EnableVertexAttribArray(0);
        return vertexArray;
    }

    private uint CreateProgram()
    {
        (ShaderType Stage, string Code)[] stages =
        [
            (ShaderType.VertexShader, """
                layout(location = 0) uniform mat4 toClip; layout(location = 0) in vec2 corner; out vec2 uv;
                void main() { uv = corner; gl_Position = toClip * vec4(corner - 0.5, 0, 1); }
                """),
            (ShaderType.FragmentShader, """
                layout(location = 1) uniform vec4 tint; uniform sampler2D picture; in vec2 uv; out vec4 color;
                void main() { color = texture(picture, uv) * tint; }
                """),
        ];
        uint program = _gl.CreateProgram();
        foreach ((ShaderType stage, string code) in stages)
        {
            uint shader = _gl.CreateShader(stage);
            // GLSL wants the version directive ahead of all other code, so it is put in front of
            // both stages here.
            _gl.ShaderSource(shader, "#version 450 core\n" + code);
            _gl.CompileShader(shader);
            _gl.AttachShader(program, shader);
        }

        _gl.LinkProgram(program);
        // Only the link is checked: a stage that failed to compile makes the link fail as well,
        // and the program's log becomes the exception's message.
        return _gl.GetProgram(program, GLEnum.LinkStatus) != 0
            ? program
            : throw new InvalidOperationException(_gl.GetProgramInfoLog(program));
    }
}
