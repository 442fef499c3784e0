using Vela.Client.Voxel;

namespace VelaFramework.VoxelCollider;

/// <summary>
/// Puts bodies on a stored voxel collider and drives the one in control: the arrow keys up and down rise and fall,
/// W, A, S, D and the joystick walk, and the button hands control to the next body. Each body's model follows it.
/// </summary>
public sealed class ControlVoxelMoveTest : Behaviour, IVoxelColliderMoveControl
{
    /// <summary>The footprint of every body: an 8 × 8 disc.</summary>
    public const long BodyFootprint = 0x183C7EFFFF7E3C18;

    [Stored] public VoxelColliderScriptableObject? scriptableObject;
    [Stored] public UIJoystick? joystick;
    [Stored] public UiButton? buttonChangePlayer;

    /// <summary>The template of a body's model; body 0 stands where it stands, the others one unit apart along x.</summary>
    [Stored] public Transform? playerFloat;

    public List<Transform> playerFloats = [];
    [Stored] public int nowControlIndex;

    /// <summary>Input per mini step across, handed to every body.</summary>
    [Stored] public int moveMaxPowerXZ = 1000;

    /// <summary>Input across per second at full deflection.</summary>
    [Stored] public int moveMaxSpeedXZ = 20000;

    /// <summary>Input per height unit.</summary>
    [Stored] public int moveMaxPowerY = 1000;

    /// <summary>Vertical input per second.</summary>
    [Stored] public int moveMaxSpeedY = 100000;

    /// <summary>Rising input not yet spent; it is kept when the key is released.</summary>
    public int nowMoveUp;

    /// <summary>Falling input not yet spent.</summary>
    public int nowMoveDown;

    /// <summary>In world units.</summary>
    [Stored] public float playerHeight = 2;

    /// <summary>In world units.</summary>
    [Stored] public float playerLegHeight = 0.5f;

    [Stored] public int controlCount = 1;

    /// <summary>The bodies; body i has id i.</summary>
    public ControlVoxelMove[] controls = [];

    /// <summary>Per body, what runs after each driven move.</summary>
    public Action?[] onMoves = [];

    private VoxelColliderData? voxelCollides;

    public VoxelColliderData? VoxelCollides
    {
        get => voxelCollides;
        set => voxelCollides = value;
    }

    /// <summary>The stored collider as the shared one, with its outer ring closed.</summary>
    public VoxelColliderData ScriptableObjectToCollider(VoxelColliderScriptableObject scriptableObject)
    {
        voxelCollides = VoxelColliderData.ReadScriptableObject(scriptableObject);
        voxelCollides.StartBoundary();
        return voxelCollides;
    }

    /// <summary>Puts model <paramref name="i"/> at its body's feet, gliding by the step that the body's input has begun.</summary>
    public void ModelShow(int i) => playerFloats[i].Position = ModelPosition(controls[i], moveMaxPowerXZ);

    /// <summary>The mask of <paramref name="x"/> cells at the positive end of row <paramref name="z"/>, or at its negative end.</summary>
    public long SetColliderX(int z, int x, bool negative) => VoxelColliderSpace.Voxel.RowCells(z & 7, x, negative);

    public ControlVoxelMove[] GetControlVoxelMoves() => controls;

    public ControlVoxelMove GetControlVoxelMove(int index) => controls[index];

    public void AddEventOnMove(int index, Action action) => onMoves[index] = action;

    public void RemoveEventOnMove(int index) => onMoves[index] = null;

    /// <summary>Where a body's model stands: at its feet and its footprint's corner, plus the share of a step its input holds.</summary>
    internal static Vector3 ModelPosition(ControlVoxelMove body, float power)
    {
        VoxelColliderData data = body.voxelColliderData;
        (Int3 point, Int3 mini, Int3 spare) = (body.playerPoint, body.playerPointMini, body.nowMiniMove);
        return new Vector3(
            data.bmin.X + data.cs * (point.X + (mini.X + spare.X / power) / VoxelColliderSpace.MINI_SIZE),
            data.bmin.Y + data.ch * point.Y - data.ch * body.playerVoxelLegHeight,
            data.bmin.Z + data.cs * (point.Z + (mini.Z + spare.Z / power) / VoxelColliderSpace.MINI_SIZE));
    }

    protected override void OnFirstFrame()
    {
        if (buttonChangePlayer.Exists())
        {
            buttonChangePlayer.Clicked.Add(() => nowControlIndex = nowControlIndex + 1 < controlCount ? nowControlIndex + 1 : 0);
        }

        (controls, onMoves) = (new ControlVoxelMove[controlCount], new Action?[controlCount]);
        VoxelColliderScriptableObject asset = scriptableObject.Exists()
            ? scriptableObject
            : throw new InvalidOperationException($"{Name} has no voxel collider to move on.");
        Transform model = playerFloat.Exists() ? playerFloat : throw new InvalidOperationException($"{Name} has no body model.");
        VoxelColliderData collider = ScriptableObjectToCollider(asset);
        int allHeight = (int)(playerHeight / asset.ch);
        int leg = (int)(playerLegHeight / asset.ch);
        for (int id = 0; id < controlCount; id++)
        {
            var body = new ControlVoxelMove(id, allHeight, leg, BodyFootprint, moveMaxPowerXZ, collider);
            SceneObject instance = model.SceneObject.Instantiate();
            instance.IsActive = true;
            playerFloats.Add(instance.Transform);

            // A refused place leaves the body where a new one starts.
            body.SetPlayerPosition(model.Position + new Vector3(id, 0, 0));
            controls[id] = body;
            ModelShow(id);
        }
    }

    protected override void OnFrame()
    {
        int index = nowControlIndex;
        ControlVoxelMove body = controls[index];
        float seconds = Clock.DeltaTime;
        if (Keyboard.IsHeld(Key.Up) && Spend(ref nowMoveUp, seconds) is > 0 and var rise)
        {
            body.RunUp(rise);
            AfterMove(index);
        }

        if (Keyboard.IsHeld(Key.Down) && Spend(ref nowMoveDown, seconds) is > 0 and var fall)
        {
            body.RunDown(fall);
            AfterMove(index);
        }

        Vector2 stick = joystick.Exists() ? joystick.position : Vector2.Zero;
        if (stick != Vector2.Zero)
        {
            body.Move((int)(seconds * (stick.X * moveMaxSpeedXZ)), (int)(seconds * (stick.Y * moveMaxSpeedXZ)));
            AfterMove(index);
        }

        int dz = Keyboard.IsHeld(Key.W) ? 1 : Keyboard.IsHeld(Key.S) ? -1 : 0;
        int dx = Keyboard.IsHeld(Key.D) ? 1 : Keyboard.IsHeld(Key.A) ? -1 : 0;
        if (dx != 0 || dz != 0)
        {
            body.Move((int)(seconds * (dx * moveMaxSpeedXZ)), (int)(seconds * (dz * moveMaxSpeedXZ)));
            AfterMove(index);
        }
    }

    /// <summary>Adds a frame's vertical input and takes out the whole height units it buys, keeping the rest.</summary>
    /// <returns>The height units to move, 0 while the input is not above one unit's cost.</returns>
    private int Spend(ref int spare, float seconds)
    {
        spare += (int)MathF.Ceiling(seconds * moveMaxSpeedY);
        if (spare <= moveMaxPowerY)
        {
            return 0;
        }

        int units = spare / moveMaxPowerY;
        spare %= moveMaxPowerY;
        return units;
    }

    private void AfterMove(int index)
    {
        onMoves[index]?.Invoke();
        ModelShow(index);
    }
}
