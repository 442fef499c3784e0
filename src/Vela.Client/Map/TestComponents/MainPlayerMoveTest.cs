namespace VelaFramework;

/// <summary>A body to try scenes with: WASD walks it, and the main camera follows and orbits while the right button is held.</summary>
[RequiresComponent(typeof(CharacterMotor))]
public sealed class MainPlayerMoveTest : Behaviour
{
    private const float DeadZone = 0.1f;
    private const float LowestPitch = 10f;
    private const float HighestPitch = 80f;

    private static readonly int GroundMask = 1 << Layers.Find("Ground");

    private static readonly string[] Hints = ["按键,./释放技能", "按键WASD移动", "鼠标右键旋转", "按住鼠标左键点击地面:草燃烧"];

    [Stored] public float gravity = 0.5f;
    [Stored] public float speed = 10f;

    /// <summary>Scenes hold it, but the body cannot jump.</summary>
    [Stored] public float jumpSpeed = 8f;
    [Stored] public float cameraDistanceToPlayer = 10f;
    [Stored] public bool isGUIShow = true;
    [Stored] public Vector2 rotaionCameraSpeed = new(5f, 5f);

    private readonly GuiStyle mStyle =
        new() { TextColor = Color.White, FontSize = 20, Size = new GuiSize(Height: 20f, FillsWidth: true) };

    private CharacterMotor cc = null!;
    private Vector3 moveDirection;

    // Where the mouse was and is, while it turns the camera.
    private Vector2 start;
    private Vector2 end;

    protected override void OnFirstFrame()
    {
        cc = GetComponent<CharacterMotor>()!;
        if (Camera.Main is { } camera)
        {
            PlaceBehind(camera.Transform);
        }
    }

    protected override void OnFrame()
    {
        if (Camera.Main is { } camera)
        {
            MoveAndRotate(camera.Transform);
            GrassFire(camera);
        }
    }

    protected override void OnGui()
    {
        if (!isGUIShow)
        {
            return;
        }

        foreach (string hint in Hints)
        {
            AutoGui.Label(hint, style: mStyle);
        }
    }

    private void MoveAndRotate(Transform eye)
    {
        bool hasMoved = Move(eye);
        Orbit(eye);
        if (hasMoved)
        {
            PlaceBehind(eye);
        }
    }

    private bool Move(Transform eye)
    {
        (float right, float ahead) = (InputAxes.Horizontal, InputAxes.Vertical);
        bool isSteered = Math.Abs(right) > DeadZone || Math.Abs(ahead) > DeadZone;
        if (isSteered)
        {
            moveDirection = ((eye.Forward * ahead + eye.Right * right) * speed) with { Y = 0f };
        }

        moveDirection.Y = cc.IsGrounded ? 0f : moveDirection.Y - gravity * Clock.DeltaTime;
        if (cc.IsGrounded && !isSteered)
        {
            return false;
        }

        cc.Walk(moveDirection);
        return true;
    }

    private void Orbit(Transform eye)
    {
        if (Mouse.WentDown(MouseButton.Right))
        {
            start = Mouse.Position;
        }

        if (!Mouse.IsHeld(MouseButton.Right))
        {
            return;
        }

        end = Mouse.Position;
        Vector2 turn = (end - start) * rotaionCameraSpeed * Clock.DeltaTime;
        Vector3 centre = Transform.Root.Position;
        eye.RotateAround(centre, Vector3.UnitY, turn.X);

        // Signed, or a camera that one drag took below the horizon would read 350 degrees and never come back.
        float pitch = Scalar.ShortestTurn(0f, eye.EulerAngles.X);
        if (end.Y < start.Y ? pitch <= HighestPitch : pitch >= LowestPitch)
        {
            eye.RotateAround(centre, eye.Right, -turn.Y);
        }

        start = end;
    }

    /// <summary>While the left button is held, sets the grass alight where the pointer meets the ground.</summary>
    private static void GrassFire(Camera camera)
    {
        if (Mouse.IsHeld(MouseButton.Left)
            && PhysicsWorld.CastRay(camera.RayThroughScreen(Mouse.Position), out RayHit hit, layerMask: GroundMask)
            && GrassGenerator.Instance is { } grass)
        {
            grass.FireEffectMainPlaterMove(hit.Point);
        }
    }

    private void PlaceBehind(Transform eye) => eye.Position = Transform.Position - eye.Forward * cameraDistanceToPlayer;
}
