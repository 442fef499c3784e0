using Vela.Client.Models;

namespace Vela.Sample.Scenes;

/// <summary>A herd of critters whose tails of spring bones trail behind them as the herd runs about.</summary>
public sealed class SwayScene : LitScene
{
    public const int TailBones = 5;

    private static readonly Color Fur = new Color32(200, 120, 50);
    private static readonly Color Tail = new Color32(60, 70, 200);

    public override string Name => "sway";

    public override string Help => "Spring-bone tails trail behind a running herd. UseJob moves them between the shared workers and their own.";

    protected override bool TurnsByArrowKeys => false;

    /// <summary>A critter: a body with a tail of bones that each get smaller, and a plane that keeps the tail off the ground.</summary>
    public static SceneObject CreateCritter()
    {
        SceneObject critter = SceneObject.CreateTemplate("Critter");
        SceneObject body = MeshRenderer.Create("Body", Shapes.Sphere(), Lit(Fur), critter.Transform).SceneObject;
        (body.Transform.LocalPosition, body.Transform.LocalScale) = (new Vector3(0, 0.2f, 0), new Vector3(0.3f, 0.25f, 0.5f));

        Transform bone = critter.Transform;
        for (int i = 0; i < TailBones; i++)
        {
            bone = MeshRenderer.Create("Tail" + i, Shapes.Sphere(), Lit(Tail), bone).Transform;
            (bone.LocalPosition, bone.LocalScale) = i == 0
                ? (new Vector3(0, 0.25f, 0.25f), new Vector3(0.08f))
                : (new Vector3(0, 0, 1.6f), new Vector3(0.9f));
        }

        Sway sway = critter.AddComponent<Sway>();
        sway.m_Root = critter.Transform.Find("Tail0");
        (sway.m_Damping, sway.m_Elasticity, sway.m_Stiffness, sway.m_Inert) = (0.15f, 0.04f, 0.2f, 0.2f);
        (sway.m_Gravity, sway.m_EndLength, sway.m_Radius) = (new Vector3(0, -0.004f, 0), 1, 0.04f);

        SwayPlaneCollider ground = critter.AddComponent<SwayPlaneCollider>();
        (ground.m_Direction, ground.m_Center) = (SwayColliderBase.Direction.Y, new Vector3(0, 0.05f, 0));
        sway.m_Colliders.Add(ground);
        return critter;
    }

    protected override void Furnish()
    {
        Camera.FieldOfView = 40;
        PlaceCamera(new Vector3(1.2f, 2.2f, -2.2f), new Vector3(-0.1f, 0.1f, 0.9f));
        var herd = new SceneObject("Herd");
        herd.AddComponent<TestSway>().player = CreateCritter();
        herd.GetComponent<TestSway>()!.playerCount = new Int2(3, 2);
        herd.AddComponent<Runner>();
    }

    /// <summary>Runs the herd about the middle, quicker along its width than its length.</summary>
    public sealed class Runner : Behaviour
    {
        protected override void OnFrame() =>
            Transform.Position = new Vector3(0.8f * MathF.Sin(Clock.Time * 2.3f), 0, 0.5f * MathF.Sin(Clock.Time * 1.7f));
    }
}
