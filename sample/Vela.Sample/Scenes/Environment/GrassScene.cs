using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>
/// A meadow round a walker: a near disc and a far forward ring of swaying blades, drawn by GPU instancing and culled to the
/// view, and kept off a stone path that a camera above captures. W and S walk, A and D turn, I switches between buffer-driven and matrix-batch drawing.
/// The walker presses a trail into the grass; comma, period and slash press down a circle, a sector and a strip round it
/// and throw up bits of grass there,
/// F sets the grass ahead of it on fire and O puts every fire out.
/// </summary>
public sealed class GrassScene : LitScene
{
    private const float WalkSpeed = 4;
    private const float TurnSpeed = 60;
    private const int InfoTextureSide = 256;
    private const int TouchTextureSide = 256;
    private const float FireAhead = 5;

    public override string Name => "grass";

    public override string Help => "Grass round a walker, who casts skills and lights fires until a key is pressed. W/S walk, A/D turn, I: indirect or matrix batches, ,./: skills, F: fire ahead, O: put out.";

    public GrassGenerator Grass { get; private set; } = null!;

    public Transform Player { get; private set; } = null!;

    /// <summary>Whether the walker casts its skills and lights a fire by itself, round and round, until a key is pressed.</summary>
    public bool PlaysShow { get; init; } = true;

    protected override bool TurnsByArrowKeys => false;

    /// <summary>Two crossed blades one unit high, with x and z across and y up, as the grass shaders expect.</summary>
    public static Mesh Blade()
    {
        const float Root = 0.07f;
        const float Middle = 0.045f;
        var mesh = new Mesh { Name = "Blade" };
        mesh.SetPositions(
        [
            new(-Root, 0, 0), new(Root, 0, 0), new(-Middle, 0.5f, 0), new(Middle, 0.5f, 0), new(0, 1, 0),
            new(0, 0, -Root), new(0, 0, Root), new(0, 0.5f, -Middle), new(0, 0.5f, Middle), new(0, 1, 0),
        ]);
        mesh.SetIndices([0, 2, 1, 1, 2, 3, 2, 4, 3, 5, 7, 6, 6, 7, 8, 7, 9, 8]);
        return mesh;
    }

    protected override void Furnish()
    {
        Player = Props.Place(Shapes.Cube(), Lit(new Color(0.8f, 0.2f, 0.15f)), new Vector3(0, 0.5f, 0), new Vector3(0.6f, 1, 0.6f))
            .Transform;
        Player.SceneObject.AddComponent<Walker>();
        Camera.Far = 80;
        Camera.SceneObject.AddComponent<Follower>().Target = Player;

        var holder = new SceneObject("Grass") { IsActive = false };
        Grass = holder.AddComponent<GrassGenerator>();
        Grass.renderParam.GrassColor = new Color(0.3f, 0.75f, 0.2f);
        Grass.IMs = [Layer(startRadius: 0, thickness: 30), Layer(startRadius: 30, thickness: 20)];
        Grass.Init(Player);
        Grass.InteractiveGrassMat = new Material(Shader.Require(GrassGenerator.InteractionShaderName));
        Grass.InteractiveGrassTexture = TouchTexture("Grass pressed");
        Grass.fireGrassTexture = TouchTexture("Grass burnt");
        Grass.skillGrassFX = SkillBurst().Transform;
        PavePath();
        holder.IsActive = true;

        KeySwitches.Create().On(Key.I, "Indirect drawing", () =>
        {
            holder.IsActive = false;
            Grass.Indirect ^= true;
            holder.IsActive = true;
            return Grass.Indirect;
        });
        Player.SceneObject.AddComponent<FireStarter>().Grass = Grass;
        if (PlaysShow)
        {
            Player.SceneObject.AddComponent<SkillShow>().Grass = Grass;
        }
    }

    /// <summary>
    /// Bits of grass that a skill throws up round the walker. The shape's axis points up and its circle starts on the
    /// walker's left, so that a half circle lies ahead of it.
    /// </summary>
    private static ParticleSystem SkillBurst()
    {
        ParticleSystem burst = new SceneObject("Skill burst").AddComponent<ParticleSystem>();
        burst.Shape.Rotation = new Vector3(-90, 180, 0);
        burst.Shape.Angle = 40;
        (burst.Lifetime, burst.Speed, burst.Size) = (new ParticleRange(0.6f, 1.2f), new ParticleRange(1.5f, 3.5f), new ParticleRange(0.2f, 0.4f));
        // Pale straw, which the blades' green sets off.
        burst.StartColor = new Color(1, 0.92f, 0.6f);
        burst.ColorOverLifetime = new Gradient(
            new GradientKey(0, Color.White), new GradientKey(0.6f, new Color(1, 0.9f, 0.7f)), new GradientKey(1, new Color(1, 1, 1, 0)));
        burst.SizeOverLifetime = Curve.Linear(0, 1, 1, 0.4f);
        return burst;
    }

    /// <summary>A texture of what touches the grass, pressed or burnt, as the interaction passes write it.</summary>
    public static RenderTexture TouchTexture(string name) =>
        new(TouchTextureSide, TouchTextureSide, isSrgb: false) { Name = name };

    /// <summary>
    /// Lays a stone path across the meadow, which a camera above captures into the grass-info texture: no blade grows on
    /// it.
    /// </summary>
    private void PavePath()
    {
        int buildings = Layers.Find("Buildings");
        Props.Place(Shapes.Cube(), Lit(new Color(0.45f, 0.42f, 0.4f)), new Vector3(0, 0.02f, 12), new Vector3(40, 0.04f, 6), buildings);

        Camera capture = Props.Camera("Grass info", new Vector3(0, 10, 0));
        (capture.IsOrthographic, capture.Depth, capture.CullingMask) = (true, -10, 1 << buildings);
        (capture.ClearMode, capture.BackgroundColor) = (ClearMode.SolidColor, Color.Black);
        capture.Transform.EulerAngles = new Vector3(90, 0, 0);
        capture.SceneObject.AddComponent<LightmapColorPicker>();
        (Grass.grassInfoCameras, Grass.GrassInfoRT, Grass.grassInfoMaterial) =
            (capture, new RenderTexture(InfoTextureSide, InfoTextureSide) { Name = "Grass info" },
            new Material(Shader.Require(LightmapColorPicker.GrassInfoShaderName)));
    }

    /// <summary>A buffer-driven layer of blades from <paramref name="startRadius"/> cells out, <paramref name="thickness"/> wide.</summary>
    public static GrassGenerator.InstanceModule Layer(int startRadius, int thickness) => new()
    {
        StartRadias = startRadius,
        Thickness = thickness,
        InstanceMesh = Blade(),
        InstanceMaterial = new Material(Shader.Require(GrassGenerator.InstanceModule.IndirectShaderName)),
    };

    /// <summary>Walks and turns its object by the keyboard.</summary>
    private sealed class Walker : Behaviour
    {
        protected override void OnFrame()
        {
            Transform.EulerAngles += new Vector3(0, Keyboard.Axis(Key.A, Key.D) * TurnSpeed * Clock.DeltaTime, 0);
            Transform.Position += Transform.Forward * (Keyboard.Axis(Key.S, Key.W) * WalkSpeed * Clock.DeltaTime);
        }
    }

    /// <summary>Sets the grass ahead of its object on fire while F is held.</summary>
    private sealed class FireStarter : Behaviour
    {
        public GrassGenerator Grass { get; set; } = null!;

        protected override void OnFrame()
        {
            if (Keyboard.IsHeld(Key.F))
            {
                Vector3 ahead = Transform.Position + (Transform.Forward * FireAhead);
                Grass.FireEffectMainPlaterMove(new Vector3(ahead.X, 0, ahead.Z));
            }
        }
    }

    /// <summary>
    /// Casts the circle, the sector and the strip in turn and then sets the grass ahead alight for a moment, over and over,
    /// so that the scene shows them all by itself; it stops for good at the first key that the walker answers to.
    /// </summary>
    private sealed class SkillShow : Behaviour
    {
        private const float Round = 6;
        private const float FireStart = 3.9f;
        private const float FireEnd = 4.9f;

        private static readonly Key[] Keys = [Key.W, Key.S, Key.A, Key.D, Key.Comma, Key.Period, Key.Slash, Key.F, Key.O];

        private static readonly (float At, Action<GrassGenerator> Cast)[] Skills =
        [
            (0.3f, grass => grass.CircleSkill(2)),
            (1.5f, grass => grass.SectorSkill(3, 90)),
            (2.7f, grass => grass.SquareSkill(2, 4)),
        ];

        private float _time;

        public GrassGenerator Grass { get; set; } = null!;

        protected override void OnFrame()
        {
            if (Array.Exists(Keys, Keyboard.WentDown))
            {
                Enabled = false;
                return;
            }

            float before = _time;
            _time = (_time + Clock.DeltaTime) % Round;
            foreach ((float at, Action<GrassGenerator> cast) in Skills)
            {
                if (before < at && at <= _time)
                {
                    cast(Grass);
                }
            }

            if (_time is >= FireStart and < FireEnd)
            {
                Vector3 ahead = Transform.Position + (Transform.Forward * FireAhead);
                Grass.FireEffectMainPlaterMove(new Vector3(ahead.X, 0, ahead.Z));
            }
        }
    }

    /// <summary>Keeps its camera behind and above the target, looking past it.</summary>
    private sealed class Follower : Behaviour
    {
        public Transform Target { get; set; } = null!;

        protected override void OnLateFrame()
        {
            Transform.Position = Target.Position - (Target.Forward * 6) + new Vector3(0, 3, 0);
            Transform.LookAt(Target.Position + (Target.Forward * 8));
        }
    }
}
