/*
 * Configures the BenchmarkDotNet runs and prints their results. Program picks suites with
 * HasBenchmarks, runs each with the configuration from Create and hands the summary to Print. The
 * configuration silences BenchmarkDotNet's own log, so Print writes the table itself, and its
 * result decides the exit code.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Exporters;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;

namespace Vela.Benchmarks;

/// <summary>Short runs in this very process: the targets are ratios and bytes, which need no more.</summary>
internal static class QuickConfig
{
    /// <summary>
    /// GetMethods gives public methods only, so a benchmark on a private method does not make its
    /// class a suite.
    /// </summary>
    public static bool HasBenchmarks(Type type) =>
        type.GetMethods().Any(method => method.IsDefined(typeof(BenchmarkAttribute), inherit: true));

    public static IConfig Create() => ManualConfig.CreateEmpty()
        .AddJob(Job.Default
            .WithToolchain(new InProcessEmitToolchain(TimeSpan.FromMinutes(10), logOutput: false))
            .WithIterationTime(TimeInterval.FromMilliseconds(150))
            .WithWarmupCount(6)
            .WithIterationCount(7)
            .WithEvaluateOverhead(false))
        .AddDiagnoser(new MemoryDiagnoser(new MemoryDiagnoserConfig(displayGenColumns: false)))
        .AddColumnProvider(DefaultColumnProviders.Instance)
        .AddLogger(NullLogger.Instance)
        .HideColumns(Column.Error, Column.RatioSD, Column.AllocRatio)
        .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "results"));

    /// <returns>Whether every benchmark ran.</returns>
    public static bool Print(Summary summary)
    {
        var text = new AccumulationLogger();
        MarkdownExporter.Console.ExportToLog(summary, text);
        // Table rows start with a bar; the filter drops the description of the machine that the
        // exporter puts above them.
        foreach (string row in text.GetLog().Split('\n').Where(line => line.StartsWith('|')))
        {
            Console.WriteLine(row);
        }

        // All is true for an empty sequence, so a run that validation stopped before it made any
        // report would pass without the check for critical errors.
        bool succeeded = !summary.HasCriticalValidationErrors && summary.Reports.All(report => report.Success);
        if (!succeeded)
        {
            Console.Error.WriteLine($"A benchmark failed; see {summary.LogFilePath}");
        }

        return succeeded;
    }
}
