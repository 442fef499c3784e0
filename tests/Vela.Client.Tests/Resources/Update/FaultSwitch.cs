using Vela.Testing;

namespace Vela.Client.Tests.Resources;

/// <summary>The ways in which an update server can fail at serving package files.</summary>
public enum ServerFault
{
    /// <summary>Answers 200 with the whole file.</summary>
    IgnoresRanges,

    /// <summary>Says, and sends, one byte less than was asked for.</summary>
    ShortLength,

    /// <summary>Closes the connection half way through the body.</summary>
    ClosesMidBody,

    /// <summary>Sends bytes that fail the hash check.</summary>
    WrongBytes,

    /// <summary>Sends one byte every half second of the program's clock.</summary>
    Trickle,

    /// <summary>Sends the head of its answer, and then nothing.</summary>
    Stalls,
    Status500,
    Status404,

    /// <summary>Resets the connection half way through the body.</summary>
    ConnectionReset,
}

/// <summary>Makes the package files of an update server fail in one way while <see cref="Fault"/> is set.</summary>
internal sealed class FaultSwitch
{
    private readonly string _root;
    private readonly TimeProvider _clock;

    /// <param name="root">The folder that the server serves.</param>
    /// <param name="clock">The program's clock, by which a trickle is slow.</param>
    public FaultSwitch(LoopbackHttpServer http, string root, TimeProvider clock)
    {
        (_root, _clock) = (root, clock);
        http.Intercept = (request, answer) => Fault is { } fault && request.Range is not null ? Spoil(fault, request, answer) : answer;
    }

    public ServerFault? Fault { get; set; }

    private Answer Spoil(ServerFault fault, SeenRequest request, Answer answer) => fault switch
    {
        ServerFault.IgnoresRanges => Answer.Of(File.ReadAllBytes(_root + request.Path)),
        ServerFault.ShortLength => answer with { Length = answer.Length - 1 },
        ServerFault.ClosesMidBody => answer with { DropAfter = answer.Length / 2 },
        ServerFault.WrongBytes => answer.WithBody(body => [.. body.Select(value => (byte)~value)]),
        ServerFault.Trickle => answer with { Trickle = TimeSpan.FromSeconds(0.5), Clock = _clock },
        ServerFault.Stalls => answer with { StallAfter = 0 },
        ServerFault.Status500 => Answer.Of("Something broke.", 500),
        ServerFault.Status404 => Answer.Of("There is no such file.", 404),
        ServerFault.ConnectionReset => answer with { DropAfter = answer.Length / 2, Resets = true },
        _ => throw new ArgumentOutOfRangeException(nameof(fault)),
    };
}
