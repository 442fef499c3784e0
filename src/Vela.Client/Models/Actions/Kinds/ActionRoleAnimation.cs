namespace Vela.Client.Models;

/// <summary>Plays a state on the roles when the window starts. It plays on past the window, unless the action is stopped.</summary>
public sealed class ActionRoleAnimationData : ActionBaseData
{
    /// <summary>The state's name.</summary>
    [Stored] public string animation = "";

    [Stored] public ActionTargetType target;

    /// <summary>Times the player's speed.</summary>
    [Stored] public float speed = 1;

    /// <summary>Seconds of cross-fade into the state.</summary>
    [Stored] public float fadeLength = 0.3f;

    public override ActionBase Create(ActionPlayer player) => new ActionRoleAnimation(player, this);

    public override string GetName() => NameWith(animation);
}

/// <inheritdoc cref="ActionRoleAnimationData"/>
/// <remarks>In the authoring preview, scrubbing the timeline poses the preview models at the item's local time.</remarks>
public sealed class ActionRoleAnimation(ActionPlayer player, ActionRoleAnimationData data)
    : ActionBase<ActionRoleAnimationData>(player, data)
{
    public override void OnStart()
    {
        if (isPlaying)
        {
            foreach (IActionRole? role in Roles)
            {
                role?.PlayAnimation(data.animation, data.speed * m_Player.speed, data.fadeLength);
            }
        }
    }

    public override void OnUpdate(float time)
    {
        if (!isPlaying)
        {
            foreach (IActionRole? role in Roles)
            {
                (role as ActionRoleEditor)?.SampleAnimation(data.animation, time, data.speed);
            }
        }
    }

    public override void OnStop()
    {
        if (isPlaying)
        {
            foreach (IActionRole? role in Roles)
            {
                role?.StopAnimation(data.animation);
            }
        }
    }

    protected override bool IsReusable => true;

    private IActionRole?[] Roles => m_Player.GetTargets(data.target);
}
