using Vela.Lua;

namespace Vela.Client.Net;

/// <summary>The scripts' side of the connection: their handlers by message id, and their way to send.</summary>
[LuaBound]
public sealed class LuaNetworkController
{
    private const int Handled = 1;
    private const int NoHandlersAtAll = -1;
    private const int NoHandlerForId = -2;

    private static LuaNetworkController? _inst;

    private readonly Dictionary<int, List<LuaFunction>> _luaHandlers = [];
    private netClient? _netClient;

    static LuaNetworkController() => EngineSession.Ended += static () => _inst = null;

    public static LuaNetworkController Inst() => _inst ??= new LuaNetworkController();

    public void SetNetClientPtr(netClient? client) => _netClient = client;

    /// <summary>
    /// Adds a handler, which gets (body, bodyLength, msgId, param1, param2, param3, param4, recog). Does nothing until a
    /// client is set. A handler may not register another for the id that it is handling: that ends the dispatch with an
    /// error.
    /// </summary>
    public void RegisterLuaHandler(int msgid, LuaFunction function)
    {
        if (_netClient is null)
        {
            return;
        }

        if (!_luaHandlers.TryGetValue(msgid, out List<LuaFunction>? handlers))
        {
            _luaHandlers[msgid] = handlers = [];
        }

        handlers.Add(function);
    }

    public bool IsRegisterLuaHandler(int msgid) => _luaHandlers.ContainsKey(msgid);

    public void UnregisterAllLuaHandler() => _luaHandlers.Clear();

    public void clearLuaHandler() => UnregisterAllLuaHandler();

    /// <summary>Calls the message's handlers in order and gives 1; −1 when there are none at all, −2 when none for its id.</summary>
    /// <exception cref="LuaException">A handler raised an error; those after it were not called.</exception>
    public int handleMessage(netPackage netPkg)
    {
        if (_luaHandlers.Count == 0)
        {
            return NoHandlersAtAll;
        }

        int msgId = netPkg.GetHeader().msgId;
        if (!_luaHandlers.TryGetValue(msgId, out List<LuaFunction>? handlers))
        {
            Log.Warning(FormattableString.Invariant($"unsolved net msg {msgId}"));
            return NoHandlerForId;
        }

        // The list may not change while it is walked.
        for (int i = 0, count = handlers.Count; i < count; i++)
        {
            Call(handlers[i], netPkg);
            if (handlers.Count != count)
            {
                throw new InvalidOperationException(FormattableString.Invariant(
                    $"A handler of net msg {msgId} registered another for it while it was being handled; register handlers before their messages arrive."));
            }
        }

        return Handled;
    }

    /// <summary>
    /// Sends the first <paramref name="strLen"/> bytes as they are: the script has encoded them as the server expects. No
    /// bytes, or nil, or a length of 0, send the header alone.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">Bytes were given with a negative length; nothing was sent.</exception>
    public void SendMsg(int msgId, int recog, int param1, int param2, int param3, ReadOnlySpan<byte> str, int strLen)
    {
        if (_netClient is null)
        {
            Log.Error("_netClient is NULL!!");
            return;
        }

        if (!str.IsEmpty)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(strLen);
        }

        if (!_netClient.SendOutgoing(msgId, param1, param2, param3, _netClient.GetNetMessageTypeSData(), recog, str, strLen))
        {
            Log.Error($"Message {msgId} was not sent: its body of {strLen} bytes is too long.");
        }
    }

    private static void Call(LuaFunction handler, netPackage packet)
    {
        netMsgHeader header = packet.GetHeader();
        using LuaInvocation call = handler.BeginCall();
        if (packet.HasBody)
        {
            call.PushBytes(packet.BodyBytes);
        }
        else
        {
            call.Push((byte[]?)null);
        }

        call.Push(packet.bodyLength);
        call.Push(header.msgId);
        call.Push(header.param1);
        call.Push(header.param2);
        call.Push(header.param3);
        call.Push(header.param4);
        call.Push(header.recog);
        call.Run();
    }
}
