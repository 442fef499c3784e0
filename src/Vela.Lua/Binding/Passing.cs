using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vela.Lua;

/// <summary>How parameters and results cross between a script and a managed member.</summary>
internal static class Passing
{
    /// <summary>Left out of the call.</summary>
    public static bool IsOut(ParameterInfo parameter) => parameter.ParameterType.IsByRef && parameter.IsOut && !parameter.IsIn;

    /// <summary>Comes back as an extra result: out and ref, but not in.</summary>
    public static bool IsReturned(ParameterInfo parameter) => parameter.ParameterType.IsByRef && !parameter.IsIn;

    public static bool IsRest(ParameterInfo parameter) =>
        (parameter.IsDefined(typeof(ParamArrayAttribute)) || parameter.IsDefined(typeof(ParamCollectionAttribute)))
        && CarrierOf(parameter.ParameterType).IsArray;

    /// <summary>Whether a script could call it. Open generic methods always have a twin that takes a type value.</summary>
    public static bool IsCallable(MethodBase method) =>
        !method.ContainsGenericParameters
        && method.GetParameters().All(parameter => CanReceive(parameter.ParameterType))
        && (method is not MethodInfo { ReturnType: var result } || CanReturn(result));

    /// <summary>Whether a value of the type can be held at all.</summary>
    public static bool IsPlain(Type type) => type is { IsPointer: false, IsFunctionPointer: false, IsByRefLike: false };

    /// <summary>The type in which a value crosses: a span as a copy in an array or a text, anything else as itself.</summary>
    public static Type CarrierOf(Type type)
    {
        type = Dereferenced(type);
        return !IsSpan(type) ? type
            : type.GenericTypeArguments[0] == typeof(char) ? typeof(string)
            : type.GenericTypeArguments[0].MakeArrayType();
    }

    public static Type Dereferenced(Type type) => type.IsByRef ? type.GetElementType()! : type;

    /// <summary>The value in its carrier type.</summary>
    public static Expression WithoutSpan(Expression value) => IsSpan(value.Type)
        ? Expression.Call(value, CarrierOf(value.Type) == typeof(string) ? nameof(ToString) : nameof(Span<>.ToArray), null)
        : value;

    private static bool CanReceive(Type type) => IsPlain(Dereferenced(type)) || Is(type, typeof(ReadOnlySpan<>));

    private static bool CanReturn(Type type) => IsPlain(Dereferenced(type)) || IsSpan(type);

    public static bool IsSpan(Type type) => Is(type, typeof(ReadOnlySpan<>)) || Is(type, typeof(Span<>));

    private static bool Is(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}
