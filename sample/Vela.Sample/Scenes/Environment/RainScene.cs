using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>Wet ground on which rings widen and fade where drops fall, animated by a compute kernel.</summary>
public sealed class RainScene : SampleScene
{
    /// <summary>Drops across one side of the ripple source; each has a cell of its own.</summary>
    public const int DropsPerSide = 8;

    private const int SourceSide = ComputeShaderRain.TextureSide;

    /// <summary>
    /// Red holds each drop's start in its cycle, green the distance from its centre (1 at the cell's edge), alpha
    /// whether the pixel lies within its ring's reach.
    /// </summary>
    private const string RippleKernel = """
        layout(local_size_x = 16, local_size_y = 16) in;

        uniform sampler2D Main;
        layout(rgba8) uniform writeonly image2D Result;
        uniform float _RainIntensity;
        uniform float _RippleAnimSpeed;
        uniform vec4 _Time;

        const float RingSharpness = 10.0;

        void main()
        {
            ivec2 texel = ivec2(gl_GlobalInvocationID.xy);
            vec4 drop = texelFetch(Main, texel % textureSize(Main, 0), 0);
            float age = fract(_Time.y * _RippleAnimSpeed + drop.r);

            // The ring widens with the drop's age and fades as it goes.
            float ring = 1.0 - clamp(abs(drop.g - age) * RingSharpness, 0.0, 1.0);
            float strength = clamp(ring * (1.0 - age) * drop.a * _RainIntensity, 0.0, 1.0);
            imageStore(Result, texel, vec4(strength, strength, strength, 1.0));
        }
        """;

    public override string Name => "rain";

    public override string Help => "Rain ripples drawn by a compute kernel. R: rain on or off; +/-: heavier or lighter.";

    /// <summary>The running rain, or null while it is off.</summary>
    public ComputeShaderRain? Rain { get; private set; }

    public override void Build()
    {
        Camera camera = Props.Camera("Camera", new Vector3(0, 5, -5));
        camera.SceneObject.Tag = Camera.MainTag;
        camera.Transform.LookAt(Vector3.Zero);
        camera.BackgroundColor = new Color(0.12f, 0.14f, 0.18f);
        Props.Place(Shapes.Floor(), new Material(Shader.Require("Sample/RainyGround")), Vector3.Zero, new Vector3(20));

        var kernel = new ComputeShader("Sample/RainRipples", RippleKernel);
        Texture drops = Drops();
        StartRain(kernel, drops);

        KeySwitches.Create()
            .On(Key.R, "Rain", () =>
            {
                if (Rain.Exists())
                {
                    Rain.SceneObject.Destroy();
                    Rain = null;
                }
                else
                {
                    StartRain(kernel, drops);
                }

                return Rain is not null;
            })
            .On(Key.Equal, "Intensity", () => Rain?.intensity += 0.25f)
            .On(Key.Minus, "Intensity", () => Rain?.intensity = MathF.Max(0, Rain.intensity - 0.25f));
    }

    /// <summary>The ripple source: a drop in each cell, each at its own point of the cycle.</summary>
    private static Texture Drops()
    {
        Texture drops = Props.Pattern(
            SourceSide,
            (u, v) =>
            {
                (float cellU, float cellV) = (u * DropsPerSide, v * DropsPerSide);
                (int column, int row) = ((int)cellU, (int)cellV);
                var offset = new Vector2(cellU - column - 0.5f, cellV - row - 0.5f);
                float distance = offset.Length() * 2;
                float start = ((column * 7) + (row * 13)) % 16 / 16f;
                return new Color(start, Math.Min(distance, 1), 0, distance < 1 ? 1 : 0);
            },
            isSrgb: false);
        drops.Filter = TextureFilter.Point;
        return drops;
    }

    private void StartRain(ComputeShader kernel, Texture drops)
    {
        Rain = new SceneObject("Rain").AddComponent<ComputeShaderRain>();
        (Rain.ctShader, Rain.rippleTex) = (kernel, drops);
    }
}
