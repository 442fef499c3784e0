/*
 * Checks that a label in a packed template is drawn with the font file packed beside it: in a
 * monospaced face "iiii" and "WWWW" are equally wide, which a fallback to a proportional face
 * would not give.
 */
using SkiaSharp;
using Vela.Client.Tests.Support;
using VelaFramework;

namespace Vela.Client.Tests.Ui;

public sealed class FontAssetTests : EngineTest
{
    [Fact]
    public void APackedFontFileGivesATemplateItsOwnFace()
    {
        using SKStreamAsset file = SKFontManager.Default.MatchFamily("DejaVu Sans Mono").OpenStream();
        var content = new TestContent(Folder);
        content.Write("mono.ttf", SKData.Create(file).AsSpan());
        content.Write("label.prefab", """{ "components": { "UiText": { "text": "iiii", "font": "mono.ttf" } } }""");
        content.Mount();

        UiText label = ResourceManager.Instantiate("label.prefab")!.GetComponent<UiText>()!;
        float narrow = label.PreferredWidth;
        label.Text = "WWWW";

        Assert.Equal(narrow, label.PreferredWidth);
    }
}
