using VelaFramework;

namespace Vela.Client.Models;

/// <summary>Shows an effect on each role, or at each target position, for as long as the window lasts.</summary>
public sealed class ActionEffectData : ActionBaseData
{
    public enum PosType
    {
        /// <summary>On the bone, following it.</summary>
        BindBone = 0,

        /// <summary>Where the bone is when the window starts.</summary>
        BonePos = 1,

        /// <summary>At the item's own position in the world.</summary>
        WorldPos = 2,
    }

    [Stored] public SceneObject? prefab;
    [Stored] public ActionTargetType target;
    [Stored] public PosType posType;
    [Stored] public string bone = "";

    /// <summary>In the bone's axes on a role; an offset in world axes at a target position.</summary>
    [Stored] public Vector3 position;

    /// <summary>Euler angles in degrees, after the bone's own turn.</summary>
    [Stored] public Vector3 rotation;

    [Stored] public Vector3 scale = Vector3.One;

    public override ActionBase Create(ActionPlayer player) => new ActionEffect(player, this);

    public override string GetName() => NameWith(prefab.OrNull()?.Name);
}

/// <inheritdoc cref="ActionEffectData"/>
public sealed class ActionEffect(ActionPlayer player, ActionEffectData data) : ActionBase<ActionEffectData>(player, data)
{
    private SceneObject[]? m_Effects;

    /// <summary>Its instances go with the window.</summary>
    protected override bool IsReusable => true;

    public override void OnStart()
    {
        if (data.prefab is not { } prefab || !prefab.Exists())
        {
            return;
        }

        IActionRole?[] roles = m_Player.GetTargets(data.target);
        m_Effects = roles.Length > 0
            ? Array.ConvertAll(roles, role => PlaceOn(prefab, role))
            : Array.ConvertAll(m_Player.targetPoses, position => PlaceAt(prefab, position));
    }

    public override void OnUpdate(float time)
    {
    }

    public override void OnComplete()
    {
        if (m_Effects != null)
        {
            Array.ForEach(m_Effects, ObjectEx.Destroy);
        }

        m_Effects = null;
    }

    private SceneObject PlaceOn(SceneObject prefab, IActionRole? role)
    {
        Vector3 position = data.position;
        Quaternion rotation = Rotations.FromEuler(data.rotation);
        Transform? parent = null;
        if (data.posType != ActionEffectData.PosType.WorldPos && role?.FindBone(data.bone) is { } bone && bone.Exists())
        {
            position = bone.Position + bone.Rotation.Rotate(data.position);
            rotation = bone.Rotation * Rotations.FromEuler(data.rotation);
            parent = data.posType == ActionEffectData.PosType.BindBone ? bone : null;
        }

        SceneObject effect = prefab.Instantiate(position, rotation, parent);
        effect.Transform.LocalScale = data.scale;
        return effect;
    }

    private SceneObject PlaceAt(SceneObject prefab, Vector3 target)
    {
        Vector3 position = data.posType == ActionEffectData.PosType.WorldPos ? data.position : target + data.position;
        return prefab.Instantiate(position, Quaternion.Identity);
    }
}
