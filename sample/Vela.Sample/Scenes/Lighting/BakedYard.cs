namespace Vela.Sample.Scenes;

/// <summary>
/// The bakes of the lightmapped yard, painted here as a light baker would have left them: one lightmap atlas with the yard
/// floor in its lower left quarter and each crate and the statue in a square of its own, the shadow mask of the sun over the same atlas,
/// and a world-space lightmap of dappled shade over the land round the yard.
/// </summary>
public static class BakedYard
{
    public const int AtlasSide = 256;

    /// <summary>The yard floor's side, and where its middle lies.</summary>
    public const float Side = 12;

    public static readonly Vector3 Middle = new(0, 0.01f, 8);

    /// <summary>The lamp whose light pools on the floor.</summary>
    public static readonly Vector3 Lamp = new(-4, 0, 3.2f);

    /// <summary>The way the sun shines, which the shadow mask was baked for.</summary>
    public static readonly Vector3 SunAngles = new(50, 60, 0);

    public static readonly Crate[] Crates =
    [
        new(new Vector3(-3, 0, 7), new Vector3(1.6f, 1.2f, 1.6f), new Vector2(0.5f, 0)),
        new(new Vector3(1.8f, 0, 9.5f), new Vector3(1.4f, 2.2f, 1.4f), new Vector2(0.75f, 0)),
        new(new Vector3(-1, 0, 12), new Vector3(2.4f, 1, 1.2f), new Vector2(0.5f, 0.25f)),
    ];

    /// <summary>A statue drawn by a skinned renderer, which gets its lightmap slot from the scene's renderer data.</summary>
    public static readonly Crate Statue = new(new Vector3(-3.5f, 0, 10.5f), new Vector3(0.9f, 2.6f, 0.9f), new Vector2(0.75f, 0.25f));

    /// <summary>Everything baked into the atlas besides the floor: what casts the baked shadows and darkens the floor near it.</summary>
    public static Crate[] Baked => [.. Crates, Statue];

    /// <summary>The yard floor's area of the atlas.</summary>
    public static Vector4 FloorArea => new(0.5f, 0.5f, 0, 0);

    /// <summary>
    /// Rgb: the light of the sky and the lamp that arrives; alpha: how open the surface is, low where a crate stands close.
    /// </summary>
    public static Texture PaintLightmap() => PaintAtlas(FloorLight, CrateLight, isSrgb: true);

    /// <summary>Red: how much of the sun arrives, none in the crates' shadows.</summary>
    public static Texture PaintShadowMask() =>
        PaintAtlas(point => Color.Grey with { R = SunOn(point) }, (_, _) => Color.White, isSrgb: false);

    /// <summary>Laid over the world from above, 100 units to its side: light dappled by the shade of trees that stand off stage.</summary>
    public static Texture PaintWorldLightmap()
    {
        Texture texture = Props.Pattern(64, (u, v) =>
        {
            float shade = 0.55f + (0.3f * MathF.Sin(u * 37f) * MathF.Sin(v * 29f)) + (0.15f * MathF.Sin((u + v) * 53f));
            return new Color(0.55f * shade, 0.6f * shade, 0.75f * shade);
        });
        texture.Wrap = TextureWrap.Repeat;
        return texture;
    }

    /// <summary>Takes the true world's x and z into the world-space lightmap.</summary>
    public static Vector4 WorldLightmapScaleOffset => new(0.01f, 0.01f, 0.5f, 0.5f);

    /// <summary>
    /// Lightmap coordinates for a crate's cube: its sides across the lower four fifths of its square, with height going up,
    /// and its top and bottom across the rest.
    /// </summary>
    public static Vector2[] CrateLightmapUvs(Mesh cube)
    {
        const float SideShare = 0.8f;
        const float TopStart = 0.85f;
        ReadOnlySpan<Vector2> uvs = cube.GetUvs(0);
        ReadOnlySpan<Vector3> normals = cube.Normals;
        var unwrapped = new Vector2[uvs.Length];
        for (int index = 0; index < uvs.Length; index++)
        {
            unwrapped[index] = normals[index].Y == 0
                ? uvs[index] with { Y = uvs[index].Y * SideShare }
                : uvs[index] with { Y = TopStart + ((1 - TopStart) * uvs[index].Y) };
        }

        return unwrapped;
    }

    /// <summary>Where a point of the atlas's floor quarter lies on the floor.</summary>
    private static Vector2 FloorPoint(float u, float v) =>
        new(Middle.X + (Side * ((2 * u) - 0.5f)), Middle.Z + (Side * ((2 * v) - 0.5f)));

    private static Texture PaintAtlas(Func<Vector2, Color> onFloor, Func<Crate, float, Color> onCrate, bool isSrgb)
    {
        return Props.Pattern(AtlasSide, (u, v) =>
        {
            if (u < 0.5f && v < 0.5f)
            {
                return onFloor(FloorPoint(u, v));
            }

            foreach (Crate crate in Baked)
            {
                Vector2 local = (new Vector2(u, v) - crate.Area) / Crate.AreaSide;
                if (local is { X: >= 0 and < 1, Y: >= 0 and < 1 })
                {
                    return onCrate(crate, local.Y);
                }
            }

            return Color.Black;
        }, isSrgb);
    }

    private static Color FloorLight(Vector2 point)
    {
        var sky = new Vector3(0.42f, 0.46f, 0.56f);
        float pool = MathF.Pow(MathF.Max(0, 1 - (Vector2.Distance(point, new Vector2(Lamp.X, Lamp.Z)) / 4)), 2);
        Vector3 light = Vector3.Min(sky + (new Vector3(1, 0.55f, 0.2f) * pool * 1.2f), Vector3.One);
        float open = Baked.Min(crate => SmoothStep(0, 0.9f, crate.DistanceOutside(point)));
        return new Color(light.X, light.Y, light.Z, open);
    }

    /// <summary>A crate's side grows darker and more hidden towards its foot; its top is open.</summary>
    private static Color CrateLight(Crate crate, float v)
    {
        if (v >= 0.8f)
        {
            return new Color(0.6f, 0.62f, 0.7f, 1);
        }

        float height = v / 0.8f;
        float light = 0.3f + (0.35f * height);
        return new Color(light, light * 1.03f, light * 1.15f, SmoothStep(0, 0.45f, height));
    }

    /// <summary>How much of the sun a point of the floor sees past the crates, which stand as upright boxes.</summary>
    private static float SunOn(Vector2 point)
    {
        Quaternion sun = Rotations.FromEuler(SunAngles);
        Vector3 towardsSun = -sun.Rotate(Vector3.UnitZ);
        foreach (Crate crate in Baked)
        {
            const int Steps = 24;
            for (int step = 1; step <= Steps; step++)
            {
                // Up along the ray towards the sun, to the crate's top.
                float height = crate.Size.Y * step / Steps;
                Vector3 along = towardsSun * (height / towardsSun.Y);
                if (crate.DistanceOutside(point + new Vector2(along.X, along.Z)) <= 0)
                {
                    return 0;
                }
            }
        }

        return 1;
    }

    private static float SmoothStep(float from, float to, float value)
    {
        float t = Scalar.InverseLerp(from, to, value);
        return t * t * (3 - (2 * t));
    }

    /// <summary>One crate: where its foot's middle stands, its size, and the corner of its square of the atlas.</summary>
    public readonly record struct Crate(Vector3 Foot, Vector3 Size, Vector2 Area)
    {
        public const float AreaSide = 0.25f;

        public Vector4 AtlasArea => new(AreaSide, AreaSide, Area.X, Area.Y);

        /// <summary>How far a point of the floor lies outside the crate's footprint; 0 or less inside.</summary>
        public float DistanceOutside(Vector2 point)
        {
            Vector2 outside = Vector2.Abs(point - new Vector2(Foot.X, Foot.Z)) - (new Vector2(Size.X, Size.Z) / 2);
            return Vector2.Max(outside, Vector2.Zero).Length() + MathF.Min(MathF.Max(outside.X, outside.Y), 0);
        }
    }
}
