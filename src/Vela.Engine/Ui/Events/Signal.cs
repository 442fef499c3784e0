namespace Vela.Engine.Ui;

/// <summary>What every signal can do, whatever it carries.</summary>
public interface ISignal
{
    void RemoveAll();
}

/// <summary>The listeners of something a control reports. They may be changed while the signal is being raised.</summary>
public abstract class SignalBase<TListener> : ISignal
    where TListener : Delegate
{
    private TListener[] _listeners = [];

    public int Count => _listeners.Length;

    public void Add(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    public void Remove(TListener listener) => _listeners = Array.FindAll(_listeners, other => !other.Equals(listener));

    public void RemoveAll() => _listeners = [];

    /// <summary>Calls every listener. One that throws is logged, and the rest still run.</summary>
    private protected void CallEach<TValue>(Action<TListener, TValue> call, TValue value)
    {
        foreach (TListener listener in _listeners)
        {
            try
            {
                call(listener, value);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}

/// <summary>A signal that carries nothing.</summary>
public sealed class Signal : SignalBase<Action>
{
    public void Raise() => CallEach(static (listener, _) => listener(), 0);
}

/// <summary>A signal that carries a value.</summary>
public class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value) => CallEach(static (listener, argument) => listener(argument), value);
}
