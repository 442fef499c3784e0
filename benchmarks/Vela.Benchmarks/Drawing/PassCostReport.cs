/*
 * Prints a table of what each pipeline pass costs, with extra rows for passes that have variants.
 * A first measurement with everything on supplies the list of passes; each variant is then
 * measured on a new stage, and only the row of its own pass is printed. Times are divided by the
 * copy timed in the same measurement, so rows from different stages can be compared.
 */
using Vela.Client.Pipeline;

namespace Vela.Benchmarks.Drawing;

/// <summary>What each pass of the pipeline costs at 1280 × 720, as a multiple of one plain full-screen copy.</summary>
internal sealed class PassCostReport : IReport
{
    /// <summary>Each changes the stage's settings for one pass.</summary>
    private static readonly (string Pass, string Setting, Action<PassStage> Change)[] Variants =
    [
        (nameof(DrawMainLightPass), "2 cascades", stage => stage.Settings.cascadesCount = 2),
        (nameof(DrawMainLightPass), "a map of 1024", stage => stage.Settings.MainLightShadowReslution = ShadowResolution._1024),
        (nameof(SSAOPass), "half size", stage => stage.Profile.ssaoDownSample = 1),
        (nameof(SSAOPass), "horizon", stage => stage.Profile.ssaoType = SSAOType.HBAO),
        (nameof(DrawBloomPass), "halving levels", stage => stage.Profile.bloomScale = Vector4.One),
        (nameof(UberPass), "FXAA", stage => stage.Profile.aaSetting = AASetting.FXAA),
        (nameof(UberPass), "FXAA, high", stage => stage.Profile.aaSetting = AASetting.FXAA3_HIGH),
        (nameof(UberPass), "grading alone", stage => stage.Profile.bloomEnable = stage.Profile.distortionEnable = false),
    ];

    public void Run(TextWriter output)
    {
        FrameCost everything = Measure(_ => { });
        output.WriteLine($"One copy takes {everything.CopyMilliseconds:F2} ms.");
        output.WriteLine($"A warm frame with everything on allocates {everything.Bytes} bytes.");
        output.WriteLine("| pass | draws | copies |\n|---|---|---|");
        foreach (string pass in everything.Passes.Keys)
        {
            Print(everything, pass, $"`{pass}`");
            // Variants are matched by pass name, so one whose pass did not run in the first
            // measurement prints nothing.
            foreach ((_, string setting, Action<PassStage> change) in Variants.Where(variant => variant.Pass == pass))
            {
                Print(Measure(change), pass, $"`{pass}`, {setting}");
            }
        }

        // A pass of 3 ms beside a copy of 0.5 ms prints as 6.0. The lookup throws if the pass is
        // missing, so a variant must leave its own pass running.
        void Print(FrameCost frame, string pass, string label) => output.WriteLine(
            $"| {label} | {frame.Passes[pass].Draws} | {frame.Passes[pass].Milliseconds / frame.CopyMilliseconds:F1} |");
    }

    private static FrameCost Measure(Action<PassStage> change)
    {
        // A stage of its own for each change means that no setting has to be put back, and
        // disposing it ends its engine before the next starts.
        using var stage = new PassStage();
        change(stage);
        return stage.Measure();
    }
}
