using Vela.Lua;

namespace Vela.Client.Sprites;

/// <summary>A text of glyph sprites. A character without a glyph takes no room. Labels share the material they are given.</summary>
[LuaBound]
public sealed class CSSpriteMeshAtlasLabel : GlyphMeshLabel
{
    /// <summary>For the scripts' own use.</summary>
    public static bool isReleaseOther = true;

    [Stored] private CSSpriteAtlasChar? spriteAtlas;

    public CSSpriteAtlasChar? SpriteAtlas { get => spriteAtlas; set => Change(ref spriteAtlas, value); }

    public override void Fill()
    {
        if (!mat.Exists() || !ShowIfAnyText())
        {
            return;
        }

        if (spriteAtlas.Exists())
        {
            Spell(spriteAtlas, mat);
        }
        else
        {
            Output.Renderer.Enabled = false;
        }
    }
}
