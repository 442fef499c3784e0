namespace VelaFramework;

/// <summary>The stored table of animated icons.</summary>
public sealed class UISpriteGifConfig : ISerializable
{
    public List<UIGifXMLList> gifList = [];

    public void Serialize(CSerialize ar) => ar.SerializeStructArray(ref gifList!);
}

/// <summary>One stored animation: its id, its size on screen and its frames in playing order.</summary>
public sealed class UIGifXMLList : ISerializable
{
    public int ID;
    public int Width;
    public int Height;
    public List<UIGifXMLFrame> frame = [];

    public void Serialize(CSerialize ar)
    {
        ar.ReadWriteValue(ref ID);
        ar.ReadWriteValue(ref Width);
        ar.ReadWriteValue(ref Height);
        ar.SerializeStructArray(ref frame!);
    }
}

/// <summary>One stored frame.</summary>
public sealed class UIGifXMLFrame : ISerializable
{
    /// <summary>The name of a sprite of the atlas registry, or its id as a decimal number.</summary>
    public string SpriteName = "";

    /// <summary>The seconds until the next frame.</summary>
    public float fNextGapTime;

    public int OffsetX;
    public int OffsetY;
    public int ScaleWidth;
    public int ScaleHeight;

    public void Serialize(CSerialize ar)
    {
        ar.ReadWriteValue(ref SpriteName);
        ar.ReadWriteValue(ref fNextGapTime);
        ar.ReadWriteValue(ref OffsetX);
        ar.ReadWriteValue(ref OffsetY);
        ar.ReadWriteValue(ref ScaleWidth);
        ar.ReadWriteValue(ref ScaleHeight);
    }
}
