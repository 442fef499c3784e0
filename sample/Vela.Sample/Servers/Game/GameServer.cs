/*
 * Runs the game with one loop that accepts connections, another that moves the realm's clock on,
 * and a ServeAsync task for each accepted connection. These overlap, so once they run, the realm,
 * the visitor list and the end of an outage are used only under _gate. A packet goes from the
 * visitor's reading loop to Handle, which parses it and calls the realm; the realm's news is
 * queued on the visitors. Cancelling _stopping ends both loops and the connections.
 */
using System.Net;
using System.Net.Sockets;
using Vela.Sample.Servers.Messages;

namespace Vela.Sample.Servers;

/// <summary>How lively the island is, and by which clock.</summary>
public sealed record GameServerOptions(int Villagers = 36, double BlowsPerSecond = 0.7)
{
    public TimeProvider Time { get; init; } = TimeProvider.System;
}

/// <summary>The sample's game server, on loopback only.</summary>
public sealed class GameServer : IDisposable
{
    /// <summary>Said in the chat, this drops every client for a while, to show how the game reconnects.</summary>
    private const string OutageCommand = "/outage";
    private const double OutageSeconds = 3;

    private static readonly TimeSpan TickInterval = TimeSpan.FromMilliseconds(10);

    private readonly Lock _gate = new();
    private readonly CancellationTokenSource _stopping = new();
    private readonly List<Visitor> _visitors = [];
    private readonly TcpListener _listener;
    private readonly Realm _realm;
    private readonly Task _running;
    private double _outageEnd;

    /// <param name="port">0 takes a free one.</param>
    /// <param name="options">How lively the island is.</param>
    /// <exception cref="SocketException">The port is taken.</exception>
    public GameServer(int port, GameServerOptions options)
    {
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        _realm = new Realm(options);
        // The loops start last because they use the listener and the realm at once.
        _running = Task.WhenAll(Task.Run(AcceptAsync), Task.Run(() => TickAsync(options.Time)));
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public void Dispose()
    {
        _stopping.Cancel();
        // Waits until neither loop can touch the listener any more. Cancellation ends them with an
        // exception, which is suppressed here.
        _running.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        _listener.Dispose();
    }

    private async Task TickAsync(TimeProvider time)
    {
        using var timer = new PeriodicTimer(TickInterval);
        long started = time.GetTimestamp();
        while (await timer.WaitForNextTickAsync(_stopping.Token))
        {
            lock (_gate)
            {
                // The step is all the time since the start less what the realm has counted, so
                // late ticks add no drift: with Now at 2.00 and 2.035 seconds gone, it is 0.035.
                // The timer only sets the rhythm.
                _realm.Advance(time.GetElapsedTime(started).TotalSeconds - _realm.Now);
            }
        }
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            TcpClient client = await _listener.AcceptTcpClientAsync(_stopping.Token);
            client.NoDelay = true;
            _ = ServeAsync(new Visitor(client));
        }
    }

    private async Task ServeAsync(Visitor visitor)
    {
        lock (_gate)
        {
            if (_realm.Now < _outageEnd)
            {
                visitor.Dispose();
                return;
            }

            _visitors.Add(visitor);
        }

        await visitor.RunAsync((id, body) => Handle(visitor, id, body), _stopping.Token);
        lock (_gate)
        {
            _visitors.Remove(visitor);
            // Does nothing for a visitor that never logged in, as the realm does not list it as a
            // player.
            _realm.Leave(visitor);
        }
    }

    private void Handle(Visitor visitor, Id id, byte[] body)
    {
        lock (_gate)
        {
            // A login counts only before there is a character, the rest only after. The exception
            // ends this visitor's reading and so its connection; a malformed body does too, since
            // protobuf's parse error is an IOException.
            switch (id, visitor.Character)
            {
                case (Id.Login, null):
                    _realm.Join(visitor, Login.Parser.ParseFrom(body));
                    break;
                case (Id.Walk, { } walker):
                    _realm.Walk(walker, [.. Walk.Parser.ParseFrom(body).Path.Select(cell => new Int2(cell.X, cell.Y))]);
                    break;
                case (Id.Attack, { } attacker):
                    _realm.Attack(attacker, Attack.Parser.ParseFrom(body).Target);
                    break;
                case (Id.Say, { } speaker):
                    Hear(speaker, Say.Parser.ParseFrom(body).Text);
                    break;
                default:
                    throw new InvalidDataException($"The message {id} is out of place.");
            }
        }
    }

    private void Hear(Islander speaker, string text)
    {
        if (text == OutageCommand)
        {
            // Said at 10 seconds, this has ServeAsync turn newcomers away until 13.
            _outageEnd = _realm.Now + OutageSeconds;
            Array.ForEach([.. _visitors], visitor => visitor.Dispose());
        }
        else
        {
            _realm.Say(speaker, text);
        }
    }
}
