using Vela.Client.Models;
using Vela.Sample.Art;

namespace Vela.Sample.Scenes;

/// <summary>
/// A caster bows, a glow gathers on its raised forearm, and a bolt flies with a chime to a second character, which
/// bursts and bows in turn to a thump; then both wave again. One timeline plays it all, again and again.
/// </summary>
public sealed class ActionTimelineScene : LitScene
{
    public const string TimelinePath = "Actions/Strike.asset";

    /// <summary>The colours of the glow on the caster's forearm, of the bolt and of the burst at the target.</summary>
    public static readonly Color32 GlowColor = new(60, 200, 255), BoltColor = new(255, 140, 20), BurstColor = new(255, 40, 160);

    /// <summary>Seconds between the end of one play and the start of the next.</summary>
    private const float Pause = 0.8f;

    public override string Name => "action-timeline";

    public override string Help => "One timeline: a bow, a glow, a bolt with a chime, a burst with a thump. It plays again and again.";

    /// <summary>The caster and its target, once <see cref="Build"/> has made them.</summary>
    public RookGameModel[] Characters { get; private set; } = [];

    /// <summary>The play under way, if there is one.</summary>
    public ActionPlayer? Current => _director?.Current;

    private Director? _director;

    public override void WriteContent(ContentFolder content)
    {
        new AssembledModelScene().WriteContent(content);
        SoundArt.Write(content);
        WriteBall(content, "Glow", GlowColor, 0.16f);
        WriteBall(content, "Bolt", BoltColor, 0.22f);
        WriteBall(content, "Burst", BurstColor, 0.6f);
        content.Write(TimelinePath, Json("ActionDataAsset", """
            "actions": ["Actions/Bow.asset", "Actions/Glow.asset", "Actions/Bolt.asset", "Actions/Chime.asset",
                        "Actions/Thump.asset", "Actions/Flinch.asset", "Actions/Burst.asset", "Actions/Wave.asset"]
            """));
        content.Write("Actions/Bow.asset", Json("ActionRoleAnimationData", """ "animation": "Bow", "duration": 0.1, "fadeLength": 0.2 """));
        content.Write("Actions/Glow.asset", Json("ActionEffectData", """
            "prefab": "Actions/Glow.prefab", "bone": "RightForearm", "position": [0, -0.32, 0], "duration": 1.7
            """));
        content.Write("Actions/Bolt.asset", Json("ActionBulletData", """
            "prefab": "Actions/Bolt.prefab", "hitPrefab": "Actions/Burst.prefab", "startBone": "RightForearm",
            "targetBone": "Chest", "startDelay": 0.5, "speed": 2.5, "duration": 2.6
            """));
        content.Write("Actions/Chime.asset", Json("ActionAudioData", """
            "clip": "Sound/chime.wav", "3D": true, "startTime": 0.5
            """));
        content.Write("Actions/Thump.asset", Json("ActionAudioData", """
            "clip": "Sound/hit.wav", "target": "Targets", "3D": true, "startTime": 1.9, "duration": 0.3
            """));
        content.Write("Actions/Flinch.asset", Json("ActionRoleAnimationData", """
            "animation": "Bow", "target": "Targets", "startTime": 1.9, "duration": 0.1, "speed": 1.5
            """));
        content.Write("Actions/Burst.asset", Json("ActionEffectData", """
            "prefab": "Actions/Burst.prefab", "target": "Targets", "bone": "Chest", "posType": "BonePos",
            "startTime": 1.9, "duration": 0.7
            """));
        content.Write("Actions/Wave.asset", Json("ActionRoleAnimationData", """ "animation": "Wave", "startTime": 2.6, "duration": 0.1 """));
    }

    protected override void Furnish()
    {
        Camera.FieldOfView = 35;
        PlaceCamera(new Vector3(0, 1.6f, -7), new Vector3(0, 1, 0));
        Sun.Transform.EulerAngles = new Vector3(40, 30, 0);

        RookGameModel caster = Assemble("Caster", -1.6f, 90);
        RookGameModel target = Assemble("Target", 1.6f, -90);
        target.CurrentColor = new Color(0.6f, 0.7f, 1);
        Characters = [caster, target];
        _director = new SceneObject("Director").AddComponent<Director>();
        _director.Roles = (new CharacterActionRole(caster), new CharacterActionRole(target));
    }

    private static RookGameModel Assemble(string name, float x, float heading)
    {
        var model = new RookGameModel(name, null, null);
        model.transform!.Position = new Vector3(x, 0, 0);
        model.transform.EulerAngles = new Vector3(0, heading, 0);
        model.LoadAsync(AssembledModelScene.BodyPath);
        return model;
    }

    private static void WriteBall(ContentFolder content, string name, Color32 color, float size)
    {
        content.Write($"Actions/{name}.mat", $$"""{ "shader": "Kes/Standard/Unlit", "colors": { "_Color": "#{{color.R:X2}}{{color.G:X2}}{{color.B:X2}}" } }""");
        // The ball is a child, since an effect takes the scale of its item.
        content.Write($"Actions/{name}.prefab", $$"""
            { "children": [{ "name": "Ball", "scale": [{{size}}, {{size}}, {{size}}],
              "components": { "MeshHolder": { "sharedMesh": "builtin:Sphere" }, "MeshRenderer": { "materials": ["Actions/{{name}}.mat"] } } }] }
            """);
    }

    private static string Json(string type, string fields) => $$"""{ "$type": "{{type}}", {{fields}} }""";

    /// <summary>Plays the timeline once both bodies stand, and again a moment after each play ends.</summary>
    private sealed class Director : Behaviour
    {
        private float _wait;

        public (IActionRole Caster, IActionRole Target) Roles { get; set; }

        public ActionPlayer? Current { get; private set; }

        protected override void OnFrame()
        {
            if (Current is { destroyed: false } || Roles.Caster?.FindBone("Chest") == null || Roles.Target.FindBone("Chest") == null)
            {
                return;
            }

            if (Current != null && (_wait += Clock.DeltaTime) < Pause)
            {
                return;
            }

            _wait = 0;
            Current = ActionManager.instance.Play(TimelinePath, PlayActionArgs.Create(Roles.Caster, Roles.Target));
        }
    }
}
