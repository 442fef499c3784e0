namespace VelaFramework;

/// <summary>The label that an editor shows for a field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CustomLabelAttribute(string name) : Attribute
{
    public string name { get; } = name;
}

/// <summary>An editor shows the field without letting it be changed.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadonlyAttribute : Attribute;

/// <summary>The member is looked up by name, so a build must not rename it.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class DontConfuseAttribute : Attribute;
