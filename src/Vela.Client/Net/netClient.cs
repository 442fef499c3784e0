using System.Collections.Concurrent;
using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Net;

/// <summary>
/// The game's connection to its server: numbered messages, a heartbeat, a check for silence and a notice of loss. The
/// scripts drive it, and nothing moves unless they call <see cref="Tick"/>.
/// </summary>
[LuaBound]
public sealed class netClient : Singltion<netClient>
{
    /// <summary>The client's own notice to the scripts that it is not connected.</summary>
    public const int MSG_SC_NETWORK_DISCONNECTED = 0x1FFFFFFE;
    public const int MSG_INVALIED = 0;
    public const int MSG_CS_HEART_BEAT_KEEP = 60000;

    /// <summary>Seconds between two heartbeats.</summary>
    public const float HEART_BEAT_DURATION = 2;

    /// <summary>Seconds of silence after which the check closes the connection.</summary>
    public const float CHECK_HEART_BEAT_DURATION = 7;

    private const float ConnectTimeoutSeconds = 5;
    private const int On = 1;
    private const float NotYet = 0;

    /// <summary>A longer body is copied into an array of its own, which the pool would keep for good.</summary>
    private const int LargestPooledBody = 64 << 10;

    /// <summary>The silence check is on at exactly 1.</summary>
    public int mCheckHeartBeatEnable;

    /// <summary>The disconnect notice is on at exactly 1.</summary>
    public int mDisconnectMsgEnable;

    /// <summary>Logs the header of every message, in both directions.</summary>
    public volatile bool mNetLog;

    /// <summary>The client's own messages, which are written at once and so can all be made in one packet.</summary>
    private readonly netPackage _outgoing = new();

    private readonly netPackage _disconnectNotice = new();

    private TcpConnection? mTcpClient;
    private int mIndex;
    private int mLastDataRecvLen;
    private int mNetMsgSpecialData;
    private float mHeartBeatTick;
    private float mCheckHeartBeatTick;

    static netClient() => EngineSession.Ended += static () =>
    {
        Ins.Cleanup();
        (Ins.mHeartBeatTick, Ins.mNetLog) = (NotYet, false);
    };

    /// <summary>Its keys are the ids whose bodies are NOT decoded; its values mean nothing. Safe on any thread.</summary>
    public IDictionary<int, int> mMsgDecoder
    {
        get;
        set => field = new ConcurrentDictionary<int, int>(value);
    } = new ConcurrentDictionary<int, int>();

    private TcpConnection Connection => mTcpClient ?? throw new InvalidOperationException("The network client needs Init() first.");

    /// <summary>Starts over with a new, closed connection. The exempted ids stay.</summary>
    public void Init()
    {
        // The receive thread reads Ins, which takes no lock, so it must not be the first to.
        _ = Ins;
        DropConnection();
        mTcpClient = new TcpConnection { receiver = new netReceiver(), onDisconnect = OnDisconnect };
    }

    public void Cleanup()
    {
        DropConnection();
        mMsgDecoder.Clear();
    }

    /// <summary>The callback gets the outcome within five seconds. Before <see cref="Init"/> nothing happens.</summary>
    public void Connect(string srvIP, ushort srvPort, Action<bool>? callback)
    {
        mTcpClient?.Connect(srvIP, srvPort, OnOutcome, ConnectTimeoutSeconds);

        void OnOutcome(bool connected)
        {
            // The silence of the last connection is not this one's.
            mCheckHeartBeatTick = NotYet;
            callback?.Invoke(connected);
        }
    }

    public void Disconnect() => mTcpClient?.Close();

    /// <summary>Does nothing: the scripts learn of a loss from the notice, or from <see cref="GetNetState"/>.</summary>
    public void OnDisconnect()
    {
    }

    /// <summary>0 closed, 1 connecting, 2 connected.</summary>
    public int GetNetState() => (int)Connection.state;

    /// <summary>Hands the scripts up to 100 messages; while not connected, the disconnect notice instead, if that is on.</summary>
    public void Tick()
    {
        if (Connection.state == TcpConnection.State.Connected)
        {
            mLastDataRecvLen = 0;
            Connection.Update();
            heartBeat();
        }
        else if (mDisconnectMsgEnable == On)
        {
            _disconnectNotice.Prepare(MSG_SC_NETWORK_DISCONNECTED, 0, 0, 0, 0, 0);
            LuaNetworkController.Inst().handleMessage(_disconnectNotice);
        }
    }

    /// <summary>Numbers and sends a packet. It takes its number even when the client is not connected.</summary>
    public void SendNetMessage(netPackage netPkg)
    {
        if (mTcpClient is null)
        {
            return;
        }

        netPkg.EncodeHeader(mIndex++);
        mTcpClient.Send(netPkg);
        if (mNetLog)
        {
            Log.Info("send msg: " + netPkg.GetHeader().ToLogText());
        }
    }

    /// <summary>Sends a message without a body, which also puts off the next heartbeat.</summary>
    public void SendNetMessage(int msgId, int param1, int param2, int param3, int param4, int recog)
    {
        SendOutgoing(msgId, param1, param2, param3, param4, recog, body: default, bodyLength: 0);
        mHeartBeatTick = Clock.RealTime;
    }

    /// <summary>Sets what <see cref="LuaNetworkController.SendMsg"/> sends as the fourth parameter.</summary>
    public void SetNetMessageTypeSData(int data) => mNetMsgSpecialData = data;

    public int GetNetMessageTypeSData() => mNetMsgSpecialData;

    /// <summary>Exempts an id's bodies from decoding, whatever <paramref name="decode"/> is.</summary>
    public void AddMsgDecoder(int msgId, int decode) => mMsgDecoder[msgId] = decode;

    public bool IsNeedDecoder(int msgId) => !mMsgDecoder.ContainsKey(msgId);

    /// <summary>Sends a heartbeat when one is due, and closes a connection that has been silent for too long.</summary>
    public void heartBeat()
    {
        float now = Clock.RealTime;
        if (mHeartBeatTick == NotYet)
        {
            mHeartBeatTick = now;
        }

        if (now - mHeartBeatTick >= HEART_BEAT_DURATION)
        {
            SendNetMessage(MSG_CS_HEART_BEAT_KEEP, 0, 0, 0, 0, 0);
        }

        if (mCheckHeartBeatEnable == On)
        {
            CheckSilence(now);
        }
    }

    /// <summary>Notes a sign of life.</summary>
    public void onReceive() => mLastDataRecvLen = 1;

    /// <summary>Switches the silence check; the heartbeat itself is always sent.</summary>
    public void setHeartBeatEnable(int v) => (mCheckHeartBeatEnable, mCheckHeartBeatTick) = (v, Clock.RealTime);

    public void setDisconnectMsgEnable(int v) => (mDisconnectMsgEnable, mCheckHeartBeatTick) = (v, Clock.RealTime);

    /// <summary>
    /// Sends a message in the client's own packet. The body is copied into an array of the pool for the write, so the
    /// caller's bytes may lie anywhere, a script's string included.
    /// </summary>
    /// <returns>False when the body is too long for a packet, and nothing was sent.</returns>
    /// <exception cref="ArgumentOutOfRangeException">The length is more than the bytes given.</exception>
    internal bool SendOutgoing(int msgId, int param1, int param2, int param3, int param4, int recog, ReadOnlySpan<byte> body, int bodyLength)
    {
        _outgoing.Prepare(msgId, param1, param2, param3, param4, recog);
        byte[]? copy = null;
        try
        {
            if (!body.IsEmpty && bodyLength > 0)
            {
                if (_outgoing.Refusal(bodyLength) <= 0)
                {
                    return false;
                }

                ArgumentOutOfRangeException.ThrowIfGreaterThan(bodyLength, body.Length);
                copy = bodyLength <= LargestPooledBody ? BufferPool.Get(bodyLength, powOf2: true) : new byte[bodyLength];
                body[..bodyLength].CopyTo(copy);
                _outgoing.WriteData(copy, bodyLength);
            }

            SendNetMessage(_outgoing);
            return true;
        }
        finally
        {
            _outgoing.Reset();
            if (copy is { Length: <= LargestPooledBody })
            {
                BufferPool.Recycle(copy);
            }
        }
    }

    private void CheckSilence(float now)
    {
        if (mLastDataRecvLen > 0 || mCheckHeartBeatTick == NotYet)
        {
            mCheckHeartBeatTick = now;
        }

        if (now - mCheckHeartBeatTick >= CHECK_HEART_BEAT_DURATION && mTcpClient?.state == TcpConnection.State.Connected)
        {
            mTcpClient.Close();
        }
    }

    private void DropConnection()
    {
        Disconnect();
        mTcpClient = null;
        (mIndex, mLastDataRecvLen, mNetMsgSpecialData) = (0, 0, 0);
        (mCheckHeartBeatEnable, mDisconnectMsgEnable, mCheckHeartBeatTick) = (0, 0, NotYet);
    }
}
