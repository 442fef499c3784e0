/*
 * Holds one sprite's rectangles, padding, ids and atlas name, and moves them between memory and
 * storage. Serailize and SerializeToTxt each wrap their archive in an AtlasFields and pass it to
 * Exchange, so both forms share one list of fields in one order. Clone and Copy duplicate a record
 * directly, ids included.
 */
namespace VelaFramework;

/// <summary>One named rectangle of an atlas of the head-up display.</summary>
public sealed class UISpriteInfo
{
    public string name = "Unnamed";

    /// <summary>The whole sprite, in its atlas's <see cref="UITexAtlas.coordinates"/>. Pixels count from the top.</summary>
    public Rect outer = new(0, 0, 1, 1);

    /// <summary>The part that stretches in nine-slice drawing.</summary>
    public Rect inner = new(0, 0, 1, 1);

    public bool rotated;
    public float paddingLeft;
    public float paddingRight;
    public float paddingTop;
    public float paddingBottom;

    /// <summary>The sprite's id, from 1; 0 until the registry has assigned one.</summary>
    public int m_nNameID;

    public int m_nAtlasID;
    public string m_szAtlasName = "";

    /// <summary>
    /// Each side is tested by itself and a negative one counts, so a left of 2 with a right of -2
    /// still gives true.
    /// </summary>
    public bool hasPadding => paddingLeft != 0 || paddingRight != 0 || paddingTop != 0 || paddingBottom != 0;

    public UISpriteInfo Clone() => (UISpriteInfo)MemberwiseClone();

    /// <summary>
    /// Overwrites this record in place. A new field must be added here by hand, while Clone picks
    /// it up by itself.
    /// </summary>
    public void Copy(UISpriteInfo src)
    {
        (name, outer, inner, rotated) = (src.name, src.outer, src.inner, src.rotated);
        (paddingLeft, paddingRight) = (src.paddingLeft, src.paddingRight);
        (paddingTop, paddingBottom) = (src.paddingTop, src.paddingBottom);
        (m_nNameID, m_nAtlasID, m_szAtlasName) = (src.m_nNameID, src.m_nAtlasID, src.m_szAtlasName);
    }

    public void Serailize(CSerialize ar) => Exchange(new AtlasFields(ar));

    public void SerializeToTxt(SerializeText ar) => Exchange(new AtlasFields(ar));

    internal void Exchange(AtlasFields fields)
    {
        fields.Exchange("name", ref name);
        fields.Exchange("outer", ref outer);
        fields.Exchange("inner", ref inner);
        fields.Exchange("rotated", ref rotated);
        fields.Exchange("paddingLeft", ref paddingLeft);
        fields.Exchange("paddingRight", ref paddingRight);
        fields.Exchange("paddingTop", ref paddingTop);
        fields.Exchange("paddingBottom", ref paddingBottom);
        fields.Exchange("AtlasName", ref m_szAtlasName);
        // Below this version the ids are skipped and keep their values, which are 0 in a new
        // record.
        if (fields.Version >= AtlasFileVersion.Ids)
        {
            fields.Exchange("NameID", ref m_nNameID);
            fields.Exchange("AtlasID", ref m_nAtlasID);
        }
    }
}
