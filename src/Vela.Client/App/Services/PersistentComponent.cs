namespace Vela.Client.App;

/// <summary>The lookup behind the <c>Instance</c> property of the shell's service components.</summary>
internal static class PersistentComponent
{
    /// <summary>The remembered component if it lives, or any other live one, or a new one on a persistent object of its name.</summary>
    public static T FindOrCreate<T>(ref T? remembered)
        where T : Component, new() => remembered = remembered.OrNull() ?? ObjectRegistry.FindComponent<T>() ?? Create<T>();

    private static T Create<T>()
        where T : Component, new()
    {
        var host = new SceneObject(typeof(T).Name);
        host.MakePersistent();
        return host.AddComponent<T>();
    }
}
