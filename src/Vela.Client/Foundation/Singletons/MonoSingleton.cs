namespace VelaFramework;

/// <summary>A component of which one lives at a time. First access finds it in the scenes or makes a persistent one.</summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    private static T? m_Instance;

    public static T instance
    {
        get
        {
            CheckInstance();
            return m_Instance!;
        }
    }

    public static bool hasInstance => m_Instance.Exists();

    public static void CheckInstance()
    {
        if (hasInstance)
        {
            return;
        }

        m_Instance = ObjectRegistry.FindComponent<T>();
        if (!hasInstance)
        {
            var host = new SceneObject(typeof(T).Name);
            host.MakePersistent();
            m_Instance = host.AddComponent<T>();
        }
    }

    /// <summary>Registers this component, or removes it when it is the second. An override calls this first.</summary>
    protected override void OnCreate()
    {
        if (!hasInstance)
        {
            m_Instance = (T)this;
            if (Transform.Parent == null)
            {
                SceneObject.MakePersistent();
            }
        }
        else if (m_Instance != this)
        {
            Log.Error($"Instance of {Name} already exist, this destroyed!");
            Destroy();
        }
    }
}
