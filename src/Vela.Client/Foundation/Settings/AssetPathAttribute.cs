using System.Reflection;

namespace VelaFramework;

/// <summary>Names the project file that holds a settings class, such as "Assets/Resources/Net.json".</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetPathAttribute(string assetPath) : Attribute
{
    public string assetPath { get; } = assetPath;

    public static string? GetPath(Type type) => type.GetCustomAttribute<AssetPathAttribute>(inherit: false)?.assetPath;
}
