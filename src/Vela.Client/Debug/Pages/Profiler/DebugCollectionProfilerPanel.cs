using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vela.Client.DebugTools;

/// <summary>
/// On request, every collection reachable from the static fields of the program's own types and from the behaviours of
/// active scene objects, with its count then, its growth since and its count now: a finder of containers that grow
/// without bound.
/// </summary>
public sealed class DebugCollectionProfilerPanel : DebugScrollPanel
{
    public static readonly Type[] IGNORE_TYPES = [typeof(decimal), typeof(string), typeof(DebugCollectionProfilerPanel), typeof(Regex)];

    /// <summary>The modules that are not the program's own: the engine's, the runtime's and the libraries'.</summary>
    public static readonly string[] IGNORE_ASSEMBLIES =
    [
        "Vela.Engine", "Vela.Desktop", "System", "Microsoft", "mscorlib", "netstandard", "KeraLua", "SkiaSharp", "Silk.NET",
        "SDL3", "Google.Protobuf", "NVorbis", "NLayer", "SharpGLTF", "xunit", "testhost", "CsCheck",
    ];

    private const int SHOW_COUNT = 100;
    private const float NUMBER_WIDTH = 100;
    private const BindingFlags STATIC_FIELDS = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags INSTANCE_FIELDS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly GuiStyle HeaderButton = new();

    private readonly List<CollectionInfo> m_Collections = [];
    private readonly HashSet<object> m_CheckedObjects = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Type> m_CheckTypes = [];
    private readonly Stack<(object? target, FieldPath path)> m_Pending = new();
    private readonly List<(object? target, FieldPath path)> m_Children = [];
    private readonly Dictionary<Type, FieldInfo[]> m_FollowedFields = [];
    private Comparison<CollectionInfo> m_CompareFunc = SortByIncreaseCount;

    internal IReadOnlyList<CollectionInfo> collections => m_Collections;

    public static int SortByInitCount(CollectionInfo a, CollectionInfo b) => Compare(a, b, info => info.initCount, info => info.increaseCount);

    public static int SortByIncreaseCount(CollectionInfo a, CollectionInfo b) => Compare(a, b, info => info.increaseCount, info => info.initCount);

    public static int SortByCurrentCount(CollectionInfo a, CollectionInfo b) => Compare(a, b, info => info.currentCount, info => info.increaseCount);

    public static bool IsIgnoreType(Type type) =>
        type.IsPrimitive || type.IsEnum || type.IsPointer || IGNORE_TYPES.Contains(type);

    public static bool IsIgnoreAssembly(Module module) =>
        IGNORE_ASSEMBLIES.Any(prefix => module.Assembly.GetName().Name?.StartsWith(prefix, StringComparison.Ordinal) ?? false);

    /// <summary>The field's value, or null when it cannot be read.</summary>
    public static object? GetValue(FieldInfo field, object? target)
    {
        try
        {
            return field.GetValue(target);
        }
        catch (Exception error) when (error is InvalidOperationException or NotSupportedException or FieldAccessException or ArgumentException
                                          or TargetInvocationException or TypeInitializationException)
        {
            // A static field's first read runs its type's initialiser, which may fail in the scan as anywhere: the
            // first read reports that as a fault of the call, later ones as the type's.
            return null;
        }
    }

    /// <summary>The field's name, or the property's behind a generated backing field.</summary>
    public static string GetFiledName(FieldInfo field)
    {
        string name = field.Name;
        int open = name.IndexOf('<', StringComparison.Ordinal);
        int close = open < 0 ? -1 : name.IndexOf('>', open + 1);
        return close < 0 ? name : name[(open + 1)..close];
    }

    /// <summary>Replaces the list with the collections reachable now, each counted as it is.</summary>
    public void RefreshCollections()
    {
        m_Collections.Clear();
        try
        {
            foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies().Where(assembly => !IsIgnoreAssembly(assembly.ManifestModule)))
            {
                foreach (Type type in TypesOf(assembly))
                {
                    FindStaticCollections(type);
                }
            }

            foreach (Behaviour behaviour in ObjectRegistry.All<Behaviour>().Where(behaviour => behaviour.SceneObject.IsActiveInHierarchy))
            {
                FindObjectCollections(behaviour, $"{behaviour.GetType().Name}({behaviour.SceneObject.Name})");
            }
        }
        finally
        {
            // The sets hold every object visited, which must not stay reachable from the page.
            m_CheckedObjects.Clear();
            m_CheckTypes.Clear();
            m_Pending.Clear();
            m_Children.Clear();
            m_FollowedFields.Clear();
        }
    }

    public void FindStaticCollections(Type type) => Walk(StaticFieldsOf(type));

    public void FindObjectCollections(object? target, string name) => Walk([(target, new FieldPath(null, name))]);

    // The walk keeps a stack of its own, as a chain of linked objects (a list's nodes, a heap's) runs deeper than the
    // thread's. Each object's children are pushed in reverse, so they are visited in the order a recursion would take.
    // Paths are spelt out only for the collections found: along a long chain, every step's text would add up.
    private void Walk(IEnumerable<(object? target, FieldPath path)> roots)
    {
        int floor = m_Pending.Count;
        m_Children.Clear();
        m_Children.AddRange(roots);
        PushChildren();
        while (m_Pending.Count > floor)
        {
            (object? target, FieldPath path) = m_Pending.Pop();
            Visit(target, path);
            PushChildren();
        }
    }

    private void PushChildren()
    {
        for (int i = m_Children.Count - 1; i >= 0; i--)
        {
            m_Pending.Push(m_Children[i]);
        }

        m_Children.Clear();
    }

    /// <summary>Takes note of an object that is a collection, and gathers in <see cref="m_Children"/> what is to be looked at next from it.</summary>
    private void Visit(object? target, FieldPath path)
    {
        if (target is null || IsIgnoreType(target.GetType()) || !m_CheckedObjects.Add(target))
        {
            return;
        }

        Type type = target.GetType();
        m_Children.AddRange(StaticFieldsOf(type));
        if (target is ICollection collection)
        {
            // A collection that cannot count itself is passed over, elements and all.
            if (CountOf(collection) is not { } count)
            {
                return;
            }

            m_Collections.Add(new CollectionInfo(path.ToString(), new WeakReference<ICollection>(collection), count));
            AddElements(collection, path);
            return;
        }

        foreach (FieldInfo field in FollowedFieldsOf(type))
        {
            m_Children.Add((GetValue(field, target), new FieldPath(path, "." + GetFiledName(field))));
        }
    }

    /// <summary>The instance fields of a type that the walk follows, looked up once a scan.</summary>
    private FieldInfo[] FollowedFieldsOf(Type type)
    {
        if (!m_FollowedFields.TryGetValue(type, out FieldInfo[]? fields))
        {
            m_FollowedFields[type] = fields = Array.FindAll(type.GetFields(INSTANCE_FIELDS), IsFollowed);
        }

        return fields;
    }

    /// <summary>The static fields of a type not met before, with their paths.</summary>
    private IEnumerable<(object? target, FieldPath path)> StaticFieldsOf(Type type)
    {
        if (!m_CheckTypes.Add(type) || IsIgnoreType(type) || type.ContainsGenericParameters)
        {
            yield break;
        }

        foreach (FieldInfo field in type.GetFields(STATIC_FIELDS))
        {
            if (IsFollowed(field) && !IsIgnoreAssembly(field.DeclaringType!.Module))
            {
                yield return (GetValue(field, null), new FieldPath(null, $"{type.Name}.{GetFiledName(field)}"));
            }
        }
    }

    protected override void DrawContent()
    {
        if (AutoGui.Button("Refresh Collections", new GuiSize(Height: 30, FillsWidth: true)))
        {
            RefreshCollections();
            return;
        }

        // Counts change as the game runs, so the order is fixed once a frame, not between laying out and drawing.
        if (GuiEvent.Current.Kind == GuiEventKind.Layout)
        {
            m_Collections.Sort(m_CompareFunc);
        }

        AutoGui.BeginRow(DebugGui.Filler, GuiStyle.Box);
        AutoGui.Label("<b>Name</b>", DebugGui.Filler);
        var number = new GuiSize(NUMBER_WIDTH);
        m_CompareFunc = AutoGui.Button("<b>Init</b>", number, HeaderButton) ? SortByInitCount : m_CompareFunc;
        m_CompareFunc = AutoGui.Button("<b>Increase</b>", number, HeaderButton) ? SortByIncreaseCount : m_CompareFunc;
        m_CompareFunc = AutoGui.Button("<b>Current</b>", number, HeaderButton) ? SortByCurrentCount : m_CompareFunc;
        AutoGui.EndGroup();
        foreach (CollectionInfo info in m_Collections.Take(SHOW_COUNT).Where(info => info.currentCount > 0))
        {
            AutoGui.BeginRow(DebugGui.Filler, GuiStyle.Box);
            AutoGui.Label(info.name, DebugGui.Filler);
            AutoGui.Label(info.initCount.ToString(CultureInfo.InvariantCulture), number);
            AutoGui.Label(info.increaseCount.ToString(CultureInfo.InvariantCulture), number);
            AutoGui.Label(info.currentCount.ToString(CultureInfo.InvariantCulture), number);
            AutoGui.EndGroup();
        }
    }

    private static bool IsFollowed(FieldInfo field) => !field.IsInitOnly && !field.FieldType.IsValueType;

    private static int Compare(CollectionInfo a, CollectionInfo b, Func<CollectionInfo, int> first, Func<CollectionInfo, int> second)
    {
        int order = first(b).CompareTo(first(a));
        order = order != 0 ? order : second(b).CompareTo(second(a));
        return order != 0 ? order : CultureInfo.InvariantCulture.CompareInfo.Compare(a.name, b.name);
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return [.. partial.Types.OfType<Type>()];
        }
    }

    /// <summary>The collection's count, or null when asking for it fails.</summary>
    private static int? CountOf(ICollection collection)
    {
        try
        {
            return collection.Count;
        }
        catch (Exception)
        {
            // Any code may stand behind a collection's count; a fault in it is no fault of the scan.
            return null;
        }
    }

    /// <summary>Gathers the elements with their positions; a collection that fails while it is walked gives those before.</summary>
    private void AddElements(ICollection collection, FieldPath path)
    {
        int index = 0;
        try
        {
            foreach (object? element in collection)
            {
                m_Children.Add((element, new FieldPath(path, index++)));
            }
        }
        catch (Exception)
        {
            // Changed while it was walked, as one that another thread fills may be, or failing in its own code.
        }
    }

    /// <summary>A path of fields and positions from a root, kept as its last step and the path before.</summary>
    private sealed class FieldPath
    {
        private readonly FieldPath? _parent;

        // A field's step, or null for a position.
        private readonly string? _step;
        private readonly int _index;

        public FieldPath(FieldPath? parent, string step) => (_parent, _step) = (parent, step);

        public FieldPath(FieldPath? parent, int index) => (_parent, _index) = (parent, index);

        public override string ToString()
        {
            List<string> steps = [];
            for (FieldPath? at = this; at is not null; at = at._parent)
            {
                steps.Add(at._step ?? string.Create(CultureInfo.InvariantCulture, $"[{at._index}]"));
            }

            steps.Reverse();
            return string.Concat(steps);
        }
    }

    /// <summary>A collection as it was found, held weakly.</summary>
    public sealed record CollectionInfo(string name, WeakReference<ICollection> collection, int initCount)
    {
        public int currentCount => collection.TryGetTarget(out ICollection? alive) ? CountOf(alive) ?? 0 : 0;

        public int increaseCount => currentCount - initCount;
    }
}
