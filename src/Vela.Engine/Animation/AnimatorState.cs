namespace Vela.Engine.Animation;

/// <summary>How an <see cref="AnimatorTransition"/> compares its parameter with its threshold.</summary>
public enum AnimatorCondition
{
    /// <summary>A truth value or a trigger is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>A state of a layer of a <see cref="StateAnimator"/>: a clip, the pace it plays at and where it may lead.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, KeyframeClip? clip)
    {
        (Name, Clip) = (name, clip);
    }

    private AnimatorState()
    {
    }

    [field: Stored]
    public string Name { get; private set; } = "";

    [field: Stored]
    public KeyframeClip? Clip { get; set; }

    [field: Stored]
    public float Speed { get; set; } = 1;

    /// <summary>The float parameter by which <see cref="Speed"/> is multiplied; empty for none.</summary>
    [field: Stored]
    public string SpeedParameter { get; set; } = "";

    /// <summary>Tried in order while the state plays; the first whose condition holds is taken.</summary>
    [field: Stored]
    public List<AnimatorTransition> Transitions { get; set; } = [];

    public int Hash => StateAnimator.NameToHash(Name);
}

/// <summary>A fade to another state of the same layer, taken when a parameter meets a condition.</summary>
public sealed class AnimatorTransition
{
    [field: Stored]
    public string To { get; set; } = "";

    [field: Stored]
    public string Parameter { get; set; } = "";

    [field: Stored]
    public AnimatorCondition Condition { get; set; }

    [field: Stored]
    public float Threshold { get; set; }

    /// <summary>The length of the fade.</summary>
    [field: Stored]
    public float Seconds { get; set; }

    internal bool Holds(float value) => Condition switch
    {
        AnimatorCondition.If => value != 0,
        AnimatorCondition.IfNot => value == 0,
        AnimatorCondition.Greater => value > Threshold,
        AnimatorCondition.Less => value < Threshold,
        AnimatorCondition.Equals => value == Threshold,
        _ => value != Threshold,
    };
}

/// <summary>The states of one layer. A later layer overrides an earlier one on the transforms that it drives.</summary>
public sealed class AnimatorLayer
{
    public AnimatorLayer(string name, params AnimatorState[] states)
    {
        (Name, States) = (name, [.. states]);
    }

    private AnimatorLayer()
    {
    }

    [field: Stored]
    public string Name { get; private set; } = "";

    [field: Stored]
    public List<AnimatorState> States { get; set; } = [];

    /// <summary>The state that plays when the animator is enabled; empty for none.</summary>
    [field: Stored]
    public string DefaultState { get; set; } = "";
}
