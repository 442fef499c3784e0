using Vela.Client.Scenery;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>
/// Rolling land whose hollows fill with the light view's height fog, lit from all around by a terrain ambient texture that
/// runs from warm in the west to cool in the east, and dotted with trees whose two levels of detail cross-fade. The land's
/// vertex colours hold in alpha how open it is, which the light view's occlusion darkens the hollows by, and a lamp glows
/// in the fog of one hollow. The far land fades into a distance fog, which the light view can draw in or thicken sooner.
/// </summary>
public sealed class FoggyValleyScene : SampleScene
{
    public const string TerrainShaderName = "Kes/Scene/Terrain";

    /// <summary>The land's side and the number of its cells along a side.</summary>
    public const float LandSide = 80;
    public const int LandCells = 64;

    /// <summary>Where the near level of a tree gives way: its share of the screen's height, and its fade width.</summary>
    public const float NearLevelHeight = 0.12f;
    public const float NearLevelFade = 0.25f;

    /// <summary>Where the distance fog starts and where it is whole, for the light view's default fog distance.</summary>
    public const float FogStart = 45, FogEnd = 160;

    /// <summary>The light view's fog distance and falloff, by default and with the fog drawn in and thickened sooner.</summary>
    public const float DefaultFogDistance = 30, NearFogDistance = 12, DefaultFogFalloff = 0.2f, SteepFogFalloff = 0.8f;

    /// <summary>The tree that stands where its levels hand over, for the camera as it is placed.</summary>
    public static readonly Vector3 HandOverTree = new(3, 0, -12);

    /// <summary>Where the lamp stands, deep in a hollow's fog.</summary>
    public static readonly Vector3 Lamp = new(-7, HeightAt(-7, 2) + 0.5f, 2);

    /// <summary>The heights over which the land opens from its most occluded, in the hollows, to wholly open.</summary>
    private const float ClosedHeight = -3, OpenHeight = 1, LeastOpenness = 0.25f;

    public override string Name => "foggy-valley";

    public override string Help => "Fog in the hollows, a warm-to-cool terrain ambient, cross-fading trees and a lamp in the fog. H: height fog, " +
        "T: terrain ambient, F: cross-fade, O: occlusion of the hollows, E: the lamp's glow fogged, D: the distance fog drawn in, " +
        "L: the distance fog thickening sooner.";

    public Camera Camera { get; private set; } = null!;

    public LightView View { get; private set; } = null!;

    public RookLightManager CharacterLight { get; private set; } = null!;

    public List<LodGroup> Trees { get; } = [];

    /// <summary>The height of the land at a point.</summary>
    public static float HeightAt(float x, float z) =>
        (3 * MathF.Sin(x / 7) * MathF.Cos(z / 9)) + (1.2f * MathF.Sin((x + z) / 4.5f));

    /// <summary>Whether the trees cross-fade, or switch from one level to the other at once.</summary>
    public bool CrossFades
    {
        get => Trees[0].GetLods()[0].FadeTransitionWidth > 0;
        set
        {
            foreach (LodGroup tree in Trees)
            {
                LodLevel[] levels = tree.GetLods();
                levels[0].FadeTransitionWidth = value ? NearLevelFade : 0;
                tree.SetLods(levels);
            }
        }
    }

    public override void Build()
    {
        Camera = Props.Camera("Camera", new Vector3(0, 7, -30));
        Camera.SceneObject.Tag = Camera.MainTag;
        (Camera.BackgroundColor, Camera.Far) = (new Color(0.75f, 0.8f, 0.9f), 150);
        Camera.Transform.LookAt(new Vector3(0, -1, 0));

        Light sun = new SceneObject("Sun").AddComponent<Light>();
        (sun.Kind, sun.Intensity, sun.Transform.EulerAngles) = (LightKind.Directional, 0.7f, new Vector3(35, 30, 0));
        SceneLighting.Sun = sun;
        (SceneLighting.Fog, SceneLighting.FogColor) = (true, Camera.BackgroundColor);
        (SceneLighting.FogStartDistance, SceneLighting.FogEndDistance) = (FogStart, FogEnd);

        Material ground = new(Shader.Require(TerrainShaderName)) { Color = new Color(0.7f, 0.75f, 0.55f) };
        ground.MainTexture = Props.Checker(2, Color.White, new Color(0.9f, 0.92f, 0.85f));
        ground.SetTextureScale("_MainTex", new Vector2(20, 20));
        MeshRenderer.Create("Land", Land(), ground);
        PlantTrees();
        Material glow = Lit(new Color(0.3f, 0.2f, 0.1f));
        glow.SetColor("_EmissionColor", new Color(1f, 0.4f, 0.05f));
        Props.Place(Shapes.Cube(), glow, Lamp, new Vector3(1.6f));
        LightTheValley();

        KeySwitches.Create()
            .On(Key.H, "Height fog", () => Refresh(View.enableHeightFog ^= true))
            .On(Key.T, "Terrain ambient", () =>
            {
                CharacterLight.TerrainLightIntensity = CharacterLight.TerrainLightIntensity > 0 ? 0 : 1;
                CharacterLight.InitGloabalVariables();
                return CharacterLight.TerrainLightIntensity > 0;
            })
            .On(Key.F, "Cross-fade", () => CrossFades ^= true)
            .On(Key.O, "Occlusion", () => Refresh((View.aoIntensity = 1 - View.aoIntensity) > 0))
            .On(Key.E, "Fogged glow", () => Refresh(View.enableEmissiveFog ^= true))
            .On(Key.D, "Distance fog drawn in", () => Refresh(
                (View.fogFactor = View.fogFactor == NearFogDistance ? DefaultFogDistance : NearFogDistance) == NearFogDistance))
            .On(Key.L, "Distance fog thickening sooner", () => Refresh(
                (View.fogFactor2 = View.fogFactor2 == SteepFogFalloff ? DefaultFogFalloff : SteepFogFalloff) == SteepFogFalloff));
    }

    private bool Refresh(bool setting)
    {
        View.update = true;
        return setting;
    }

    private static Mesh Land()
    {
        const int Side = LandCells + 1;
        var positions = new Vector3[Side * Side];
        var uvs = new Vector2[Side * Side];
        var openness = new Color[Side * Side];
        for (int row = 0; row < Side; row++)
        {
            for (int column = 0; column < Side; column++)
            {
                var uv = new Vector2((float)column / LandCells, (float)row / LandCells);
                (float x, float z) = ((uv.X - 0.5f) * LandSide, (uv.Y - 0.5f) * LandSide);
                float height = HeightAt(x, z);
                (positions[(row * Side) + column], uvs[(row * Side) + column]) = (new Vector3(x, height, z), uv);
                float open = Math.Clamp((height - ClosedHeight) / (OpenHeight - ClosedHeight), LeastOpenness, 1);
                openness[(row * Side) + column] = Color.White with { A = open };
            }
        }

        List<int> indices = [];
        for (int row = 0; row < LandCells; row++)
        {
            for (int column = 0; column < LandCells; column++)
            {
                int corner = (row * Side) + column;
                indices.AddRange(corner, corner + Side, corner + Side + 1, corner + Side + 1, corner + 1, corner);
            }
        }

        var mesh = new Mesh { Name = "Land" };
        mesh.SetPositions(positions);
        mesh.SetUvs(0, uvs);
        mesh.SetColors(openness);
        mesh.SetIndices([.. indices]);
        mesh.RecomputeNormals();
        return mesh;
    }

    /// <summary>Trees of a trunk and a crown near by, and of one rough block far off.</summary>
    private void PlantTrees()
    {
        (Material bark, Material leaves, Material block) = (Lit(new Color(0.45f, 0.3f, 0.2f)), Lit(new Color(0.15f, 0.55f, 0.2f)), Lit(new Color(0.65f, 0.45f, 0.2f)));
        Vector3[] places = [HandOverTree, .. Enumerable.Range(0, 14).Select(index => new Vector3(((index * 37) % 60) - 30, 0, ((index * 23) % 50) - 15))];
        foreach (Vector3 foot in places)
        {
            Vector3 ground = foot with { Y = HeightAt(foot.X, foot.Z) };
            var tree = new SceneObject("Tree") { Transform = { Position = ground } };
            MeshRenderer trunk = Part(Shapes.Cube(), bark, tree, new Vector3(0, 1, 0), new Vector3(0.4f, 2, 0.4f));
            MeshRenderer crown = Part(Shapes.Sphere(12), leaves, tree, new Vector3(0, 2.6f, 0), new Vector3(2.4f));
            MeshRenderer far = Part(Shapes.Cube(), block, tree, new Vector3(0, 1.9f, 0), new Vector3(2, 3.8f, 2));
            LodGroup group = tree.AddComponent<LodGroup>();
            group.SetLods(
            [
                new LodLevel { ScreenRelativeTransitionHeight = NearLevelHeight, FadeTransitionWidth = NearLevelFade, Renderers = [trunk, crown] },
                new LodLevel { ScreenRelativeTransitionHeight = 0.01f, Renderers = [far] },
            ]);
            Trees.Add(group);
        }
    }

    private static MeshRenderer Part(Mesh mesh, Material material, SceneObject tree, Vector3 place, Vector3 size)
    {
        MeshRenderer part = MeshRenderer.Create(mesh.Name, mesh, material, tree.Transform);
        (part.Transform.LocalPosition, part.Transform.LocalScale) = (place, size);
        return part;
    }

    private void LightTheValley()
    {
        var holder = new SceneObject("Valley light") { IsActive = false };
        CharacterLight = holder.AddComponent<RookLightManager>();
        // Warm in the west, cool in the east, turning over the middle fifth.
        CharacterLight.TerrainLightTex = Props.Pattern(
            32, (u, _) => Color.Lerp(new Color(0.8f, 0.5f, 0.25f), new Color(0.25f, 0.45f, 0.85f), (u - 0.4f) / 0.2f));

        View = holder.AddComponent<LightView>();
        (View.heightFogColor, View.heightFogMin, View.heightFogMax) = (new Color(0.85f, 0.88f, 0.95f, 0.9f), -3.5f, 0.5f);
        View.aoIntensity = 1;
        View.Apply();
        holder.IsActive = true;
    }

    private static Material Lit(Color color) => Props.Paint(color, "Kes/Standard/SimplePBR");
}
