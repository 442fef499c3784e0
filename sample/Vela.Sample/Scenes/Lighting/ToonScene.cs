using Vela.Client.Scenery;
using VelaFramework;
using ObjectData = VelaFramework.ObjectData;

namespace Vela.Sample.Scenes;

/// <summary>
/// A toon-shaded field that a toon manager lights, with a walker going round in a circle: a ring marks where it stands and
/// a warm wake follows it along the trail that the manager feeds the shaders. Low ground sinks into the scene's height fog.
/// The walker is the floating origin's source: whenever it is more than <see cref="ShiftDistance"/> from the origin, the field,
/// its props and the camera shift back under it, and nothing on screen moves, the wake included, which the manager keeps
/// in the true world.
/// </summary>
public sealed class ToonScene : SampleScene
{
    public const string ShaderName = "Kes/Toon/Scene";

    /// <summary>The walker's circle round the middle of the field, and its speed along it.</summary>
    public const float CircleRadius = 4;
    public const float WalkSpeed = 3;

    /// <summary>Less than the circle's radius, so that the world shifts under the walker about once a second.</summary>
    public const float ShiftDistance = 3;

    /// <summary>The height fog whole at the ground and gone at this height.</summary>
    public const float FogHeight = 1.2f;
    public const float FogIntensity = 0.3f;

    public override string Name => "toon";

    public override string Help =>
        "A walker leaves a wake on toon ground. T: the manager follows it or not, Space: stop or walk, F: height fog, O: the floating origin on or off.";

    public Camera Camera { get; private set; } = null!;

    public ToonManager Manager { get; private set; } = null!;

    public Transform Walker { get; private set; } = null!;

    public WorldBasePositionSource Source { get; private set; } = null!;

    /// <summary>Whether the walker goes round.</summary>
    public bool Walks { get => _walking.Enabled; set => _walking.Enabled = value; }

    private CircleWalk _walking = null!;

    public static Material Toon(Color color) => Props.Paint(color, ShaderName);

    public override void Build()
    {
        Transform world = BuildWorld();
        Camera = Props.Camera("Camera", new Vector3(0, 8, -7));
        Camera.SceneObject.Tag = Camera.MainTag;
        Camera.BackgroundColor = new Color(0.55f, 0.75f, 0.95f);
        Camera.Transform.LookAt(new Vector3(0, 0, 1));
        Camera.Transform.SetParent(world, keepWorldPlacement: true);
        ShiftAsOne(world);

        Light sun = new SceneObject("Sun").AddComponent<Light>();
        (sun.Kind, sun.CastsShadows, sun.Transform.EulerAngles) = (LightKind.Directional, true, new Vector3(50, -30, 0));
        SceneLighting.Sun = sun;

        Walker = new SceneObject("Walker").Transform;
        Props.Place(Shapes.Sphere(12), Toon(new Color(0.95f, 0.35f, 0.3f)), new Vector3(0, 0.5f, 0), new Vector3(0.7f, 1, 0.7f))
            .Transform.SetParent(Walker, keepWorldPlacement: false);
        _walking = Walker.SceneObject.AddComponent<CircleWalk>();
        Source = Walker.SceneObject.AddComponent<WorldBasePositionSource>();
        Source.maxDistance = ShiftDistance;
        LightTheScene();

        KeySwitches.Create()
            .On(Key.T, "Trail follows the walker", () => (Manager.playerPos = Manager.playerPos.Exists() ? null : Walker) is not null)
            .On(Key.Space, "Walking", () => Walks ^= true)
            .On(Key.F, "Height fog", () =>
            {
                Manager._SceneHeightFogIntensity = Manager._SceneHeightFogIntensity > 0 ? 0 : FogIntensity;
                Manager.InitGloabalVariables();
                return Manager._SceneHeightFogIntensity > 0;
            })
            .On(Key.O, "Floating origin", () => Source.Enabled ^= true);
    }

    /// <summary>Where the walker stands after going a distance round its circle, from (radius, 0, 0), in the true world.</summary>
    public static Vector3 OnCircle(float distance)
    {
        (float sin, float cos) = MathF.SinCos(distance / CircleRadius);
        return new Vector3(CircleRadius * cos, 0, CircleRadius * sin);
    }

    /// <summary>The field and its props, under one root.</summary>
    private static Transform BuildWorld()
    {
        Transform world = new SceneObject("World").Transform;
        Props.Place(Shapes.Floor(), Toon(new Color(0.55f, 0.8f, 0.4f)), Vector3.Zero, new Vector3(40))
            .Transform.SetParent(world, keepWorldPlacement: true);
        // Tall props, whose feet stand in the height fog.
        Props.Place(Shapes.Cube(), Toon(new Color(0.9f, 0.55f, 0.3f)), new Vector3(6, 1.5f, 5), new Vector3(1.5f, 3, 1.5f))
            .Transform.SetParent(world, keepWorldPlacement: true);
        Props.Place(Shapes.Cube(), Toon(new Color(0.85f, 0.85f, 0.9f)), new Vector3(-5.5f, 1.25f, 6), new Vector3(1.2f, 2.5f, 1.2f))
            .Transform.SetParent(world, keepWorldPlacement: true);
        return world;
    }

    /// <summary>Has the floating origin shift each part of the world, one level below its root, as one.</summary>
    private static void ShiftAsOne(Transform world)
    {
        var holder = new SceneObject("Shifted") { IsActive = false };
        holder.AddComponent<WorldBasePositionObjectGroup>().objects = [new ObjectData { root = world, deep = 1 }];
        holder.IsActive = true;
    }

    private void LightTheScene()
    {
        var holder = new SceneObject("Toon lighting") { IsActive = false };
        Manager = holder.AddComponent<ToonManager>();
        (Manager._AmbientColor, Manager._AmbientIntensity) = (new Color(0.75f, 0.8f, 1f), 0.45f);
        (Manager._SceneLightSideAmbientColor, Manager._SceneDarkSideAmbientColor) = (Color.White, new Color(0.6f, 0.6f, 0.9f));
        Manager._CharacterLightDir = new Vector3(50, -30, 0);
        (Manager._SceneHightFogColor, Manager._SceneHeightFogThreshold) = (new Color(0.75f, 0.8f, 1f), FogHeight);
        (Manager._SceneHeightFogFearther, Manager._SceneHeightFogIntensity) = (FogHeight, FogIntensity);
        (Manager.playerPos, Manager.updateInterval) = (Walker, 0.25f);
        holder.IsActive = true;
    }

    /// <summary>
    /// Takes its object round the circle, facing the way it goes. The circle lies in the true world: the object stands at
    /// its place on it less the floating origin's base position.
    /// </summary>
    private sealed class CircleWalk : Behaviour
    {
        private float _distance;

        protected override void OnCreate() => Transform.Position = OnCircle(0) - WorldBasePositionManager.basePosition;

        protected override void OnFrame()
        {
            _distance += WalkSpeed * Clock.DeltaTime;
            Vector3 next = OnCircle(_distance) - WorldBasePositionManager.basePosition;
            Transform.LookAt(next + (next - Transform.Position));
            Transform.Position = next;
        }
    }
}
