using Vela.Client.Pipeline;
using Vela.Client.Scenery;
using VelaFramework;
using ObjectData = VelaFramework.ObjectData;

namespace Vela.Sample.Scenes;

/// <summary>
/// A camera that flies on and up over dappled land between rows of pillars standing in a valley fog, under drifting cloud
/// shadows, with grass round the point of the land below it. It is the floating origin's source: every
/// <see cref="ShiftDistance"/> units the registered world shifts back under it, and the land's world-space lightmap, the
/// height fog, the cloud shadows and the grass, which read the base position, stay where they are in the true world.
/// </summary>
public sealed class FloatingOriginScene : SampleScene
{
    public const float ShiftDistance = 30;

    /// <summary>The flight's velocity, in units a second: on along x and slowly up.</summary>
    public static readonly Vector3 FlightVelocity = new(8, 0.6f, 0);

    public override string Name => "floating-origin";

    public override string Help => "A flight that shifts the world, grass and all, back under it as it goes. Space: fly or hover, O: the floating origin on or off.";

    public Camera Camera { get; private set; } = null!;

    public WorldBasePositionSource Source { get; private set; } = null!;

    /// <summary>The root of everything that shifts.</summary>
    public Transform World { get; private set; } = null!;

    public bool Flies { get => _flying.Enabled; set => _flying.Enabled = value; }

    public GrassGenerator Grass { get; private set; } = null!;

    public KesPipelineEffectProfile Effects { get; } = new() { bloomEnable = false };

    private Behaviour _flying = null!;

    public override void Build()
    {
        Camera = Props.Camera("Camera", new Vector3(0, 4, 0));
        Camera.SceneObject.Tag = Camera.MainTag;
        (Camera.BackgroundColor, Camera.Far) = (new Color(0.6f, 0.7f, 0.85f), 250);
        Camera.Transform.EulerAngles = new Vector3(18, 70, 0);
        _flying = Camera.SceneObject.AddComponent<Flying>();
        Camera.SceneObject.AddComponent<CameraEffectSetting>().profile = Effects;
        CastCloudShadows();
        Source = Camera.SceneObject.AddComponent<WorldBasePositionSource>();
        Source.maxDistance = ShiftDistance;

        Light sun = new SceneObject("Sun").AddComponent<Light>();
        (sun.Kind, sun.Transform.EulerAngles) = (LightKind.Directional, new Vector3(40, 140, 0));
        SceneLighting.Sun = sun;

        BuildWorld();
        LightTheWorld();
        GrowGrass();
        KeySwitches.Create()
            .On(Key.Space, "Flying", () => Flies ^= true)
            .On(Key.O, "Floating origin", () => Source.Enabled ^= true);
    }

    private void CastCloudShadows()
    {
        Effects.cloudShadowEnable = true;
        Effects.cloudShadowTex = Props.Pattern(64, (u, v) =>
        {
            float cover = Scalar.Clamp01((MathF.Sin(MathF.Tau * u) * MathF.Sin(MathF.Tau * 2 * v)) + 0.3f);
            return new Color(cover, cover, cover);
        }, isSrgb: false);
        Effects.cloudShadowTex.Wrap = TextureWrap.Repeat;
        (Effects.cloudShadowUVTiling, Effects.cloudShadowUVSpeed) = (new Vector2(1 / 70f), new Vector2(0.005f, 0));
        Effects.cloudShadowIntensity = 0.5f;
    }

    private void BuildWorld()
    {
        World = new SceneObject("World").Transform;
        Material land = Props.Paint(new Color(0.75f, 0.72f, 0.6f), "Kes/Standard/SimplePBR");
        Props.Place(Shapes.Floor(), land, new Vector3(500, 0, 0), new Vector3(1400)).Transform.SetParent(World, keepWorldPlacement: true);
        Material stone = Props.Paint(new Color(0.7f, 0.5f, 0.4f), "Kes/Standard/SimplePBR");
        for (int index = 0; index < 80; index++)
        {
            float side = index % 2 == 0 ? -6 : 6;
            var place = new Vector3(10 + (index / 2 * 12), 3, side + (index % 3));
            Props.Place(Shapes.Cube(), stone, place, new Vector3(1.2f, 6, 1.2f)).Transform.SetParent(World, keepWorldPlacement: true);
        }

        // The world's parts, one level below its root, shift as one each.
        var holder = new SceneObject("Shifted") { IsActive = false };
        holder.AddComponent<WorldBasePositionObjectGroup>().objects = [new ObjectData { root = World, deep = 1 }];
        holder.IsActive = true;
    }

    private static void LightTheWorld()
    {
        var holder = new SceneObject("Lighting") { IsActive = false };
        SceneLightManager manager = holder.AddComponent<SceneLightManager>();
        (manager._FogStartDistance, manager._FogEndDistance) = (0, 0);
        manager._MainLightTrans = SceneLighting.Sun!.Transform;
        manager.worldSpaceLightMap = BakedYard.PaintWorldLightmap();
        manager._WorldSpaceLightMapST = new Vector4(1 / 40f, 1 / 40f, 0, 0);

        LightView view = holder.AddComponent<LightView>();
        (view.heightFogColor, view.heightFogMin, view.heightFogMax) = (new Color(0.8f, 0.85f, 0.95f, 0.6f), -2, 2);
        view.Apply();
        holder.IsActive = true;
    }

    /// <summary>
    /// Grass round the point of the land under the camera, which the floating origin carries along as it shifts; it
    /// presses a trail into the grass where the interaction texture reaches.
    /// </summary>
    private void GrowGrass()
    {
        Underneath below = new SceneObject("Below the camera").AddComponent<Underneath>();
        below.Above = Camera.Transform;
        below.Follow();

        var holder = new SceneObject("Grass") { IsActive = false };
        Grass = holder.AddComponent<GrassGenerator>();
        (Grass.renderParam.GrassColor, Grass.renderParam.GrassSize) = (new Color(0.45f, 0.7f, 0.25f), new Vector4(1.5f, 0.2f, 0, 0));
        Grass.Init(below.Transform);
        // The point under the camera presses a trail into the grass while it flies over the first stretch, which the
        // interaction texture covers.
        Grass.InteractiveGrassMat = new Material(Shader.Require(GrassGenerator.InteractionShaderName));
        Grass.InteractiveGrassTexture = GrassScene.TouchTexture("Grass pressed");
        Grass.fireGrassTexture = GrassScene.TouchTexture("Grass burnt");
        Grass.IMs = [GrassScene.Layer(startRadius: 0, thickness: 30)];
        holder.IsActive = true;
    }

    /// <summary>Keeps its object on the ground under another, facing its way, at the true place that the floating origin keeps.</summary>
    private sealed class Underneath : Behaviour
    {
        public Transform Above { get; set; } = null!;

        public void Follow()
        {
            Vector3 truePlace = Above.Position + WorldBasePositionManager.basePosition;
            WorldBasePositionManager.SetObjectPosition(Transform, truePlace with { Y = 0 });
            Transform.EulerAngles = new Vector3(0, Above.EulerAngles.Y, 0);
        }

        protected override void OnLateFrame() => Follow();
    }

    /// <summary>Flies its object on at <see cref="FlightVelocity"/>.</summary>
    private sealed class Flying : Behaviour
    {
        protected override void OnFrame() => Transform.Position += FlightVelocity * Clock.DeltaTime;
    }
}
