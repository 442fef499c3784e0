namespace Vela.Client.Sprites;

/// <summary>The names that the quad sprites' shaders go by and answer to.</summary>
internal static class SpriteShaders
{
    public const string ColorSet = "Mobile/ColorSet";
    public const string Black = "Mobile/Black";
    public const string GreyKeyword = "_MAIN_TEX_GRY";
    public const string SplitAlphaKeyword = "_IS_ALQHA_SQLIT";

    public static readonly int Tint = ShaderId.Of("_MainTexRGBA");
    public static readonly int Grey = ShaderId.Of("_MainTexGrey");
    public static readonly int AlphaTexture = ShaderId.Of("_AlphaTex");
}
