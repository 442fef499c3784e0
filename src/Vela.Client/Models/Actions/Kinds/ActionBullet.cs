using VelaFramework;

namespace Vela.Client.Models;

/// <summary>The only way a projectile is aimed; kept for the stored items, nothing reads it.</summary>
public enum BulletType
{
    TargetPos = 0,
}

/// <summary>Flies a projectile from the acting role to each target in a straight line, then shows a hit there.</summary>
public sealed class ActionBulletData : ActionBaseData
{
    [Stored] public BulletType bulletType;
    [Stored] public SceneObject? prefab;
    [Stored] public string startBone = "";

    /// <summary>Added to the start bone's position, in world axes.</summary>
    [Stored] public Vector3 startPos;

    [Stored] public string targetBone = "";

    /// <summary>Added to a target role's bone position, in world axes; a target position takes no offset.</summary>
    [Stored] public Vector3 targetPos;

    /// <summary>Seconds into the window before the projectile leaves.</summary>
    [Stored] public float startDelay;

    /// <summary>World units a second.</summary>
    [Stored] public float speed = 10;

    /// <summary>Degrees about the vertical by which the projectile faces away from its path.</summary>
    [Stored] public float angle;

    [Stored] public SceneObject? hitPrefab;

    public override ActionBase Create(ActionPlayer player) => new ActionBullet(player, this);

    public override string GetName() => NameWith(prefab.OrNull()?.Name);
}

/// <inheritdoc cref="ActionBulletData"/>
public sealed class ActionBullet(ActionPlayer player, ActionBulletData data) : ActionBase<ActionBulletData>(player, data)
{
    private Bullet[]? m_Bullets;

    /// <summary>Its projectiles go with the window.</summary>
    protected override bool IsReusable => true;

    public override void OnStart()
    {
        if (!data.prefab.Exists() || m_Player.self is not { } self)
        {
            return;
        }

        IActionRole?[] roles = m_Player.GetTargets(ActionTargetType.Targets);
        if (roles.Length > 0)
        {
            m_Bullets = Array.ConvertAll(roles, role => new Bullet(data, self, role, ActionUtil.GetBonePos(role, data.targetBone, data.targetPos)));
        }
        else
        {
            m_Bullets = Array.ConvertAll(m_Player.targetPoses, position => new Bullet(data, self, null, position));
        }
    }

    public override void OnUpdate(float time)
    {
        if (m_Bullets != null)
        {
            foreach (Bullet bullet in m_Bullets)
            {
                bullet.Fly(time - data.startDelay);
            }
        }
    }

    public override void OnComplete()
    {
        if (m_Bullets != null)
        {
            foreach (Bullet bullet in m_Bullets)
            {
                ObjectEx.Destroy(bullet.gameObject);
                ObjectEx.Destroy(bullet.hitGameObject);
            }
        }

        m_Bullets = null;
    }

    /// <summary>One projectile, on its way to one target.</summary>
    public sealed class Bullet
    {
        public readonly ActionBulletData data;
        public SceneObject? gameObject;
        public readonly IActionRole self;
        public readonly IActionRole? target;
        public readonly Vector3 startPos;
        public readonly Vector3 direction;
        public readonly Vector3 targetPos;

        /// <summary>Seconds of flight; 0 when the projectile starts where it ends.</summary>
        public readonly float hitTime;

        public SceneObject? hitGameObject;

        public Bullet(ActionBulletData data, IActionRole self, IActionRole? target, Vector3 targetPos)
        {
            this.data = data;
            this.self = self;
            this.target = target;
            this.targetPos = targetPos;
            startPos = ActionUtil.GetBonePos(self, data.startBone, data.startPos);
            if (startPos == targetPos)
            {
                return;
            }

            direction = Vector3.Normalize(targetPos - startPos);
            if (data.angle != 0)
            {
                direction = Rotations.FromEuler(0, data.angle, 0).Rotate(direction);
            }

            hitTime = data.speed > 0 ? Vector3.Distance(startPos, targetPos) / data.speed : 0;
        }

        /// <param name="flight">Seconds since the projectile left; 0 or less while it waits.</param>
        public void Fly(float flight)
        {
            if (flight <= 0)
            {
                return;
            }

            if (flight < hitTime)
            {
                gameObject ??= data.prefab!.Instantiate(startPos, Rotations.LookAlong(direction));
                ObjectEx.Destroy(hitGameObject);
                hitGameObject = null;
                gameObject.Transform.Position = Vector3.Lerp(startPos, targetPos, flight / hitTime);
                return;
            }

            ObjectEx.Destroy(gameObject);
            gameObject = null;
            if (hitGameObject == null && data.hitPrefab.Exists())
            {
                hitGameObject = data.hitPrefab.Instantiate(targetPos, Quaternion.Identity);
            }
        }
    }
}
