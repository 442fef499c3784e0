namespace Vela.Engine.Animation;

/// <summary>What a <see cref="AnimatorParameter"/> holds.</summary>
public enum AnimatorParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A truth value that the first transition that tests it sets back to false.</summary>
    Trigger,
}

/// <summary>A named value of a <see cref="StateAnimator"/>, which its states' speeds and transitions read.</summary>
public sealed class AnimatorParameter
{
    public AnimatorParameter(string name, AnimatorParameterKind kind, float value = 0)
    {
        (Name, Kind, Value) = (name, kind, value);
    }

    private AnimatorParameter()
    {
    }

    [field: Stored]
    public string Name { get; private set; } = "";

    [field: Stored]
    public AnimatorParameterKind Kind { get; private set; }

    /// <summary>The value it starts with; truth values are 0 or 1.</summary>
    [field: Stored]
    public float Value { get; set; }

    public int Hash => StateAnimator.NameToHash(Name);
}
