namespace Vela.Client.Net;

/// <summary>Idle packets of one kind. Safe on any thread.</summary>
public sealed class NetPackagePool<T> : INetPackagePool
    where T : INetPackage, new()
{
    private readonly Stack<INetPackage> _idle = new();

    /// <summary>A packet that is recycled while this many are idle is dropped.</summary>
    public int maxCount { get; set; } = 100;

    public INetPackage Get()
    {
        lock (_idle)
        {
            return _idle.TryPop(out INetPackage? package) ? package : new T();
        }
    }

    public void Recycle(INetPackage package)
    {
        package.Reset();
        lock (_idle)
        {
            if (_idle.Count < maxCount)
            {
                _idle.Push(package);
            }
        }
    }
}
