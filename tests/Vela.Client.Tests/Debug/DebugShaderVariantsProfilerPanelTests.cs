/*
 * Checks the page that counts materials by shader name and enabled keywords. One test adds the
 * page to an open window and presses its button, the other calls TakeSample directly and compares
 * the rows. Both create their materials before sampling.
 */
using Vela.Client.DebugTools;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugShaderVariantsProfilerPanelTests : DebugGuiTest
{
    [Fact]
    public void APageThatABuildAddsSamplesOnItsButton()
    {
        var keyed = new Material(Shader.Require("Vela/Ui")) { Name = "Crate" };
        keyed.SetKeyword("FOG", isEnabled: true);
        DebugTool tool = OpenWindow(restored: true);
        var page = new DebugShaderVariantsProfilerPanel();
        tool.AddPanel("Profiler/ShaderVariants", page);
        ChoosePage("Profiler");
        ChoosePage("ShaderVariants", "Profiler", depth: 1);
        TestInput.Click(At(640, 143));
        Step();
        Assert.Contains(page.samples, sample => sample.name == "Vela/Ui:FOG");
    }

    [Fact]
    public void MaterialsAreCountedByShaderAndKeywordsInTheirOrder()
    {
        Shader ui = Shader.Require("Vela/Ui"), text = Shader.Require("Unlit/Text");
        Material Lit(Shader shader, string name, params string[] keywords)
        {
            var material = new Material(shader) { Name = name };
            foreach (string keyword in keywords)
            {
                // Keywords are enabled in argument order, which the sampled name repeats, so
                // "swapped" gets a row of its own.
                material.SetKeyword(keyword, isEnabled: true);
            }

            return material;
        }

        Material[] materials =
        [
            Lit(ui, "first", "SAMPLED_FOG", "SAMPLED_RIM"), Lit(ui, "second", "SAMPLED_FOG", "SAMPLED_RIM"), Lit(ui, "swapped", "SAMPLED_RIM", "SAMPLED_FOG"),
            Lit(text, "other shader", "SAMPLED_FOG", "SAMPLED_RIM"), Lit(ui, "plain"),
        ];
        var page = new DebugShaderVariantsProfilerPanel();
        page.TakeSample();

        // The filter drops materials made elsewhere, and "plain" too, as it has no keyword.
        // "first" and "second" share a name, so they make one row with count 2 that shows the
        // first one's material. The text shader was used later but comes first, so rows are
        // ordered by name and not by creation.
        Assert.Equal(
            [
                ("Unlit/Text:SAMPLED_FOG SAMPLED_RIM", "other shader", 1), ("Vela/Ui:SAMPLED_FOG SAMPLED_RIM", "first", 2),
                ("Vela/Ui:SAMPLED_RIM SAMPLED_FOG", "swapped", 1),
            ],
            page.samples.Where(sample => sample.name.Contains("SAMPLED_", StringComparison.Ordinal)).Select(sample => (sample.name, sample.material, sample.count)));
        // Keeps the materials reachable until the sample has been compared, so that the collector
        // cannot take them earlier.
        GC.KeepAlive(materials);
    }
}
