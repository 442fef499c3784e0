using System.Globalization;
using System.Text;

namespace VelaFramework;

// Paths, searches and changes in the tree.
public static partial class TransformEx
{
    public static bool IsOrIsChildOf(this Transform t, Transform? parent) => parent != null && t.IsWithin(parent);

    public static void SetParentAndIdentity(this Transform t, Transform? parent)
    {
        t.SetParent(parent, keepWorldPlacement: false);
        t.SetIdentity();
    }

    public static void DestroyChildren(this Transform? t)
    {
        for (int i = (t.OrNull()?.ChildCount ?? 0) - 1; i >= 0; i--)
        {
            ObjectEx.Destroy(t!.GetChild(i).SceneObject);
        }
    }

    /// <summary>The names from below <paramref name="parent"/>, or from the root, down to here. Empty for a root.</summary>
    public static string GetPath(this Transform? t, Transform? parent = null) => JoinPath(t, parent, static step => step.Name);

    /// <summary>As <see cref="GetPath"/>, with sibling indices in place of names.</summary>
    public static string GetSiblingPath(this Transform? t, Transform? parent = null) =>
        JoinPath(t, parent, static step => step.SiblingIndex.ToString(CultureInfo.InvariantCulture));

    /// <summary>Follows a path such as "0/2" from the character at <paramref name="start"/>. An empty step is child 0.</summary>
    public static Transform? FindBySiblingPath(this Transform? parent, string? path, int start = 0)
    {
        Transform? current = parent.OrNull();
        if (path == null || start >= path.Length)
        {
            return current;
        }

        ReadOnlySpan<char> steps = path.AsSpan(start);
        foreach (Range step in steps.Split('/'))
        {
            int index = 0;
            bool isNumber = steps[step].IsEmpty
                || int.TryParse(steps[step], NumberStyles.None, CultureInfo.InvariantCulture, out index);
            current = isNumber && index < current?.ChildCount ? current.GetChild(index) : null;
        }

        return current;
    }

    /// <summary>The transform, the scene object or a component at a path of names, as <paramref name="type"/> asks.</summary>
    public static EngineObject? Find(this Transform? parent, string? path, Type type)
    {
        Transform? found = parent.OrNull()?.Find(path ?? "");
        return type == typeof(SceneObject) ? found?.SceneObject : found?.GetComponent(type);
    }

    public static T? Find<T>(this Transform? parent, string? path) where T : EngineObject => (T?)parent.Find(path, typeof(T));

    /// <summary>The first descendant of that name, depth first, with each object's own children tried before theirs.</summary>
    public static Transform? FindByName(this Transform parent, string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        Transform? found = parent.Find(name);
        for (int i = 0; found == null && i < parent.ChildCount; i++)
        {
            found = parent.GetChild(i).FindByName(name);
        }

        return found;
    }

    private static string JoinPath(Transform? t, Transform? parent, Func<Transform, string> describe)
    {
        if (!t.Exists() || t.Parent == null || t == parent)
        {
            return "";
        }

        StringBuilder path = Global.stringBuilder.Append(describe(t));
        for (Transform? above = t.Parent; above != null && above != parent; above = above.Parent)
        {
            path.Insert(0, '/').Insert(0, describe(above));
        }

        return path.ToString();
    }
}
