using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Models;

/// <summary>Owns one named, empty scene object, and shows scripts only what a node of the world needs: where it is and its heading.</summary>
[LuaBound]
public class GameObjectNode
{
    public GameObjectNode(Transform? parent, string name) => InitGameObject(name, parent);

    /// <summary>Null once the node is destroyed.</summary>
    public SceneObject? gameObject { get; set; }

    public Transform? transform => gameObject.OrNull()?.Transform;

    /// <summary>The world position.</summary>
    public virtual Vector3 position
    {
        get => Own.Position;
        set => Own.Position = value;
    }

    /// <summary>The heading, in degrees; setting it keeps the pitch and the roll.</summary>
    public float angleY
    {
        get => Own.EulerAngles.Y;
        set => Own.EulerAngles = Own.EulerAngles with { Y = value };
    }

    private Transform Own => transform ?? throw new InvalidOperationException("The node has been destroyed.");

    /// <summary>Makes the node's object, placed on its parent: at the parent's position and turned as it is.</summary>
    public void InitGameObject(string name, Transform? parent)
    {
        gameObject = new SceneObject(name);
        gameObject.Transform.SetParent(parent, false);
        gameObject.Transform.LocalPosition = Vector3.Zero;
        gameObject.Transform.LocalRotation = Quaternion.Identity;
    }

    public virtual void Destroy() => DestroyGameObject();

    public void DestroyGameObject()
    {
        ObjectEx.Destroy(gameObject);
        gameObject = null;
    }

    public void SetPosition(float x, float y, float z) => position = new Vector3(x, y, z);

    public void GetPosition(out float x, out float y, out float z)
    {
        Vector3 now = position;
        (x, y, z) = (now.X, now.Y, now.Z);
    }
}
