/*
 * Chooses the types whose full name contains the first argument, runs those with benchmarks
 * through BenchmarkDotNet, then runs the reports. The exit code is 0 only if every suite
 * succeeded. A single argument equal to StartUpReport.BareArgument skips all this and makes
 * ClearBareWindow's result the exit code.
 */
using System.Globalization;
using BenchmarkDotNet.Running;
using Vela.Benchmarks;
using Vela.Benchmarks.Game;

if (args is [StartUpReport.BareArgument])
{
    return StartUpReport.ClearBareWindow();
}

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

// Every name contains the empty string, so without arguments everything runs.
string filter = args.Length > 0 ? args[0] : "";
Type[] chosen =
[
    .. typeof(IReport).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.FullName!.Contains(filter, StringComparison.OrdinalIgnoreCase))
        .OrderBy(type => type.FullName, StringComparer.Ordinal),
];
Type[] suites = Array.FindAll(chosen, QuickConfig.HasBenchmarks);
Type[] reports = Array.FindAll(chosen, type => type.IsAssignableTo(typeof(IReport)));
if (suites.Length + reports.Length == 0)
{
    Console.Error.WriteLine($"No benchmark has \"{filter}\" in its name.");
    return 1;
}

bool succeeded = true;
foreach (Type suite in suites)
{
    Console.WriteLine($"\n## {suite.Name}");
    // The operator does not short-circuit, so the remaining suites still run after one has failed.
    succeeded &= QuickConfig.Print(BenchmarkRunner.Run(suite, QuickConfig.Create()));
}

foreach (Type report in reports)
{
    Console.WriteLine($"\n## {report.Name}");
    ((IReport)Activator.CreateInstance(report)!).Run(Console.Out);
}

return succeeded ? 0 : 1;
