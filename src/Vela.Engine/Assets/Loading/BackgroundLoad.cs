namespace Vela.Engine.Assets;

/// <summary>
/// A load whose reading and decoding run on workers. Poll <see cref="IsDone"/>, or yield it from a routine; reading its
/// result early waits for the workers and completes it at once.
/// </summary>
public abstract class BackgroundLoad : IWaitable
{
    private bool _completed;

    private protected BackgroundLoad()
    {
    }

    public bool IsDone
    {
        get
        {
            // On a stepped clock a frame takes no time, so how many a load lasts must not hang on the workers' speed.
            if (Work.IsCompleted || Clock.IsStepped)
            {
                Complete();
            }

            return _completed;
        }
    }

    internal abstract Task Work { get; }

    private protected void Complete()
    {
        if (!_completed)
        {
            _completed = true;
            OnComplete();
        }
    }

    /// <summary>The main thread's share of the load. Runs once, and waits for <see cref="Work"/> if it must.</summary>
    private protected abstract void OnComplete();
}
