/*
 * Checks the blending of each sprite shader by drawing one square over a blue background and
 * reading the pixel at its centre. The option selects the material state: "split" turns a keyword
 * on, "glow" changes two blend factors, and an empty one leaves both alone.
 */
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Sprites;

public sealed class SpriteShaderTests : PictureTest
{
    // A red picture whose second texture is half transparent, over blue. A linear half is 188 in sRGB.
    [Theory]
    [InlineData("Mobile/Black", "", 0, 0, 0)]
    [InlineData("Mobile/Black", "split", 0, 0, 188)]
    [InlineData("Mobile/ColorSet", "split", 188, 0, 188)]
    [InlineData("Mobile/ColorSet", "glow", 255, 0, 255)]
    [InlineData("Unlit/Transparent Colored MainAlpha", "", 188, 0, 188)]
    [InlineData("Unlit/FillSolid", "", 255, 255, 255)]
    [InlineData("VelaFramework/HudText", "", 255, 255, 255)]
    public void EachShaderBlendsAsItsNameSays(string shader, string option, byte red, byte green, byte blue)
    {
        DefaultPipeline.Activate();
        Props.Camera("Camera", new Vector3(0, 0, -2)).BackgroundColor = Color.Blue;
        Material material = Props.Picture(Props.Pattern(1, (_, _) => Color.Red), shader);
        // The second texture is green, so a shader that took colour from it and not just alpha
        // would show green where the expected value is 0.
        Texture half = Props.Pattern(1, (_, _) => new Color(0, 1, 0, 0.5f));
        material.SetTexture("_AlphaTex", half);
        material.SetTexture("_MainAlpha", half);
        material.SetKeyword("_IS_ALQHA_SQLIT", option == "split");
        if (option == "glow")
        {
            material.SetFloat("_SrcBlend", 1);
            material.SetFloat("_DstBlend", 6);
        }

        Props.Square(material, Vector3.Zero).Transform.Rotate(new Vector3(0, 180, 0));
        Step();

        AssertPixel(Vector3.Zero, new Color32(red, green, blue));
    }
}
