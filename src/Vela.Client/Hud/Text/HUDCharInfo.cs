namespace Vela.Client.Hud;

public enum UIFontUnitType
{
    UnitType_Char,
    UnitType_Icon,
    UnitType_Gif,
    UnitType_Link,
    UnitType_Space,
    UnitType_Enter,
}

/// <summary>One unit of a parsed text: a character, an icon, a gap or a line break.</summary>
internal struct HUDCharInfo
{
    public UIFontUnitType CharType;

    /// <summary>The unit is drawn as a glyph.</summary>
    public bool bChar;

    public bool bCustomColor;
    public char ch;

    /// <summary>The id of a sprite, or of an animated icon.</summary>
    public int SpriteID;

    /// <summary>The size asked for, where 0 is the sprite's own. A bubble overwrites it with the size it measures.</summary>
    public short SpriteWidth, SpriteHeight;

    public Color32 CustomColor;

    /// <summary>The unit's place in a bubble.</summary>
    public int nX, nY, nLine;
}
