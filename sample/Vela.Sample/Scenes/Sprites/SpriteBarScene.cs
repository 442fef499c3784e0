/*
 * Builds fill bars and sprite texts from a single JSON prefab. WriteContent generates the bar
 * picture, the digit sheet, the character list, the materials and the prefab that ties them
 * together by file name. Populate instantiates the prefab and changes one value from code, the
 * fill of the tiled bar; the other settings come from the JSON.
 */
using SkiaSharp;
using Vela.Client.Sprites;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>Fill bars and texts made of sprites, all from one template.</summary>
public sealed class SpriteBarScene : FlatScene
{
    /// <summary>
    /// Left, Middle and Right differ in position and mAnchor alone, so they compare which half of
    /// the picture remains. Tiled gives its position twice, in the node and in originLocalPosition,
    /// and the two must be kept equal. Score and Twin have the same digits, so the '?' in Score
    /// should leave no gap between them. Pieces names its own child Glyph as the template for its
    /// characters.
    /// </summary>
    private const string Bars = """
        { "children": [
          { "name": "Full", "position": [-150, 120, 0], "components": {
            "CSSpriteMesh": { "mat": "bar.mat", "mPicture": "bar.png" } } },
          { "name": "Left", "position": [-150, 80, 0], "components": {
            "CSSpriteMesh": { "mat": "bar.mat", "mPicture": "bar.png", "mFillCount": 0.5, "mAnchor": 1 } } },
          { "name": "Middle", "position": [-150, 40, 0], "components": {
            "CSSpriteMesh": { "mat": "bar.mat", "mPicture": "bar.png", "mFillCount": 0.5, "mAnchor": 0 } } },
          { "name": "Right", "position": [-150, 0, 0], "components": {
            "CSSpriteMesh": { "mat": "bar.mat", "mPicture": "bar.png", "mFillCount": 0.5, "mAnchor": 2 } } },
          { "name": "Tiled", "position": [-50, -80, 0], "components": {
            "SpriteRenderer": { "sprite": "bar.png" },
            "CSSpriteRender": { "originLocalPosition": [-50, -80, 0], "originSize": [400, 20], "anchor": 1 } } },
          { "name": "Score", "position": [50, 120, 0], "components": {
            "CSSpriteMeshAtlasLabel": { "mat": "digits.mat", "spriteAtlas": "digits.asset", "mText": "12?34" } } },
          { "name": "Twin", "position": [50, 80, 0], "components": {
            "CSSpriteMeshAtlasLabel": { "mat": "digits.mat", "spriteAtlas": "digits.asset", "mText": "1234" } } },
          { "name": "Pieces", "position": [50, 40, 0],
            "components": { "CSSpriteRenderAtlasLabel": {
              "template": "./Glyph", "spriteAtlas": "digits.asset", "mText": "12?34", "anchor": 1 } },
            "children": [{ "name": "Glyph", "components": { "SpriteRenderer": {}, "CSSpriteRender": { "spriteRender": "." } } }] }
        ] }
        """;

    public override string Name => "sprite-bars";

    public override string Help =>
        "Bars cut to a half from each side, a tiled bar at three quarters, and sprite texts that skip a '?'.";

    public override void WriteContent(ContentFolder content)
    {
        // Four 50-pixel blocks fill the 200-pixel bar, so the colours tell which part was kept:
        // the left half is red and yellow, the right half lime and blue.
        SKColor[] quarters = [SKColors.Red, SKColors.Yellow, SKColors.Lime, SKColors.Blue];
        content.Paint("bar.png", 200, 20, canvas =>
        {
            foreach ((int index, SKColor color) in quarters.Index())
            {
                canvas.Box(index * 50, 0, 50, 20, 0, color);
            }
        });
        // At one pixel per unit the bar measures 200 by 20 units, the scale that the prefab's
        // positions and the tiled bar's size of 400 by 20 assume.
        content.Write("bar.png.json", """{ "pixelsPerUnit": 1 }""");
        DigitArt.Write(content, "digits.png", Palette.Cream);
        string glyphs = string.Join(", ", DigitArt.Characters.Select(character => $"\"digits.png#{character}\""));
        // With two dollar signs, single braces are plain JSON and the doubled ones insert the
        // list.
        content.Write("digits.asset", $$"""{ "$type": "CSSpriteAtlasChar", "spriteList": [{{glyphs}}] }""");
        content.Write("bar.mat", """{ "shader": "Mobile/ColorSet" }""");
        content.Write("digits.mat", """{ "shader": "Mobile/ColorSet" }""");
        content.Write("bars.prefab", Bars);
    }

    /// <summary>
    /// The bar is found by its name in the prefab, so renaming Tiled there breaks this line. Three
    /// quarters of its 400 units is 300, or one and a half bar pictures.
    /// </summary>
    protected override void Populate() =>
        ResourceManager.Instantiate("bars.prefab")!.Transform.Find<CSSpriteRender>("Tiled")!.fillAmount = 0.75f;
}
