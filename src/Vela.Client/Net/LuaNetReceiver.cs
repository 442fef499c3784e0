namespace Vela.Client.Net;

/// <summary>Passes packets to a callback by the address of their body, for scripts that decode native memory.</summary>
public sealed class LuaNetReceiver : INetReceiver
{
    /// <summary>Gets id, sequence, address and size. The address is 0 without a body, and valid only during the call.</summary>
    public Action<int, short, nint, int>? onReceive;

    public void OnReceive(INetPackage package) => OnReceive(package.id, 0, package.body, package.bodyLength);

    public unsafe void OnReceive(int id, short sequence, byte[]? buffer, int size)
    {
        fixed (byte* address = buffer)
        {
            onReceive?.Invoke(id, sequence, (nint)address, size);
        }
    }
}
