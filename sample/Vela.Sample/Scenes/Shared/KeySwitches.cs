namespace Vela.Sample.Scenes;

/// <summary>Lets keys work a scene's switches.</summary>
public sealed class KeySwitches : Behaviour
{
    private readonly List<(Key Key, Action Work)> _switches = [];

    public static KeySwitches Create() => new SceneObject("Switches").AddComponent<KeySwitches>();

    /// <summary>The value after this one, or the first after the last.</summary>
    public static T Next<T>(T value)
        where T : struct, Enum
    {
        T[] values = Enum.GetValues<T>();
        return values[(Array.IndexOf(values, value) + 1) % values.Length];
    }

    /// <summary>Adds a switch. What it returns is logged as its new setting.</summary>
    public KeySwitches On<T>(Key key, string name, Func<T> work)
    {
        _switches.Add((key, () => Log.Print($"{name}: {work()}")));
        return this;
    }

    protected override void OnFrame()
    {
        foreach ((Key key, Action work) in _switches)
        {
            if (Keyboard.WentDown(key))
            {
                work();
            }
        }
    }
}
