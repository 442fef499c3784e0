/*
 * Builds an expression tree that moves values between the Lua stack and a method, constructor or
 * field, then compiles it to a LuaInvoker. Call, Read and Write assemble the body, ReadArgument
 * and Push supply the typed stack calls, and Compile adds the receiver and the lambda. Stack
 * positions are fixed while the tree is built, so the finished delegate does no counting of its
 * own.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Vela.Lua;

/// <summary>Compiles at run time, for a member without generated bindings, the code that the generator would have written.</summary>
internal static class ReflectedInvokers
{
    /// <summary>
    /// Trees match parameters by reference, so the lambda in Compile has to declare this same
    /// instance that the stack calls use.
    /// </summary>
    private static readonly ParameterExpression Stack = Expression.Parameter(typeof(LuaStack));

    public static LuaInvoker Call(MethodBase method)
    {
        var self = SelfOf(method, method.IsStatic || method.IsConstructor);
        // The receiver takes position 1. For an instance method M(int a, out int b, ref int c), a
        // is read from 2 and c from 3, while b uses no position; the results are the return value,
        // b, c.
        var index = self is null ? 1 : 2;
        List<ParameterExpression> variables = [];
        List<Expression> steps = [];
        List<Expression> arguments = [];
        List<Expression> outputs = [];
        foreach (var parameter in method.GetParameters())
        {
            if (!parameter.ParameterType.IsByRef)
            {
                arguments.Add(ReadArgument(parameter.ParameterType, index++, Passing.IsRest(parameter)));
                continue;
            }

            // A by-reference parameter needs a variable that the call can write to and that can be
            // pushed afterwards.
            var variable = Expression.Variable(Passing.Dereferenced(parameter.ParameterType));
            variables.Add(variable);
            arguments.Add(variable);
            if (!Passing.IsOut(parameter))
            {
                steps.Add(Expression.Assign(variable, ReadArgument(variable.Type, index++)));
            }

            if (Passing.IsReturned(parameter))
            {
                outputs.Add(Push(variable));
            }
        }

        Expression call = method switch
        {
            ConstructorInfo constructor => Expression.New(constructor, arguments),
            MethodInfo { ReturnType.IsByRef: true } info => CallBoxed(self, info, arguments),
            _ => Expression.Call(self, (MethodInfo)method, arguments),
        };
        return Compile(self, Expression.Block(variables, [.. steps, call.Type == typeof(void) ? call : Push(call), .. outputs]));
    }

    public static LuaInvoker Read(FieldInfo field)
    {
        if (field.IsLiteral)
        {
            // A constant cannot change, so reflection reads it once and the delegate only pushes
            // the captured value.
            var value = field.GetValue(null);
            return stack => stack.Push(value);
        }

        var self = SelfOf(field, field.IsStatic);
        return Compile(self, Push(Expression.Field(self, field)));
    }

    public static LuaInvoker Write(FieldInfo field)
    {
        var self = SelfOf(field, field.IsStatic);
        return Compile(self, Expression.Assign(Expression.Field(self, field), ReadArgument(field.FieldType, self is null ? 1 : 2)));
    }

    // An expression tree cannot take a returned reference; reflection reads through it.
    private static InvocationExpression CallBoxed(Expression? self, MethodInfo method, List<Expression> arguments) =>
        Expression.Invoke(
            (object? target, object?[] values) => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, values, null),
            Expression.Convert(self ?? Expression.Constant(null), typeof(object)),
            Expression.NewArrayInit(typeof(object), arguments.Select(argument => Expression.Convert(argument, typeof(object)))));

    private static ParameterExpression? SelfOf(MemberInfo member, bool isStatic) =>
        isStatic ? null : Expression.Variable(member.DeclaringType!);

    private static LuaInvoker Compile(ParameterExpression? self, Expression body)
    {
        // A struct is read into a local copy, so StoreSelf must come after the body, or whatever
        // the call changed would be lost with the copy. A class instance is changed in place and
        // needs no such step.
        if (self is not null)
        {
            (Expression Read, Expression Store) steps = self.Type.IsValueType
                ? (ReadArgument(self.Type, 1), Expression.Call(Stack, nameof(LuaStack.StoreSelf), [self.Type], self))
                : (Expression.Call(Stack, nameof(LuaStack.Self), [self.Type]), Expression.Empty());
            body = Expression.Block([self], Expression.Assign(self, steps.Read), body, steps.Store);
        }

        return Expression.Lambda<LuaInvoker>(body, Stack).Compile();
    }

    private static Expression ReadArgument(Type type, int index, bool isRest = false)
    {
        var carrier = Passing.CarrierOf(type);
        var value = isRest
            ? Expression.Call(Stack, nameof(LuaStack.ReadRest), [carrier.GetElementType()!], Expression.Constant(index))
            : Expression.Call(Stack, nameof(LuaStack.Read), [carrier], Expression.Constant(index));
        // A span parameter is read as an array or a string and becomes a span through that type's
        // implicit conversion.
        return carrier == type ? value : Expression.Convert(value, type);
    }

    private static MethodCallExpression Push(Expression value)
    {
        // The static type picks the generic Push, so a span has to be copied into its carrier
        // first.
        value = Passing.WithoutSpan(value);
        return Expression.Call(Stack, nameof(LuaStack.Push), [value.Type], value);
    }
}
