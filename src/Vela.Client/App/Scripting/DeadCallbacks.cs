using System.Reflection;
using System.Runtime.CompilerServices;
using Vela.Lua;

namespace Vela.Client.App;

/// <summary>
/// Takes the scripts' callbacks out of destroyed objects. A handler usually refers to the object that holds it, and neither
/// collector can see a cycle that runs through both heaps, so every closed screen would stay in memory for good.
/// </summary>
internal static class DeadCallbacks
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    public static void Drop(object destroyed)
    {
        Type type = destroyed.GetType();
        if (!FieldsByType.TryGetValue(type, out FieldInfo[]? fields))
        {
            FieldsByType[type] = fields = [.. ScriptVisibleFields(type).Where(HoldsCallbacks)];
        }

        foreach (FieldInfo field in fields)
        {
            if (field.GetValue(destroyed) is ISignal signal)
            {
                signal.RemoveAll();
            }
            else
            {
                field.SetValue(destroyed, null);
            }
        }
    }

    // The compiler's own fields are those behind automatic properties and events.
    private static IEnumerable<FieldInfo> ScriptVisibleFields(Type? type) => type is null
        ? []
        : type.GetFields(OwnFields)
            .Where(field => field.IsPublic || field.IsDefined(typeof(CompilerGeneratedAttribute)))
            .Concat(ScriptVisibleFields(type.BaseType));

    private static bool HoldsCallbacks(FieldInfo field) =>
        field.FieldType.IsAssignableTo(typeof(Delegate))
        || field.FieldType.IsAssignableTo(typeof(LuaReference))
        || field.FieldType.IsAssignableTo(typeof(ISignal));
}
