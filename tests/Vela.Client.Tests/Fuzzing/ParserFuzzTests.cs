using System.Diagnostics;
using System.Globalization;

namespace Vela.Client.Tests.Fuzzing;

/// <summary>
/// Damaged input of every kind that comes from outside reaches its parser, which must report it only in its documented
/// way, soon, and without claiming memory that the input cannot back. Set VELA_FUZZ_ITERATIONS for a longer run.
/// </summary>
public sealed class ParserFuzzTests(FuzzSeeds seeds) : EngineTest, IClassFixture<FuzzSeeds>
{
    private const int Seed = 19;
    private const int UsualIterations = 4000;
    private const long MostBytesAllocated = 200L << 20;
    private const int BytesShown = 64;

    private static readonly TimeSpan UsualShare = TimeSpan.FromSeconds(2.5);
    private static readonly TimeSpan LongestInput = TimeSpan.FromSeconds(2);

    /// <summary>A parser that has not returned by then never will: the run ends, keeping the input.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromSeconds(30);

    /// <summary>
    /// What the runtime says of a fault in the code rather than in the data. Where a caller logs every failure of a
    /// parser, as asset loading does, these must not be among them.
    /// </summary>
    private static readonly string[] FaultMessages =
    [
        .. new Action[]
        {
            static () => _ = ((object?)null)!.ToString(),
            static () => _ = Array.Empty<int>()[0],
            static () => _ = new List<int>()[0],
            static () => _ = checked(int.MaxValue + int.Parse("1", CultureInfo.InvariantCulture)),
            static () => _ = (string)(object)1,
        }.Select(FirstSentenceOfFault),
    ];

    public static TheoryData<string> Parsers => [.. ParserTargets.Names];

    [Theory]
    [MemberData(nameof(Parsers))]
    public void DamagedInputGetsOnlyTheDocumentedErrorSoonAndWithinMemory(string parser)
    {
        ParserTarget target = ParserTargets.For(parser, seeds);
        Assert.NotEmpty(target.Seeds);
        foreach (byte[] seed in target.Seeds)
        {
            target.Parse(target.Seal([.. seed]));
        }

        var mutator = new Mutator(Seed);
        (int iterations, TimeSpan share) = Requested();
        var spent = Stopwatch.StartNew();
        for (int i = 0; i < iterations && spent.Elapsed < share; i++)
        {
            byte[] input = target.Seal(mutator.Mutate(target.Seeds));
            int index = i;
            using var watchdog = new Timer(
                _ => System.Environment.FailFast($"Input {index} of the {parser} hangs: {Keep(parser, index, input)}"),
                null,
                Hang,
                Timeout.InfiniteTimeSpan);
            if (Run(target, input) is { } problem)
            {
                Assert.Fail($"Input {i} of the {parser}, {Keep(parser, i, input)}: {problem}");
            }
        }
    }

    /// <summary>The environment asks for a number of inputs; without it the test stops after a few seconds.</summary>
    private static (int Iterations, TimeSpan Share) Requested() =>
        int.TryParse(System.Environment.GetEnvironmentVariable("VELA_FUZZ_ITERATIONS"), NumberStyles.None, CultureInfo.InvariantCulture, out int asked)
            ? (asked, TimeSpan.MaxValue)
            : (UsualIterations, UsualShare);

    private static string FirstSentenceOfFault(Action fault)
    {
        try
        {
            fault();
            throw new InvalidOperationException("That was no fault.");
        }
        catch (SystemException error) when (error is not InvalidOperationException)
        {
            return error.Message[..(error.Message.IndexOf('.', StringComparison.Ordinal) + 1)];
        }
    }

    /// <summary>Saves a failing input to be read again, and describes it.</summary>
    private static string Keep(string parser, int index, byte[] input)
    {
        string folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "fuzz-failures")).FullName;
        string file = Path.Combine(folder, $"{parser.Replace(' ', '-')}-{index}.bin");
        File.WriteAllBytes(file, input);
        return $"{input.Length} bytes from {Convert.ToHexString(input.AsSpan(0, Math.Min(input.Length, BytesShown)))} on, in {file}";
    }

    /// <summary>What is wrong with how the parser took the input, if anything.</summary>
    private string? Run(ParserTarget target, byte[] input)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        var time = Stopwatch.StartNew();
        string? problem = null;
        try
        {
            target.Parse(input);
        }
        catch (Exception error) when (!target.Documents(error))
        {
            problem = error.ToString();
        }
        catch (Exception)
        {
            // The documented report of bad input.
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        string? fault = Logs.TakeErrors().FirstOrDefault(error => FaultMessages.Any(fault => error.Contains(fault, StringComparison.Ordinal)));
        Logs.TakeWarnings();
        Logs.TakeInformation();
        return problem
            ?? (fault is not null ? $"it logged a fault of the code: {fault}" : null)
            ?? (time.Elapsed > LongestInput ? $"it took {time.Elapsed.TotalSeconds:0.0} s" : null)
            ?? (allocated > MostBytesAllocated ? $"it allocated {allocated >> 20} MiB" : null);
    }
}
