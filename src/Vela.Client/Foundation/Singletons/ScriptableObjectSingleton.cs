namespace VelaFramework;

/// <summary>A settings asset from the built-in resource that its <see cref="AssetPathAttribute"/> names, or an empty one.</summary>
public abstract class ScriptableObjectSingleton<T> : SettingsAsset where T : SettingsAsset, new()
{
    private static T? s_Instance;

    public static T instance
    {
        get
        {
            if (!s_Instance.Exists())
            {
                LoadOrCreate();
            }

            return s_Instance!;
        }
    }

    public static void LoadOrCreate()
    {
        if (AssetPathAttribute.GetPath(typeof(T)) is { } path
            && FrameworkSettings.InAssets(path)
            && FrameworkSettings.GetResourceName(path) is { } name)
        {
            s_Instance = BuiltInResources.Load<T>(name);
        }

        s_Instance = s_Instance.OrNull() ?? new T();
    }
}
