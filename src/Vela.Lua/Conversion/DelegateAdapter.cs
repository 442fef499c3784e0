using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vela.Lua;

/// <summary>
/// Wraps Lua functions as delegates. The function's results are the delegate's own result and then its out and
/// by-reference parameters, in order.
/// </summary>
internal static class DelegateAdapter
{
    private static readonly ConcurrentDictionary<Type, Func<LuaFunction, Delegate>> Factories = new();
    private static readonly ConditionalWeakTable<Delegate, LuaFunction> Functions = [];

    public static Delegate Create(Type delegateType, LuaFunction function)
    {
        var adapter = Factories.GetOrAdd(delegateType, MakeFactory)(function);
        Functions.Add(adapter, function);
        return adapter;
    }

    public static LuaFunction? FunctionOf(Delegate adapter) => Functions.TryGetValue(adapter, out var function) ? function : null;

    // The commonest callback needs no compiled expression; the first one loads and runs the expression compiler, which
    // takes milliseconds that would fall on the way to the first frame.
    private static Func<LuaFunction, Delegate> MakeFactory(Type delegateType) =>
        delegateType == typeof(Action) ? function => new Action(() => Call(function)) : CompileFactory(delegateType);

    private static void Call(LuaFunction function)
    {
        // Not a using declaration: that would run on a copy of the invocation, and dispose of the original.
        LuaInvocation call = function.BeginCall();
        try
        {
            call.Run();
        }
        finally
        {
            call.Dispose();
        }
    }

    // function => (a, ref b) =>
    // {
    //     using var call = function.BeginCall();
    //     call.Push(a); call.Push(b); call.Run();
    //     b = call.ResultOrArgument<B>(1, 1);
    //     return call.Result<R>(0);
    // }
    private static Func<LuaFunction, Delegate> CompileFactory(Type delegateType)
    {
        var signature = delegateType.GetMethod(nameof(Action.Invoke))!;
        var hasResult = signature.ReturnType != typeof(void);
        var function = Expression.Parameter(typeof(LuaFunction));
        var call = Expression.Variable(typeof(LuaInvocation));
        List<ParameterExpression> parameters = [];
        List<Expression> pushes = [];
        List<Expression> outputs = [];

        foreach (var declared in signature.GetParameters())
        {
            var parameter = Expression.Parameter(declared.ParameterType);
            parameters.Add(parameter);
            var position = outputs.Count + (hasResult ? 1 : 0);
            if (Passing.IsOut(declared))
            {
                outputs.Add(Expression.Assign(parameter, Read(call, nameof(LuaInvocation.Result), parameter.Type, position)));
                continue;
            }

            if (Passing.IsReturned(declared))
            {
                var value = Read(call, nameof(LuaInvocation.ResultOrArgument), parameter.Type, position, pushes.Count);
                outputs.Add(Expression.Assign(parameter, value));
            }

            var argument = Passing.WithoutSpan(parameter);
            pushes.Add(Expression.Call(call, nameof(LuaInvocation.Push), [argument.Type], argument));
        }

        Expression result = hasResult ? Read(call, nameof(LuaInvocation.Result), signature.ReturnType, 0) : Expression.Empty();
        var body = Expression.Block(
            [call],
            Expression.Assign(call, Expression.Call(function, nameof(LuaFunction.BeginCall), null)),
            Expression.TryFinally(
                Expression.Block([.. pushes, Expression.Call(call, nameof(LuaInvocation.Run), null), .. outputs, result]),
                Expression.Call(call, nameof(LuaInvocation.Dispose), null)));
        return Expression.Lambda<Func<LuaFunction, Delegate>>(Expression.Lambda(delegateType, body, parameters), function).Compile();
    }

    private static MethodCallExpression Read(Expression call, string method, Type type, params int[] positions)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var definition = typeof(LuaInvocation).GetMethod(method, Flags, [.. positions.Select(_ => typeof(int))])!;
        return Expression.Call(call, definition.MakeGenericMethod(type), positions.Select(value => Expression.Constant(value)));
    }
}
