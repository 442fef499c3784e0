namespace VelaFramework;

/// <summary>A named on/off switch that keeps its state between runs. <typeparamref name="T"/> is its family.</summary>
public abstract class DebugSwitch<T> where T : DebugSwitch<T>, new()
{
    // The key leaves the family out, so switches of one name share their stored state.
    private const string KeyPrefix = "T_";

    private static readonly Dictionary<string, T> m_Name2Switch = [];
    private static T[]? m_Instances;

    private PlayerPrefsBool? m_IsOn;

    /// <summary>The switches of the family, by name.</summary>
    public static T[] instances =>
        m_Instances ??= [.. m_Name2Switch.Values.OrderBy(debugSwitch => debugSwitch.name, StringComparer.InvariantCulture)];

    public string name { get; private set; } = "";

    public bool isOn
    {
        get => Stored.value;
        set => Stored.value = value;
    }

    /// <summary>The switch of that name. The default counts only on the first request.</summary>
    public static T Get(string name, bool defaultValue = false)
    {
        if (!m_Name2Switch.TryGetValue(name, out T? debugSwitch))
        {
            debugSwitch = new T();
            debugSwitch.Init(name, defaultValue);
            m_Name2Switch.Add(name, debugSwitch);
            m_Instances = null;
        }

        return debugSwitch;
    }

    private PlayerPrefsBool Stored => m_IsOn
        ?? throw new InvalidOperationException($"This {typeof(T).Name} has no name yet; take one from Get(name), or call Init.");

    public void Init(string name, bool defaultValue)
    {
        this.name = name;
        m_IsOn = new PlayerPrefsBool(KeyPrefix + name, defaultValue);
    }
}

/// <summary>Turns a feature of the game on or off.</summary>
public sealed class GameSwitch : DebugSwitch<GameSwitch>;

/// <summary>Turns the log of a subsystem on or off.</summary>
public sealed class LogSwitch : DebugSwitch<LogSwitch>;
