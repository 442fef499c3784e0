namespace Vela.Client.Sprites;

/// <summary>What a 2D character is doing.</summary>
public enum CSMotion
{
    Stand,
    run,
    Attack,
    Dead,
}

/// <summary>The eight ways a 2D character faces, clockwise on the screen.</summary>
public enum CSDirection
{
    Up,
    Right_Up,
    Right,
    Right_Down,
    Down,
    Left_Down,
    Left,
    Left_Up,
    None,
}

/// <summary>The tables and tints of the 2D character, and the scratch arrays in which every quad is built.</summary>
public static class FrameData
{
    /// <summary>The action name of each motion that has frame sheets.</summary>
    public static readonly Dictionary<int, string> stringMotionDic = new()
    {
        [(int)CSMotion.Stand] = "stand",
        [(int)CSMotion.run] = "run",
        [(int)CSMotion.Attack] = "attack",
    };

    /// <summary>The frames for each direction, by action name.</summary>
    public static readonly Dictionary<string, int> MotionDic = new() { ["stand"] = 6, ["run"] = 8, ["attack"] = 8 };

    /// <summary>The frames for each direction, by motion.</summary>
    public static readonly Dictionary<int, int> motionNamsCount = new()
    {
        [(int)CSMotion.Stand] = 6,
        [(int)CSMotion.run] = 8,
        [(int)CSMotion.Attack] = 8,
        [(int)CSMotion.Dead] = 5,
    };

    /// <summary>The direction of a step, by 11 + 10 x (its sign to the right) + (its sign upward).</summary>
    public static readonly Dictionary<byte, byte> dirDic = new()
    {
        [12] = (byte)CSDirection.Up,
        [22] = (byte)CSDirection.Right_Up,
        [21] = (byte)CSDirection.Right,
        [20] = (byte)CSDirection.Right_Down,
        [10] = (byte)CSDirection.Down,
        [0] = (byte)CSDirection.Left_Down,
        [1] = (byte)CSDirection.Left,
        [2] = (byte)CSDirection.Left_Up,
    };

    /// <summary>For the game's own use.</summary>
    public static CSPlayer? sPlayer;

    public static Color color = Color.White;

    /// <summary>The tint of every character's shadow.</summary>
    public static Color blackColor = new(0, 0, 0, 0.5f);

    public static Color aphalColor = new(1, 1, 1, 0.5f);

    /// <summary>The grey vector that leaves colours as they are.</summary>
    public static Color greyColor = Color.White;

    public static Color redColor = Color.Red;
    public static Color greenColor = Color.Green;
    public static Color blueColor = new(0.2f, 0.2f, 1);

    // The corners of a quad are always lower left, upper left, lower right, upper right.
    internal static readonly Vector3[] MeshVertices = new Vector3[4];
    internal static readonly Vector2[] uvs = new Vector2[4];
    internal static readonly int[] array2 = [0, 1, 2, 1, 3, 2, 0, 0, 0, 0, 0, 0];
    internal static readonly Color[] meshColorList = [Color.White, Color.White, Color.White, Color.White];

    /// <summary>The direction of a move between two cells, whose rows count downward.</summary>
    /// <returns><paramref name="mDirection"/> when there is no move, or when either cell is zero, which stands for none.</returns>
    public static CSDirection getDirection(Vector3 old, Vector3 target, CSDirection mDirection)
    {
        if (old == Vector3.Zero || target == Vector3.Zero)
        {
            return mDirection;
        }

        int key = 11 + (10 * target.X.CompareTo(old.X)) + old.Y.CompareTo(target.Y);
        return dirDic.TryGetValue((byte)key, out byte direction) ? (CSDirection)direction : mDirection;
    }
}
