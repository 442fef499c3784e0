using Vela.Client.Models;

namespace Vela.Sample.Scenes;

/// <summary>
/// A grid of posts, each with a string of beads on spring bones that drapes over a ball and a bar. The colliders are
/// drawn as glass, at the size that the simulation gives them, so that the beads can be seen resting on them.
/// </summary>
public sealed class SwayCollidersScene : LitScene
{
    public const int Beads = 8;
    public const int Columns = 4;
    public const int Rows = 3;

    /// <summary>Where the string leaves its post, in the post's own space.</summary>
    public static readonly Vector3 StringTop = new(0, 1.5f, 0);

    public static readonly Vector3 BallCenter = new(0, 1.32f, 0.12f);
    public const float BallRadius = 0.14f;

    public static readonly Vector3 BarCenter = new(0, 1.02f, 0.3f);
    public const float BarRadius = 0.05f;
    public const float BarLength = 0.7f;

    private const float BeadSpacing = 0.1f;
    public const float BeadRadius = 0.035f;

    private static readonly Color BeadColor = new Color32(220, 60, 140);
    private static readonly Color PostColor = new Color32(110, 90, 70);
    private static readonly Color GlassColor = new(0.3f, 0.8f, 1f, 0.5f);

    public override string Name => "sway-colliders";

    public override string Help =>
        "Strings of spring-bone beads drape over glass colliders, a ball and a bar, as the grid sways. UseJob moves them between the shared workers and their own.";

    protected override bool TurnsByArrowKeys => false;

    /// <summary>A post with its string of beads, the ball and the bar it falls over, and the ground under it.</summary>
    public static SceneObject CreatePost()
    {
        SceneObject post = SceneObject.CreateTemplate("Post");
        SceneObject pole = MeshRenderer.Create("Pole", Shapes.Cube(), Lit(PostColor), post.Transform).SceneObject;
        (pole.Transform.LocalPosition, pole.Transform.LocalScale) = (StringTop with { Y = StringTop.Y / 2 }, new Vector3(0.06f, StringTop.Y, 0.06f));

        Sway sway = post.AddComponent<Sway>();
        sway.m_Root = AddString(post.Transform);
        (sway.m_Damping, sway.m_Elasticity, sway.m_Stiffness) = (0.1f, 0.01f, 0.02f);
        // Gravity only acts against a turned root, so a steady downward force makes the level string fall.
        (sway.m_Force, sway.m_EndLength, sway.m_Radius) = (new Vector3(0, -0.006f, 0), 1, BeadRadius);

        sway.m_Colliders.Add(AddBall(post.Transform));
        sway.m_Colliders.Add(AddBar(post.Transform));
        SwayPlaneCollider ground = post.AddComponent<SwayPlaneCollider>();
        (ground.m_Direction, ground.m_Center) = (SwayColliderBase.Direction.Y, new Vector3(0, BeadRadius, 0));
        sway.m_Colliders.Add(ground);
        return post;
    }

    protected override void Furnish()
    {
        Camera.FieldOfView = 40;
        PlaceCamera(new Vector3(3.4f, 2.6f, -2.8f), new Vector3(0, 0.9f, 0.4f));
        var grid = new SceneObject("Grid");
        TestSway posts = grid.AddComponent<TestSway>();
        (posts.player, posts.playerCount) = (CreatePost(), new Int2(Columns, Rows));
        grid.AddComponent<Swinger>();
    }

    /// <summary>
    /// A string laid out level along z, so that its own weight pulls it down onto the colliders. The beads shrink with
    /// the first one, which holds the whole string's scale, as a bone's scale carries down its chain.
    /// </summary>
    private static Transform AddString(Transform post)
    {
        Transform bead = post;
        for (int i = 0; i < Beads; i++)
        {
            bead = MeshRenderer.Create("Bead" + i, Shapes.Sphere(), Lit(BeadColor), bead).Transform;
            (bead.LocalPosition, bead.LocalScale) = i == 0
                ? (StringTop, new Vector3(2 * BeadRadius))
                : (new Vector3(0, 0, BeadSpacing / (2 * BeadRadius)), Vector3.One);
        }

        return post.Find("Bead0")!;
    }

    private static SwayCollider AddBall(Transform post)
    {
        SwayCollider ball = new SceneObject("Ball", post) { Transform = { LocalPosition = BallCenter } }.AddComponent<SwayCollider>();
        ball.m_Radius = BallRadius;
        ShowCollider(ball);
        return ball;
    }

    private static SwayCollider AddBar(Transform post)
    {
        SwayCollider bar = new SceneObject("Bar", post) { Transform = { LocalPosition = BarCenter } }.AddComponent<SwayCollider>();
        (bar.m_Direction, bar.m_Radius, bar.m_Height) = (SwayColliderBase.Direction.X, BarRadius, BarLength);
        ShowCollider(bar);
        return bar;
    }

    /// <summary>
    /// Draws a sphere or capsule collider from its own settings: a sphere, or a row of overlapping spheres from one end
    /// of the capsule's axis to the other.
    /// </summary>
    private static void ShowCollider(SwayColliderCore collider)
    {
        // Spheres this far apart, as a share of the radius, read as one smooth capsule.
        const float SphereStep = 0.5f;
        Material glass = Props.Paint(GlassColor, Props.Glass);
        float halfAxis = Math.Max((collider.m_Height * 0.5f) - collider.m_Radius, 0);
        int spheres = 1 + (int)MathF.Ceiling(2 * halfAxis / (collider.m_Radius * SphereStep));
        Vector3 axis = halfAxis * collider.m_Direction switch
        {
            SwayColliderBase.Direction.Y => Vector3.UnitY,
            SwayColliderBase.Direction.Z => Vector3.UnitZ,
            _ => Vector3.UnitX,
        };
        for (int i = 0; i < spheres; i++)
        {
            float along = spheres == 1 ? 0 : ((2f * i / (spheres - 1)) - 1);
            Transform sphere = MeshRenderer.Create("Glass", Shapes.Sphere(), glass, collider.Transform).Transform;
            (sphere.LocalPosition, sphere.LocalScale) = (collider.m_Center + (axis * along), new Vector3(2 * collider.m_Radius));
        }
    }

    /// <summary>Sways the grid from side to side, so that the strings slide over their colliders.</summary>
    public sealed class Swinger : Behaviour
    {
        protected override void OnFrame() =>
            Transform.Position = new Vector3(0.35f * MathF.Sin(Clock.Time * 1.8f), 0, 0.15f * MathF.Sin(Clock.Time * 1.1f));
    }
}
