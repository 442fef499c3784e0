using System.Reflection;

namespace Vela.Engine.Scenes;

/// <summary>A listener that a scene or a template names: a public method of a component.</summary>
public sealed class StoredListener
{
    public Component? Target;
    public string Method = "";
}

/// <summary>A signal with two values. The listeners stored with the scene hear it first, then those added since.</summary>
public class StoredSignal<TFirst, TSecond> : SignalBase<Action<TFirst, TSecond>>
{
    /// <summary>Each method takes both values, or nothing. A target that is gone is passed over.</summary>
    [Stored]
    public StoredListener?[] Listeners = [];

    public void Raise(TFirst first, TSecond second)
    {
        foreach (StoredListener? listener in Listeners)
        {
            if (listener is { Target: { IsAlive: true } target })
            {
                Log.Guard(() => Call(target, listener.Method, first, second));
            }
        }

        CallEach(static (listener, values) => listener(values.first, values.second), (first, second));
    }

    private static void Call(Component target, string name, TFirst first, TSecond second)
    {
        Type type = target.GetType();
        MethodInfo method = type.GetMethod(name, [typeof(TFirst), typeof(TSecond)])
            ?? type.GetMethod(name, Type.EmptyTypes)
            ?? throw new MissingMethodException(
                $"{type.Name} has no method \"{name}\" that takes ({typeof(TFirst).Name}, {typeof(TSecond).Name}) or nothing.");
        object?[] arguments = method.GetParameters().Length == 0 ? [] : [first, second];
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }
}
