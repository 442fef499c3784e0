using VelaFramework;

namespace Vela.Client.Models;

/// <summary>Sets one animator parameter on the roles: once when the window starts, or damped through the window.</summary>
public sealed class ActionAnimatorParameterData : ActionBaseData
{
    public enum ParameterType
    {
        Float = 0,
        Int = 1,
        Bool = 2,
        Trigger = 3,
    }

    [Stored] public ActionTargetType target;

    [ActionAnimatorParameterProperty]
    [Stored] public Parameter parameter = new();

    public override ActionBase Create(ActionPlayer player) => new ActionAnimatorParameter(player, this);

    public override string GetName() => NameWith(parameter.name);

    /// <summary>A parameter and its value, kept as an int in every case: a float in fixed point of four decimals.</summary>
    public sealed class Parameter
    {
        private const float FixedPointScale = 10000f;

        [Stored] public string name = "";
        [Stored] public ParameterType type;

        /// <summary>Seconds over which a float moves to its value; 0 sets it at once.</summary>
        [Stored] public float dampTime;

        [Stored] public int iValue;

        public float fValue => MathEx.IntToFloat(iValue, FixedPointScale);

        public bool bValue => iValue != 0;
    }
}

/// <summary>Marks the parameter of an animator-parameter item for the authoring tools.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ActionAnimatorParameterPropertyAttribute : Attribute;

/// <inheritdoc cref="ActionAnimatorParameterData"/>
public sealed class ActionAnimatorParameter : ActionBase<ActionAnimatorParameterData>
{
    private readonly int m_ParamterHashID;

    public ActionAnimatorParameter(ActionPlayer player, ActionAnimatorParameterData data)
        : base(player, data) => m_ParamterHashID = StateAnimator.NameToHash(data.parameter.name);

    /// <summary>A float with a damping time moves towards its value through the window, while the game runs.</summary>
    public bool dampEnabled =>
        isPlaying && data.parameter is { type: ActionAnimatorParameterData.ParameterType.Float, dampTime: > 0 };

    public override void OnStart()
    {
        if (HasName && !dampEnabled)
        {
            SetOnRoles(0);
        }
    }

    public override void OnUpdate(float time)
    {
        if (HasName && dampEnabled)
        {
            SetOnRoles(deltaTime);
        }
    }

    // Its id comes from its item, the same in every play.
    protected override bool IsReusable => true;

    private bool HasName => !string.IsNullOrEmpty(data.parameter.name);

    private void SetOnRoles(float step)
    {
        ActionAnimatorParameterData.Parameter parameter = data.parameter;
        foreach (IActionRole? role in m_Player.GetTargets(data.target))
        {
            switch (parameter.type)
            {
                case ActionAnimatorParameterData.ParameterType.Float when step > 0:
                    role?.SetAnimatorFloat(m_ParamterHashID, parameter.fValue, parameter.dampTime, step);
                    break;
                case ActionAnimatorParameterData.ParameterType.Float:
                    role?.SetAnimatorFloat(m_ParamterHashID, parameter.fValue);
                    break;
                case ActionAnimatorParameterData.ParameterType.Int:
                    role?.SetAnimatorInteger(m_ParamterHashID, parameter.iValue);
                    break;
                case ActionAnimatorParameterData.ParameterType.Bool:
                    role?.SetAnimatorBool(m_ParamterHashID, parameter.bValue);
                    break;
                case ActionAnimatorParameterData.ParameterType.Trigger:
                    role?.SetAnimatorTrigger(m_ParamterHashID);
                    break;
            }
        }
    }
}
