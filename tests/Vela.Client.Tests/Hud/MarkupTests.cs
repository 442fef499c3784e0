/*
 * Checks how the text parser turns markup into glyph, icon, animation, space and line-break units,
 * and what it does with malformed input. All tests go through the one shared parser, whose Units,
 * m_CustomObj and m_szText are read straight after ParseText. Describe flattens the units into a
 * string, so a whole parse is compared at once.
 */
using Vela.Client.Hud;
using Vela.Client.Tests.Support;

namespace Vela.Client.Tests.Hud;

public sealed class MarkupTests : ResourceTest
{
    private static HUDTextParse Parser => HUDTextParse.Instance;

    /// <summary>
    /// In the colour cases 128255000000 reads as alpha 128 and red 255, and 999 is held to 255.
    /// Numbers too large for their field stop at its maximum, and a missing height is 0. A [-]
    /// returns to the colour before, but surplus ones leave the first colour in force.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("[1#128255000000]H[0#]!", "H#FF000080!")]
    [InlineData("[2#999000000]x[ff8000]y[-]z[-][-]w", "x#FF0000FFy#FF8000FFz#FF0000FFw")]
    [InlineData(@"a\nb\\c\d\", @"a<Enter 0 0x0>b\c\d\")]
    [InlineData("a\0\nb", "a<Enter 0 0x0>b")]
    [InlineData("[4#12;20;30;40][4#;][5#nobody]", "<Icon 12 20x30><Icon 0 0x0><Icon 0 0x0>")]
    [InlineData("[4#99999999999999999999;70000]", "<Icon 2147483647 32767x0>")]
    [InlineData("[6#3;4x5][8#20-10]", "<Gif 3 4x0><Space 0 20x10>")]
    [InlineData("[3#x] [9#x [4#] [4#1x] [8#5] [8#1-2-3] [0#", "[#x] 9#x [#] [#1x] [#5] [#1-2-3] [#")]
    [InlineData("[2#12345678x] [12345G] [5#a [", "[#12345678x] [12345G] [#a [")]
    [InlineData("[7#a[00FF00]b[0#]c[0000FF][x;d]e", "ab#00FF00FFc[#0000FFFFx#0000FFFFe#0000FFFF")]
    public void MarkupBecomesUnitsAndWhatIsMalformedBecomesText(string? text, string expected)
    {
        Parser.ParseText(text);

        Assert.Equal(expected, string.Concat(Parser.Units.ToArray().Select(Describe)));
    }

    /// <summary>
    /// A letter and a colon after the semicolon choose the type and are cut from the description;
    /// an unknown letter gives None. With nothing after the colon, "f:" is itself the description.
    /// </summary>
    [Theory]
    [InlineData("[7#Shop;U:open]", "Shop", "open", UIHyperlinkType.Underline)]
    [InlineData("[7#Shop;x:open]", "Shop", "open", UIHyperlinkType.None)]
    [InlineData("[7#Shop;f:]", "Shop", "f:", UIHyperlinkType.None)]
    [InlineData("[7#Shop] now", "Shop", "", UIHyperlinkType.None)]
    [InlineData("[7#Shop] now;F:a]", "Shop] now", "a", UIHyperlinkType.Underline_Flash)]
    [InlineData("[7#[FF0000]Shop;a]", "", "a", UIHyperlinkType.None)]
    public void ALinkGivesItsTextItsDescriptionAndItsType(string text, string shown, string description, UIHyperlinkType type)
    {
        Parser.ParseText(text);

        UIFontCustomObject link = Assert.Single(Parser.m_CustomObj);
        Assert.Equal((shown, description, type), (link.m_szLink, link.m_szCustomDesc, link.m_HyperlinkType));
    }

    [Fact]
    public void AnyTextParsesAndItsPlainTextHoldsEveryGlyph()
    {
        string[] pieces = "[ ] # ; - \\ \0 n 0 255 FF8 [0# [1# [2# [4# [5# [6# [7# [8# [9#".Split(' ');
        // The fixed seed makes a failing run repeatable. Most runs join up to 9 pieces, and one in
        // a hundred up to 399, to reach long and deeply broken input too.
        var random = new Random(1);
        for (int run = 0; run < 5000; run++)
        {
            Parser.ParseText(string.Concat(random.GetItems(pieces, random.Next(1, run % 100 == 0 ? 400 : 10))));

            Assert.All(Parser.Units.ToArray().Where(unit => unit.bChar), unit => Assert.Contains(unit.ch, Parser.m_szText!));
        }
    }

    /// <summary>
    /// A glyph without a colour of its own adds nothing after its character, because a null
    /// interpolates as empty text. The other units print their type without its common prefix, then
    /// sprite id and size.
    /// </summary>
    private static string Describe(HUDCharInfo unit) => unit.bChar
        ? $"{unit.ch}{(unit.bCustomColor ? unit.CustomColor : null)}"
        : $"<{unit.CharType.ToString()["UnitType_".Length..]} {unit.SpriteID} {unit.SpriteWidth}x{unit.SpriteHeight}>";
}
