/*
 * Writes a settings asset and the profile it refers to into test content, then checks that the
 * activated pipeline draws with both.
 */
using Vela.Client.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Pipeline;

public sealed class StoredSettingsTests : PictureTest
{
    [Fact]
    public void ContentBringsItsOwnSettingsProfileAndCurves()
    {
        var content = new TestContent(Folder);
        content.BuiltIn.Write("PipelineSettings.asset", """
            { "$type": "ForwardRendererPipeAsset", "msaaQuality": 4, "effectSetting": "Negative.asset" }
            """);
        content.BuiltIn.Write("Negative.asset", """
            {
              "$type": "PostProcessingAsset",
              "bloomEnable": false,
              "colorCurves": { "activeFlag": 1, "master": { "m_Curve": [[0, 1, -1, -1], [1, 0, -1, -1]] } }
            }
            """);
        // The content must be mounted before Activate looks for settings, which is why the class
        // does not build on PipelineTest.
        content.Mount();

        KesRenderPipelineAsset settings = DefaultPipeline.Activate();
        Props.Camera("Camera", Vector3.Zero).BackgroundColor = Color.Red;
        Step();

        // The file leaves out the shadow distance, so 60 is the default.
        Assert.Equal((MsaaQuality._4x, 60f), (settings.msaaQuality, settings.shadowDistance));
        // The falling master curve maps 1 to 0 and 0 to 1, which turns red into cyan.
        AssertPixel(160, 90, Color.Cyan);
    }
}
