using Vela.Client.Pipeline;
using Vela.Client.Scenery;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>
/// A yard lit by its bakes: crates, a statue and a floor that share one lightmap atlas, with a lamp's warm pool, darkened
/// feet and baked shadows, on land under a world-space lightmap of dappled shade, and a strip of grass that a camera above
/// colours by the ground's baked light while the scene has lightmaps. The crates are merged into one mesh, which keeps their lightmap areas; the statue
/// is a skinned renderer, which takes its lightmap slot from renderer data. A light view sets how strong the lightmaps
/// are and whether what they light takes highlights, which a polished orb shows.
/// </summary>
public sealed class LightmappedScene : LitScene
{
    private const int InfoTextureSide = 256;

    /// <summary>Where the polished orb lies, lit by the floor's lightmap where it lies.</summary>
    public static readonly Vector3 Orb = new(-1.5f, 0.45f, 4);

    /// <summary>The capture hovers over the main camera: this reaches from it across the grass.</summary>
    private const float CaptureHalfSide = 16;

    /// <summary>The cells where grass grows, from the mask's first cell at the origin.</summary>
    private static readonly (int MinX, int MaxX, int MinZ, int MaxZ) GrassStrip = (2, 5, 3, 13);

    private LightmapData _bakes = null!;

    public override string Name => "lightmapped";

    public override string Help =>
        "A baked yard. L: lightmaps and the grass's tint, M: baked sun shadows, O: occlusion colour, B: baked light, W: world lightmap, C: combining, G: grass tint, I: lightmap intensity, S: highlights on baked light.";

    public SceneLightManager Manager { get; private set; } = null!;

    public LightView View { get; private set; } = null!;

    public MeshCombine Combine { get; private set; } = null!;

    public SkinnedMeshRenderLightMap Statue { get; private set; } = null!;

    public GrassGenerator Grass { get; private set; } = null!;

    public Camera GrassInfoCamera { get; private set; } = null!;

    /// <summary>Whether the scene has its lightmap, which the yard's renderers, combined or not, point at.</summary>
    public bool UsesLightmaps
    {
        get => SceneLighting.Lightmaps.Count > 0;
        set
        {
            SceneLighting.Lightmaps.Clear();
            if (value)
            {
                SceneLighting.Lightmaps.Add(_bakes);
            }
        }
    }

    /// <summary>Whether the sun is a mixed light whose far shadows come from the shadow mask.</summary>
    public bool UsesShadowMask
    {
        get => Sun.Baking.UsesShadowMask;
        set => Sun.Baking = value ? new LightBaking(IsMixed: true, UsesShadowMask: true, OcclusionChannel: 0) : LightBaking.None;
    }

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 7, -2.5f), new Vector3(0, 0, 8.5f));
        // A low sun, so that the baked light shows beside it.
        (Sun.Transform.EulerAngles, Sun.Intensity) = (BakedYard.SunAngles, 0.6f);
        UsesShadowMask = true;
        if (KesRenderPipeline.asset.Exists())
        {
            // Live shadows near the camera; beyond, the baked ones.
            KesRenderPipeline.asset.shadowDistance = 9;
        }

        _bakes = new LightmapData(BakedYard.PaintLightmap(), BakedYard.PaintShadowMask());
        UsesLightmaps = true;
        BuildYard();
        LightTheScene();
        GrowGrass();

        KeySwitches.Create()
            .On(Key.L, "Lightmaps", () => Update(UsesLightmaps ^= true))
            .On(Key.M, "Baked sun shadows", () => UsesShadowMask ^= true)
            .On(Key.O, "Occlusion colour", () => Relight(() => Manager._SceneAOColor = NextOcclusionColor(Manager._SceneAOColor)))
            .On(Key.B, "Baked light", () => Relight(() => Manager._BakeLightIntensity = Manager._BakeLightIntensity == 1 ? 0.4f : 1))
            .On(Key.W, "World lightmap", () => Relight(() => Manager.worldSpaceLightMap = Manager.worldSpaceLightMap.Exists() ? null : BakedYard.PaintWorldLightmap()))
            .On(Key.C, "Combined", () => Combine.Enabled ^= true)
            .On(Key.G, "Grass tint", () => GrassInfoCamera.CullingMask ^= 1 << Layers.Find("Ground"))
            .On(Key.I, "Lightmap intensity", () => Update(View.globalLightmapIntensity = View.globalLightmapIntensity == 3 ? 1.5f : 3))
            .On(Key.S, "Highlights on baked light", () => !Update(View.disableLightmapSpecular ^= true));
    }

    private static Color NextOcclusionColor(Color color) =>
        color == new Color(0.25f, 0.25f, 0.25f) ? new Color(0.2f, 0.3f, 0.9f) : new Color(0.25f, 0.25f, 0.25f);

    private T Update<T>(T setting)
    {
        View.update = true;
        return setting;
    }

    private T Relight<T>(Func<T> change)
    {
        T setting = change();
        Manager.InitGloabalVariables();
        return setting;
    }

    /// <summary>The floor and the crates, every one in its area of the atlas; the crates merged under one combine component.</summary>
    private void BuildYard()
    {
        int ground = Layers.Find("Ground");
        MeshRenderer floor = Props.Place(Shapes.Floor(), Lit(new Color(0.85f, 0.8f, 0.72f)), BakedYard.Middle, new Vector3(BakedYard.Side), ground)
            .GetComponent<MeshRenderer>()!;
        (floor.LightmapIndex, floor.LightmapScaleOffset) = (0, BakedYard.FloorArea);

        var crates = new SceneObject("Crates");
        Material wood = Lit(new Color(0.75f, 0.55f, 0.35f));
        foreach (BakedYard.Crate crate in BakedYard.Crates)
        {
            Mesh cube = Shapes.Cube();
            cube.SetUvs(1, BakedYard.CrateLightmapUvs(cube));
            MeshRenderer renderer = Props.Place(cube, wood, crate.Foot + new Vector3(0, crate.Size.Y / 2, 0), crate.Size)
                .GetComponent<MeshRenderer>()!;
            (renderer.LightmapIndex, renderer.LightmapScaleOffset) = (0, crate.AtlasArea);
            renderer.Transform.SetParent(crates.Transform, keepWorldPlacement: true);
        }

        PlaceStatue();
        PlaceOrb();

        // The lamp that the floor's warm pool was baked from.
        Props.Place(Shapes.Cube(), Lit(new Color(0.2f, 0.2f, 0.22f)), BakedYard.Lamp + new Vector3(0, 1.2f, 0), new Vector3(0.12f, 2.4f, 0.12f));
        Props.Place(Shapes.Sphere(8), Props.Glow(new Color(1, 0.7f, 0.35f), 2), BakedYard.Lamp + new Vector3(0, 2.5f, 0), new Vector3(0.35f));

        Combine = crates.AddComponent<MeshCombine>();
        Combine.meshCombineGroup = MeshCombineCore.defaultMeshCombineGroup;
    }

    /// <summary>A skinned statue, to which the scene's renderer data gives the lightmap slot that a static one would have.</summary>
    private void PlaceStatue()
    {
        BakedYard.Crate statue = BakedYard.Statue;
        Mesh cube = Shapes.Cube();
        cube.SetUvs(1, BakedYard.CrateLightmapUvs(cube));
        var holder = new SceneObject("Statue") { Transform = { Position = statue.Foot + new Vector3(0, statue.Size.Y / 2, 0), LocalScale = statue.Size } };
        SkinnedRenderer renderer = holder.AddComponent<SkinnedRenderer>();
        (renderer.SharedMesh, renderer.SharedMaterial) = (cube, Lit(new Color(0.8f, 0.8f, 0.78f)));
        Statue = holder.AddComponent<SkinnedMeshRenderLightMap>();
        Statue.m_RendererInfo = new RendererData { lightmapIndex = 0, lightmapScaleOffset = statue.AtlasArea };
    }

    /// <summary>A metal orb, whose light is all highlight: from the floor's lightmap where it lies.</summary>
    private static void PlaceOrb()
    {
        Material metal = Lit(new Color(0.9f, 0.9f, 0.92f));
        metal.SetFloat("_Metallic", 1f);
        metal.SetFloat("_Smoothness", 0.85f);
        MeshRenderer orb = Props.Place(Shapes.Sphere(24), metal, Orb, new Vector3(0.9f)).GetComponent<MeshRenderer>()!;
        Vector4 area = BakedYard.FloorArea;
        Vector2 floorUv = (new Vector2(Orb.X - BakedYard.Middle.X, Orb.Z - BakedYard.Middle.Z) / BakedYard.Side) + new Vector2(0.5f);
        Vector2 place = (floorUv * new Vector2(area.X, area.Y)) + new Vector2(area.Z, area.W);
        (orb.LightmapIndex, orb.LightmapScaleOffset) = (0, new Vector4(0.001f, 0.001f, place.X, place.Y));
    }

    private void LightTheScene()
    {
        var holder = new SceneObject("Scene lighting") { IsActive = false };
        Manager = holder.AddComponent<SceneLightManager>();
        Manager._MainLightTrans = Sun.Transform;
        (Manager._AmbientColor, Manager._AmbientIntensity) = (new Color(0.5f, 0.55f, 0.65f), 1);
        (Manager._FogStartDistance, Manager._FogEndDistance) = (0, 0);
        Manager.worldSpaceLightMap = BakedYard.PaintWorldLightmap();
        Manager._WorldSpaceLightMapST = BakedYard.WorldLightmapScaleOffset;
        View = holder.AddComponent<LightView>();
        View.shadowIntensity = 1;
        holder.IsActive = true;
    }

    /// <summary>A strip of grass across a crate's shadow, coloured by what a camera above captures.</summary>
    private void GrowGrass()
    {
        var holder = new SceneObject("Grass") { IsActive = false };
        Grass = holder.AddComponent<GrassGenerator>();
        (Grass.renderParam.GrassColor, Grass.renderParam.GrassSize) = (new Color(0.35f, 0.8f, 0.25f), new Vector4(2.5f, 0.2f, 0, 0));
        Grass.Init(new SceneObject("Grass centre") { Transform = { Position = BakedYard.Middle with { Y = 0 } } }.Transform);
        Grass.IMs = [GrassScene.Layer(startRadius: 0, thickness: 12)];
        Grass.grassMask = GrassMask();

        GrassInfoCamera = Props.Camera("Grass info", BakedYard.Middle + new Vector3(0, 10, 0));
        (GrassInfoCamera.IsOrthographic, GrassInfoCamera.Depth, GrassInfoCamera.CullingMask) = (true, -10, 1 << Layers.Find("Ground"));
        (GrassInfoCamera.ClearMode, GrassInfoCamera.BackgroundColor) = (ClearMode.SolidColor, Color.Black);
        GrassInfoCamera.Transform.EulerAngles = new Vector3(90, 0, 0);
        GrassInfoCamera.SceneObject.AddComponent<LightmapColorPicker>().mDistance = CaptureHalfSide;
        (Grass.grassInfoCameras, Grass.GrassInfoRT, Grass.grassInfoMaterial) =
            (GrassInfoCamera, new RenderTexture(InfoTextureSide, InfoTextureSide) { Name = "Grass info" },
            new Material(Shader.Require(LightmapColorPicker.GrassInfoShaderName)));
        holder.IsActive = true;
    }

    private static Texture GrassMask()
    {
        const int Side = 16;
        Texture mask = Props.Pattern(Side, (u, v) =>
        {
            (int x, int z) = ((int)(u * Side), (int)(v * Side));
            bool grows = x >= GrassStrip.MinX && x <= GrassStrip.MaxX && z >= GrassStrip.MinZ && z <= GrassStrip.MaxZ;
            return grows ? Color.White : Color.Black;
        }, isSrgb: false);
        (mask.Filter, mask.Wrap) = (TextureFilter.Point, TextureWrap.Clamp);
        return mask;
    }
}
