namespace Vela.Client.Models;

/// <summary>One item of a timeline: when it starts, how long it lasts, and the runtime action it makes for a play.</summary>
public abstract class ActionBaseData : SettingsAsset
{
    private const string TypePrefix = "Action";
    private const string TypeSuffix = "Data";

    /// <summary>Seconds on the timeline.</summary>
    [Stored] public float startTime;

    /// <summary>Seconds.</summary>
    [Stored] public float duration = 1;

    /// <summary>The item's local time runs at the player's speed.</summary>
    [Stored] public bool useSpeed = true;

    /// <summary>Where the item's window ends on the timeline.</summary>
    internal float EndTime => startTime + duration;

    /// <summary>The type's name without a leading "Action" and a trailing "Data": "Audio" for <c>ActionAudioData</c>.</summary>
    public static string GetTypeName(Type type)
    {
        ReadOnlySpan<char> name = type.Name;
        if (name.StartsWith(TypePrefix, StringComparison.Ordinal))
        {
            name = name[TypePrefix.Length..];
        }

        if (name.EndsWith(TypeSuffix, StringComparison.Ordinal))
        {
            name = name[..^TypeSuffix.Length];
        }

        return name.ToString();
    }

    /// <summary>Makes this item's runtime action for one play.</summary>
    public abstract ActionBase Create(ActionPlayer player);

    /// <summary>What the authoring tools call the item: its kind, and a detail after ":" when it has one.</summary>
    public virtual string GetName() => GetTypeName(GetType());

    /// <summary>Called by the authoring tools when the item was edited.</summary>
    public virtual void OnValidate()
    {
    }

    /// <summary>The kind's name followed by ":" and a detail, or the kind's name alone for an empty detail.</summary>
    protected string NameWith(string? detail) =>
        string.IsNullOrEmpty(detail) ? GetTypeName(GetType()) : $"{GetTypeName(GetType())}:{detail}";
}
