/*
 * Lets scripts add a handler to a delegate-typed field or property, or remove one, by calling a
 * prefixed name. Method matches that name to a member and builds a Change around the member's own
 * getter and setter. Invoking the Change reads the current delegate, combines or removes the
 * handler, and writes the result back.
 */
using System.Reflection;

namespace Vela.Lua;

/// <summary>Gives fields and properties of a delegate type the <c>add_</c> and <c>remove_</c> methods that events have.</summary>
internal static class CallbackMembers
{
    public static HostFunction? Method(
        string title, string name, bool isStatic, ScriptClass owner, ILookup<string, MemberInfo> members)
    {
        // The limit of 2 keeps later underscores: "add_on_hit" gives "add" and "on_hit". Both
        // accessors are required, since a change reads and then writes.
        if (name.Split('_', 2) is not [("add" or "remove") and var verb, var memberName]
            || DelegateTypeOf(members[memberName].FirstOrDefault()) is not { } type
            || owner.Getter(memberName, isStatic) is not { } getter
            || owner.Setter(memberName, isStatic) is not { } setter)
        {
            return null;
        }

        return new Change(title, Converter.For(type), getter, setter, isStatic, verb == "add" ? Delegate.Combine : Delegate.Remove);
    }

    private static Type? DelegateTypeOf(MemberInfo? member)
    {
        var type = (member as FieldInfo)?.FieldType ?? (member as PropertyInfo)?.PropertyType;
        // IsSubclassOf is strict, so a member typed as plain Delegate or MulticastDelegate gets no
        // such methods.
        return type?.IsSubclassOf(typeof(MulticastDelegate)) == true ? type : null;
    }

    private sealed class Change(
        string name,
        Converter converter,
        HostFunction getter,
        HostFunction setter,
        bool isStatic,
        Func<Delegate?, Delegate?, Delegate?> apply) : HostFunction(name)
    {
        public override int Invoke(LuaStack stack)
        {
            // An instance, if any, occupies index 1.
            var index = isStatic ? 1 : 2;
            if (stack.Top != index || converter.Fit(stack, index) == Cost.NoFit)
            {
                throw new LuaException($"bad argument #1 (function expected, got {stack.Describe(index)})");
            }

            // The value takes the handler's place on the stack, which makes the arguments of the getter and of the setter.
            var handler = (Delegate?)converter.ReadBoxed(stack, index);
            stack.Pop();
            getter.Invoke(stack);
            var current = (Delegate?)converter.ReadBoxed(stack, index);
            stack.Pop();
            // Null is valid here: adding to null yields the handler, and removing the last handler
            // yields null.
            converter.PushBoxed(stack, apply(current, handler));
            return setter.Invoke(stack);
        }
    }
}
