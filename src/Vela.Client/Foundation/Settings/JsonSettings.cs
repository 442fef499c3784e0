using System.Text.Json;

namespace VelaFramework;

/// <summary>Settings whose public fields are read once from a built-in JSON resource; without one, the defaults apply.</summary>
public abstract class JsonSettings<T> : BaseSettings where T : JsonSettings<T>, new()
{
    private static T? m_Instance;

    /// <exception cref="JsonException">The resource is not valid; the next access tries again.</exception>
    public static T instance => m_Instance ??= Read();

    public static string typeName => typeof(T).Name;

    public static void Load() => m_Instance = Read();

    /// <summary>The name of the resource: that of the class, unless it has an <see cref="AssetPathAttribute"/>.</summary>
    public static string? GetName() =>
        AssetPathAttribute.GetPath(typeof(T)) is { } path ? FrameworkSettings.GetResourceName(path) : typeName;

    private static T Read()
    {
        string? name = GetName();
        string? json = name == null ? null : BuiltInResources.Load<TextAsset>(name)?.Text;
        try
        {
            return string.IsNullOrEmpty(json) ? new T() : SettingsJson.Read<T>(json);
        }
        catch (JsonException failure)
        {
            throw new JsonException($"The settings resource \"{name}\" is not valid: {failure.Message}", failure);
        }
    }
}
