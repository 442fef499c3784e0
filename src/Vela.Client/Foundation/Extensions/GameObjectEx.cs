using Vela.Lua;

namespace VelaFramework;

/// <summary>Components, materials and layers of a scene object. Each form that takes a type has a generic twin.</summary>
[LuaBound]
public static class GameObjectEx
{
    public static Component AddMissingComponent(this SceneObject go, Type type) => go.GetComponent(type) ?? go.AddComponent(type);

    public static T AddMissingComponent<T>(this SceneObject go) where T : Component => (T)go.AddMissingComponent(typeof(T));

    /// <summary>A copy under the same parent, in the same place.</summary>
    public static SceneObject Clone(this SceneObject go) => go.Instantiate(go.Transform.Parent);

    /// <summary>Switches the game's and the UI's behaviours of that type, but no renderer, collider or the like.</summary>
    public static void EnableComponents(this SceneObject go, Type type, bool enabled)
    {
        // Not the shared scratch list: a behaviour's enable callback may well come back here.
        foreach (Component component in go.GetComponents(type))
        {
            if (component is Behaviour { IsAlive: true } behaviour && IsScriptBehaviour(behaviour))
            {
                behaviour.Enabled = enabled;
            }
        }
    }

    public static void EnableComponents<T>(this SceneObject go, bool enabled) where T : Component =>
        go.EnableComponents(typeof(T), enabled);

    /// <summary>The renderer's own copy of a material, made on first access; null when there is no such material.</summary>
    public static Material? GetMaterial(this SceneObject go, int index = 0) =>
        index == 0 ? go.GetComponent<Renderer>()?.Material : go.GetComponent<Renderer>()?.Materials.ElementAtOrDefault(index);

    public static Material? GetSharedMaterial(this SceneObject go, int index = 0) =>
        go.GetComponent<Renderer>()?.SharedMaterials.ElementAtOrDefault(index);

    /// <summary>The component of that type that sits highest on the way from this object to its root.</summary>
    public static Component? GetRootComponent(this SceneObject go, Type type) =>
        go.Transform.Parent?.SceneObject.GetRootComponent(type) ?? go.GetComponent(type);

    public static T? GetRootComponent<T>(this SceneObject go) where T : Component => (T?)go.GetRootComponent(typeof(T));

    public static bool HaveComponent(this SceneObject go, Type type) => go.GetComponent(type) != null;

    public static bool HaveComponent<T>(this SceneObject go) where T : Component => go.HaveComponent(typeof(T));

    /// <summary>Destroys the first component of that type; false when there is none.</summary>
    public static bool RemoveComponent(this SceneObject go, Type type)
    {
        Component? component = go.GetComponent(type);
        ObjectEx.Destroy(component);
        return component != null;
    }

    public static bool RemoveComponent<T>(this SceneObject go) where T : Component => go.RemoveComponent(typeof(T));

    public static void RemoveComponents(this SceneObject go, Type type) => Array.ForEach(go.GetComponents(type), ObjectEx.Destroy);

    public static void RemoveComponents<T>(this SceneObject go) where T : Component => go.RemoveComponents(typeof(T));

    /// <summary>Puts the object and everything below it on a layer.</summary>
    public static void SetLayer(this SceneObject go, int layer)
    {
        go.Layer = layer;
        for (int i = 0; i < go.Transform.ChildCount; i++)
        {
            go.Transform.GetChild(i).SceneObject.SetLayer(layer);
        }
    }

    private static bool IsScriptBehaviour(Behaviour behaviour) =>
        behaviour is UiBehaviour or UiEventSystem || behaviour.GetType().Assembly != typeof(Behaviour).Assembly;
}
