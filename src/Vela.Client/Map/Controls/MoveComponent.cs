using Vela.Client.Map;
using Vela.Lua;

namespace VelaFramework;

/// <summary>Glides its object to a target. The player's own object takes the live map's camera along.</summary>
[LuaBound]
public sealed class MoveComponent : Behaviour
{
    /// <summary>In units a second.</summary>
    [Stored] public float moveSpeed = 10f;

    /// <summary>A local position. The first frame sets it to where the object is, so give a target only after that.</summary>
    [Stored] public Vector3 targetPos;

    [Stored] public bool isMe;

    /// <summary>Runs in every frame spent at the target, until there is a new one or <see cref="Moving"/> is cleared.</summary>
    public Action? arriveCallback;

    public bool Moving { get; set; }

    public void SetTargetPos(float x, float y, float z) => targetPos = new Vector3(x, y, z);

    public void SetArriveCallback(Action? callback) => arriveCallback = callback;

    protected override void OnFirstFrame() => targetPos = Transform.LocalPosition;

    protected override void OnFrame()
    {
        if (!Moving)
        {
            return;
        }

        if (Transform.LocalPosition.IsNear(targetPos))
        {
            arriveCallback?.Invoke();
            return;
        }

        Transform.LocalPosition = Transform.LocalPosition.MoveTowards(targetPos, Clock.DeltaTime * moveSpeed);
        if (isMe)
        {
            // The camera's parent hangs below the map's root, where lengths are in map pixels.
            Camera.Main?.Transform.Parent?.LocalPosition = Transform.LocalPosition / CSPreScene.SceneScale.X;
        }
    }
}
