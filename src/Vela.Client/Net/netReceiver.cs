namespace Vela.Client.Net;

/// <summary>Counts every game packet as a sign of life, and passes on to the scripts those that are meant for them.</summary>
public sealed class netReceiver : INetReceiver
{
    public void OnReceive(INetPackage package)
    {
        netClient.Ins.onReceive();
        var message = (netPackage)package;
        if (message.GetHeader().msgId is not (netClient.MSG_INVALIED or netClient.MSG_CS_HEART_BEAT_KEEP))
        {
            LuaNetworkController.Inst().handleMessage(message);
        }
    }

    /// <summary>Does nothing: a game message means nothing without its header.</summary>
    public void OnReceive(int id, short sequence, byte[]? buffer, int size)
    {
    }
}
