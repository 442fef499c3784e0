namespace VelaFramework;

/// <summary>One object of <typeparamref name="T"/> per process, created on first access from any thread.</summary>
public class Singleton<T> where T : class, new()
{
    private static readonly Lock s_Lock = new();
    private static volatile T? s_Instance;

    public static T instance => s_Instance ?? Create();

    public static bool hasInstance => s_Instance != null;

    /// <summary>Forgets the instance without telling it; the next access creates another.</summary>
    public static void ClearInstance() => s_Instance = null;

    private static T Create()
    {
        lock (s_Lock)
        {
            return s_Instance ??= new T();
        }
    }
}
