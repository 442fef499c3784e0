namespace Vela.Client.Net;

/// <summary>A counting semaphore from which a waiter can take several units at once.</summary>
public sealed class NetSemaphore
{
    private readonly object _lock = new();
    private int mResource;

    public void WaitResource(int count = 1)
    {
        lock (_lock)
        {
            while (mResource < count)
            {
                Monitor.Wait(_lock);
            }

            mResource -= count;
        }
    }

    public void ProduceResrouce(int count = 1)
    {
        lock (_lock)
        {
            mResource += count;
            // Every waiter looks, since the first one may want more than there is.
            Monitor.PulseAll(_lock);
        }
    }
}
