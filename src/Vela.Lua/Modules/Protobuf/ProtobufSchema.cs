/*
 * Keeps the Protocol Buffers types that one machine's scripts have loaded, and finds them by full
 * name. Load merges new files into the known ones and builds the descriptors of all of them anew,
 * in import order. Message and Enum look up the results; LayoutOf adds the prepared form that
 * encoder and decoder work with, made on first use and cached by name. Sources, types and layouts
 * belong together, so Load and Clear replace them together.
 */
using System.Runtime.CompilerServices;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;

namespace Vela.Lua;

/// <summary>The message and enum types that the scripts of one machine have loaded.</summary>
internal sealed class ProtobufSchema
{
    /// <summary>
    /// Holds the machine weakly, so a schema does not keep its machine alive and can be collected
    /// along with it.
    /// </summary>
    private static readonly ConditionalWeakTable<LuaMachine, ProtobufSchema> ByMachine = [];

    /// <summary>The files of the types that come with the library, which a schema may import without including them.</summary>
    private static readonly Dictionary<string, FileDescriptor> WellKnownFiles = new FileDescriptor[]
    {
        AnyReflection.Descriptor, ApiReflection.Descriptor, DurationReflection.Descriptor, EmptyReflection.Descriptor,
        FieldMaskReflection.Descriptor, SourceContextReflection.Descriptor, StructReflection.Descriptor,
        TimestampReflection.Descriptor, TypeReflection.Descriptor, WrappersReflection.Descriptor, DescriptorReflection.Descriptor,
    }.ToDictionary(file => file.Name);

    private readonly Dictionary<string, IDescriptor> _types = [];
    private readonly Dictionary<string, MessageLayout> _layouts = [];
    /// <summary>
    /// The files behind the current types, kept because a later Load may import them or replace one
    /// that others import.
    /// </summary>
    private Dictionary<string, FileDescriptorProto> _sources = [];

    public static ProtobufSchema Of(LuaMachine machine) => ByMachine.GetOrCreateValue(machine);

    /// <summary>
    /// Adds the files of a descriptor set, in place of any with the same names. A bad set changes nothing. The files of
    /// the well-known types need not be in it.
    /// </summary>
    public void Load(ReadOnlySpan<byte> descriptorSet)
    {
        // Works on a copy until the descriptors are built. Parsing, ordering and building can all
        // throw, and up to Clear the schema is still as it was.
        var sources = new Dictionary<string, FileDescriptorProto>(_sources);
        foreach (var file in FileDescriptorSet.Parser.ParseFrom(descriptorSet).File)
        {
            sources[file.Name] = file;
        }

        AddWellKnownImports(sources);

        var files = FileDescriptor.BuildFromByteStrings(ImportsFirst(sources).Select(file => file.ToByteString()));
        Clear();
        // Has to follow Clear, which empties the sources too.
        _sources = sources;
        foreach (var type in files.SelectMany(file => TypesIn(file.MessageTypes, file.EnumTypes)))
        {
            _types[type.FullName] = type;
        }
    }

    public void Clear()
    {
        _sources = [];
        _types.Clear();
        _layouts.Clear();
    }

    /// <summary>
    /// A leading dot in the name is ignored, so ".a.B" finds "a.B". The name of an enum fails here
    /// like an unknown one, as Find also demands the right kind.
    /// </summary>
    public MessageLayout Message(string name) => LayoutOf(Find<MessageDescriptor>(name, "message"));

    public EnumDescriptor Enum(string name) => Find<EnumDescriptor>(name, "enum");

    public MessageLayout LayoutOf(MessageDescriptor type)
    {
        // The name alone is not enough: after a Load it may belong to a new descriptor, while a
        // layout made earlier can still ask for the old one. Field layouts look up their message
        // types on first use, so a type that contains itself does not recurse here.
        if (!_layouts.TryGetValue(type.FullName, out var layout) || layout.Descriptor != type)
        {
            _layouts[type.FullName] = layout = new MessageLayout(type, this);
        }

        return layout;
    }

    /// <summary>
    /// Follows imports of imports: api.proto brings in type.proto, which brings in any.proto. A
    /// loaded file of the same name is kept, and an unknown name is left for ImportsFirst to
    /// report.
    /// </summary>
    private static void AddWellKnownImports(Dictionary<string, FileDescriptorProto> sources)
    {
        var missing = new Queue<string>(sources.Values.SelectMany(file => file.Dependency));
        while (missing.TryDequeue(out var name))
        {
            if (!sources.ContainsKey(name) && WellKnownFiles.TryGetValue(name, out var file))
            {
                sources[name] = file.ToProto();
                foreach (var dependency in file.Dependencies)
                {
                    missing.Enqueue(dependency.Name);
                }
            }
        }
    }

    /// <summary>
    /// Nested types are included at every depth, as scripts may name them directly.
    /// </summary>
    private static IEnumerable<IDescriptor> TypesIn(IList<MessageDescriptor> messages, IList<EnumDescriptor> enums) =>
        [.. messages, .. enums, .. messages.SelectMany(message => TypesIn(message.NestedTypes, message.EnumTypes))];

    /// <summary>
    /// Puts each file after its imports, which BuildFromByteStrings requires. Every round places
    /// one file: if a imports b, the first places b and the second a. A round that finds none
    /// fails, naming a waiting file and its first unplaced import.
    /// </summary>
    private static List<FileDescriptorProto> ImportsFirst(Dictionary<string, FileDescriptorProto> sources)
    {
        List<FileDescriptorProto> ordered = [];
        HashSet<string> placed = [];
        while (ordered.Count < sources.Count)
        {
            var waiting = sources.Values.Where(file => !placed.Contains(file.Name)).ToList();
            var next = waiting.Find(file => file.Dependency.All(placed.Contains)) ?? throw new LuaException(
                $"'{waiting[0].Name}' imports '{waiting[0].Dependency.First(name => !placed.Contains(name))}', which is not loaded");
            ordered.Add(next);
            placed.Add(next.Name);
        }

        return ordered;
    }

    // Looked up by a span, as trimming the dot would make a string for every message.
    private T Find<T>(string name, string kind)
        where T : class =>
        (_types.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name.AsSpan().TrimStart('.'), out var type) ? type : null) as T
        ?? throw new LuaException($"no {kind} type '{name}' is loaded");
}
