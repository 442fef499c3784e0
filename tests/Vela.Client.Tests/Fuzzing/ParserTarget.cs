namespace Vela.Client.Tests.Fuzzing;

/// <summary>One parser of outside input, as the fuzz test drives it.</summary>
/// <param name="Seeds">The good inputs that are damaged.</param>
/// <param name="Parse">Reads one input as the client does.</param>
/// <param name="Documented">The exceptions by which the parser reports bad input; none when it must take anything.</param>
internal sealed record ParserTarget(IReadOnlyList<byte[]> Seeds, Action<byte[]> Parse, params Type[] Documented)
{
    /// <summary>Makes a damaged input whole where the parser would see no further than a checksum or a wrapper.</summary>
    public Func<byte[], byte[]> Seal { get; init; } = static input => input;

    public bool Documents(Exception error) => Documented.Any(type => type.IsInstanceOfType(error));
}
