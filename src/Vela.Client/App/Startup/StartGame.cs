using Vela.Client.Map;
using Vela.Lua;

namespace Vela.Client.App;

/// <summary>The component of the pre-loading scene, and the home of the eight directions.</summary>
[LuaBound]
public sealed class StartGame : Behaviour
{
    /// <summary>What <see cref="GetDirection"/> gives for an offset of no length.</summary>
    public const int NoDirection = 8;

    private const float DegreesPerRadian = 57.29578f;

    /// <summary>The seconds that the 2D character is to wait, and the time at which that wait began.</summary>
    public static float mWaitTime;

    /// <inheritdoc cref="mWaitTime"/>
    public static float mBeginWaitTime;

    // A wait begun in one session must not hold the characters of the next.
    static StartGame() => EngineSession.Ended += () => (mWaitTime, mBeginWaitTime) = (0, 0);

    /// <summary>The direction of an offset's x and y, clockwise from 0 (up) to 7 (up and left).</summary>
    public static int GetDirection(Vector3 offset) =>
        offset.IsNear(Vector3.Zero) ? NoDirection : DirectionAt(MathF.Atan2(offset.Y, offset.X) * DegreesPerRadian);

    /// <summary>Does nothing; scripts still call it.</summary>
    public void UpdatePos()
    {
    }

    // In the upper half a sector includes its upper bound, in the lower half its lower bound.
    internal static int DirectionAt(float degrees) => degrees switch
    {
        >= -22.5f and <= 22.5f => 2,
        > 22.5f and <= 67.5f => 1,
        > 67.5f and <= 112.5f => 0,
        > 112.5f and <= 157.5f => 7,
        (> 157.5f and <= 180) or (>= -180 and < -157.5f) => 6,
        >= -157.5f and < -112.5f => 5,
        >= -112.5f and < -67.5f => 4,
        >= -67.5f and < -22.5f => 3,
        _ => NoDirection,
    };

    protected override void OnFirstFrame() => CSPreScene.CreatePreLoading();
}
