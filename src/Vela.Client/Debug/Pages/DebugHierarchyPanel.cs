using System.Globalization;
using System.Reflection;

namespace Vela.Client.DebugTools;

/// <summary>
/// A live tree of every scene object of the loaded scenes and of the persistent scene. A row expands to its children,
/// switches its object on and off, and opens the object's details, whose components are read by reflection.
/// </summary>
public sealed class DebugHierarchyPanel : DebugScrollPanel
{
    /// <summary>
    /// Members that the details never list: "Enabled" is the switch, the object's own are shown above, and the last four
    /// are the engine's bookkeeping.
    /// </summary>
    public static readonly string[] IGNORE_PROPERTICES =
    [
        "Transform", "Tag", "Name", "HideFlags", "Enabled", "SceneObject", "IsRunning", "IsOnActiveObject", "IsDoomed",
        "RegistryIndex",
    ];

    private const float INDENT = 20;
    private const float EXPAND_WIDTH = 30;
    private const string EXPAND_TEXT = "+";
    private const string VECTOR_FORMAT = "G";

    private static readonly GuiStyle ActiveName = new();
    private static readonly GuiStyle InactiveName = new() { TextColor = Color.Grey };

    // Both hold objects until the panel goes; a destroyed one stays, unseen.
    private readonly HashSet<SceneObject> m_Expends = [];
    private readonly HashSet<SceneObject> m_Inspectors = [];
    private readonly Scene m_DontDestroyOnLoadScene = Scene.Persistent;

    /// <summary>The objects whose children are shown.</summary>
    internal ISet<SceneObject> expanded => m_Expends;

    /// <summary>The objects whose details are shown.</summary>
    internal ISet<SceneObject> inspected => m_Inspectors;

    protected override void DrawContent()
    {
        foreach (Scene scene in Scene.Loaded.ToArray())
        {
            DrawScene(scene);
        }

        DrawScene(m_DontDestroyOnLoadScene);
    }

    private void DrawScene(Scene scene)
    {
        AutoGui.Label($"<b>Scene {scene.Name}</b>");
        AutoGui.BeginColumn(DebugGui.Filler);
        foreach (SceneObject root in scene.GetRoots())
        {
            DrawItem(root, 0);
        }

        AutoGui.EndGroup();
    }

    private void DrawItem(SceneObject item, int deep)
    {
        bool expanded = m_Expends.Contains(item);
        bool inspected = m_Inspectors.Contains(item);
        AutoGui.BeginRow(DebugGui.Filler, GuiStyle.Box);
        AutoGui.Space(deep * INDENT);
        if (item.Transform.ChildCount == 0)
        {
            // Room for the button, so that the names of leaves line up with those of their siblings.
            AutoGui.Space(EXPAND_WIDTH);
        }
        else if (AutoGui.Button(expanded ? "-" : EXPAND_TEXT, new GuiSize(EXPAND_WIDTH)))
        {
            Flip(m_Expends, item);
        }

        AutoGui.Label(item.Name, DebugGui.Filler, item.IsActiveInHierarchy ? ActiveName : InactiveName);
        if (AutoGui.Button(item.IsActive ? "Deactive" : "Active", new GuiSize(BUTTON_WIDTH)))
        {
            item.IsActive = !item.IsActive;
        }

        if (AutoGui.Button(inspected ? "HideDetail" : "ShowDetail", new GuiSize(BUTTON_WIDTH)))
        {
            inspected = Flip(m_Inspectors, item);
        }

        AutoGui.EndGroup();
        if (inspected)
        {
            DrawDetails(item);
        }

        // As read before the row, so that a press shows the children from the next pass.
        if (expanded && item.IsAlive)
        {
            foreach (Transform child in item.Transform.GetChildren())
            {
                DrawItem(child.SceneObject, deep + 1);
            }
        }
    }

    private static void DrawDetails(SceneObject item)
    {
        AutoGui.BeginRow(DebugGui.Filler);
        AutoGui.BeginColumn(DebugGui.Filler);
        DrawObject(item);
        foreach (Component component in item.IsAlive ? item.Components.ToArray() : [])
        {
            DrawObject(component);
        }

        AutoGui.EndGroup();
        AutoGui.EndGroup();
    }

    private static void DrawObject(EngineObject target)
    {
        AutoGui.BeginColumn(DebugGui.Filler, GuiStyle.Box);
        AutoGui.Label(target.GetType().Name);
        switch (target)
        {
            case SceneObject item:
                DrawGameObject(item);
                break;
            case UiRect rect:
                DrawRectTransform(rect);
                break;
            case Transform transform:
                DrawTransform(transform);
                break;
            case Component component:
                DrawCommonComponent(component);
                break;
        }

        AutoGui.EndGroup();
    }

    private static void DrawGameObject(SceneObject item)
    {
        if (!item.IsAlive)
        {
            return;
        }

        DrawItem("Name", item.Name);
        DrawItem("Tag", item.Tag);
        DrawItem("Layer", Layers.NameOf(item.Layer));
    }

    private static void DrawRectTransform(UiRect rect)
    {
        if (!rect.IsAlive)
        {
            return;
        }

        DrawItem("Position", Text(new Vector3(rect.AnchoredPosition, rect.LocalPosition.Z)));
        DrawItem("Size", Text(rect.SizeDelta));
        DrawItem("AnchorMin", Text(rect.AnchorMin));
        DrawItem("AnchorMax", Text(rect.AnchorMax));
        DrawItem("Rotation", Text(rect.LocalEulerAngles));
        DrawItem("Scale", Text(rect.LocalScale));
    }

    private static void DrawTransform(Transform transform)
    {
        if (!transform.IsAlive)
        {
            return;
        }

        DrawItem("Position", Text(transform.LocalPosition));
        DrawItem("Rotation", Text(transform.LocalEulerAngles));
        DrawItem("Scale", Text(transform.LocalScale));
    }

    /// <summary>The switch, the public fields and the readable properties of any other component.</summary>
    private static void DrawCommonComponent(Component component)
    {
        if (!component.IsAlive)
        {
            return;
        }

        Type type = component.GetType();
        if (type.GetProperty("Enabled", BindingFlags.Public | BindingFlags.Instance) is { CanRead: true } enabled
            && enabled.PropertyType == typeof(bool))
        {
            bool value = (bool)enabled.GetValue(component)!;
            bool chosen = DrawToggle("Enabled", value);
            if (chosen != value && enabled.CanWrite)
            {
                enabled.SetValue(component, chosen);
            }
        }

        foreach ((string name, string text) in GetReflectedRows(component))
        {
            DrawItem(name, text);
        }
    }

    /// <summary>The public fields, then the readable properties that are listed, with the texts of their values.</summary>
    internal static IEnumerable<(string name, string text)> GetReflectedRows(Component component)
    {
        Type type = component.GetType();
        foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            yield return (field.Name, ValueText(field.GetValue(component)));
        }

        foreach (PropertyInfo property in type.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
        {
            if (IsListed(property) && TryRead(property, component, out object? value))
            {
                yield return (property.Name, ValueText(value));
            }
        }
    }

    private static bool IsListed(PropertyInfo property) =>
        property.GetMethod is not null
        && property.GetIndexParameters().Length == 0
        && !property.IsDefined(typeof(ObsoleteAttribute))
        && !IGNORE_PROPERTICES.Contains(property.Name, StringComparer.Ordinal);

    /// <summary>Reads a property; one that fails, as some do in certain states, is left out.</summary>
    private static bool TryRead(PropertyInfo property, Component component, out object? value)
    {
        try
        {
            value = property.GetValue(component);
            return true;
        }
        catch (TargetInvocationException)
        {
            value = null;
            return false;
        }
    }

    private static string ValueText(object? value) => value is null ? "null" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";

    private static string Text(Vector2 vector) => vector.ToString(VECTOR_FORMAT, CultureInfo.InvariantCulture);

    private static string Text(Vector3 vector) => vector.ToString(VECTOR_FORMAT, CultureInfo.InvariantCulture);

    /// <returns>Whether the set holds the item now.</returns>
    private static bool Flip(HashSet<SceneObject> set, SceneObject item) => !set.Remove(item) && set.Add(item);
}
