namespace Vela.Client.Models;

/// <summary>
/// The properties of one shader that an effect's author may animate, for the authoring tools. Nothing reads it while
/// the game runs.
/// </summary>
public sealed class CustomPlayEffectsConfigScriptableObject : SettingsAsset
{
    [Stored] public Shader? shader;
    [Stored] public CustomPlayEffectsConfigItem[] items = [];
}

/// <summary>One animatable property of a <see cref="CustomPlayEffectsConfigScriptableObject"/>'s shader.</summary>
public sealed class CustomPlayEffectsConfigItem
{
    /// <summary>The kind of the shader property, as the tools offer it.</summary>
    public enum PropType
    {
        Color = 0,
        Vector = 1,
        Float = 2,
        Range = 3,
        Texture = 4,
        ColorAssignment = 10,
        VectorAssignment = 11,
        FloatAssignment = 12,
        RangeAssignment = 13,
    }

    /// <summary>The shader property's name.</summary>
    [Stored] public string name = "";

    /// <summary>What the tools call it.</summary>
    [Stored] public string displayName = "";

    [Stored] public PropType propType;

    /// <summary>The least and the greatest value of a range.</summary>
    [Stored] public Vector2 rangeLimit = new(0, 1);
}
