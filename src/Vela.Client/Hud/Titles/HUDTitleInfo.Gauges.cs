using System.Globalization;
using VelaFramework;

namespace Vela.Client.Hud;

// The two parts that change without the title being built again: the HP bar and the number row.
public sealed partial class HUDTitleInfo
{
    private const int MostDigits = 10;

    private int m_nBloodIndex;
    private int m_nBloodSpriteID;
    private HUDBloodType m_nBloodType;
    private BloodFillType m_nBloodFillType;

    /// <summary>The index of the number's part; 0 when there is none.</summary>
    private int m_nMeridianIndex;

    private int m_nMeridianNumb;

    /// <summary>The number can only change while no part follows it.</summary>
    private bool EndsWithNumber => m_nMeridianIndex != 0 && m_nTitleNumb == m_nMeridianIndex + 1;

    public HUDBloodType GetBloodType() => m_nBloodType;

    /// <summary>Adds the HP bar, filled by a share from 0 to 1. The row takes the bar's size.</summary>
    public void PushBlood(HUDBloodType nType, HUDTilteType titleType, float fBloodPos)
    {
        if (IsFull)
        {
            return;
        }

        // A missing style must fail here, and not when the row ends.
        HudSetting setting = HudSetting.Instance;
        _ = setting.StyleOf(titleType);

        (m_nBloodType, m_nBloodFillType, m_nBloodIndex) = (nType, setting.m_nBloodFillType, m_nTitleNumb);
        m_nBloodSpriteID = BarSpriteOf(nType, setting);

        (int start, int width, int height) = (m_aSprite.size, setting.m_nBloodWidth, setting.m_nBloodHeight);
        float backgroundX = (width - setting.m_nBloodBkWidth) * 0.5f;
        PushSprite(setting.m_nBloodBk, setting.m_nBloodBkWidth, setting.m_nBloodBkHeight, backgroundX, 0);
        if (m_nBloodFillType == BloodFillType.RectScroll)
        {
            PushRectScrollTitle(m_nBloodSpriteID, width, height, fBloodPos);
        }
        else
        {
            PushSliceTitle(m_nBloodSpriteID, width, height, fBloodPos);
        }

        AddPart(titleType, start, width, height).m_isBlood = true;
        (m_fCurLineWidth, m_fCurLineHeight) = (width, height);
    }

    private static int BarSpriteOf(HUDBloodType type, HudSetting setting) => type switch
    {
        HUDBloodType.Blood_Red => setting.m_nBloodRed,
        HUDBloodType.Blood_Green => setting.m_nBloodGreen,
        HUDBloodType.Blood_Blue => setting.m_nBloodBlue,
        _ => 0,
    };

    public void SetBloodPos(float fBloodPos)
    {
        if (m_nBloodIndex >= m_nTitleNumb || m_TitleLine[m_nBloodIndex] is not { m_isBlood: true } bar)
        {
            return;
        }

        HudSetting setting = HudSetting.Instance;
        int afterBackground = bar.m_nStart + 1;
        if (m_nBloodFillType == BloodFillType.RectScroll)
        {
            m_aSprite[afterBackground].RectScrollSprite(setting.m_nBloodWidth, setting.m_nBloodHeight, fBloodPos);
        }
        else
        {
            SlicedFill(m_nBloodSpriteID, setting.m_nBloodWidth, setting.m_nBloodHeight, afterBackground, fBloodPos);
        }
    }

    /// <summary>Shows a number, or 0 for a negative one, above the rows. The title must have a part already.</summary>
    public void ShowMeridianNumber(int nNumb)
    {
        if (EndsWithNumber ? nNumb == m_nMeridianNumb : m_nTitleNumb == 0 || IsFull)
        {
            return;
        }

        if (!EndsWithNumber)
        {
            PushMeridianNumber();
        }

        UpdateMeridianNumber(nNumb);

        // The number does not push later rows up.
        float rowBottom = m_fLineOffsetY;
        m_nStartLineIndex = m_nMeridianIndex;
        Align();
        m_fLineOffsetY = rowBottom;
    }

    public void HideMeridianNumber()
    {
        if (EndsWithNumber)
        {
            HUDVertex.ReleaseFrom(m_aSprite, m_TitleLine[m_nMeridianIndex].m_nStart);
            m_nStartLineIndex = --m_nTitleNumb;
            m_nLines--;
            m_nMeridianIndex = 0;
        }
    }

    private void PushRectScrollTitle(int spriteId, int width, int height, float fill) =>
        ShowSprite(PushQuad(0, 0), spriteId, width, height, fill);

    private void PushMeridianNumber()
    {
        // A missing style must fail before the title changes.
        _ = HudSetting.Instance.StyleOf(HUDTilteType.HeadIcon);
        m_nMeridianIndex = m_nTitleNumb;
        AddPart(HUDTilteType.HeadIcon, m_aSprite.size, 0, 0);
        m_nLines++;
    }

    /// <summary>Lays the digits out from the origin, in the quads of the last number as far as those go.</summary>
    private void UpdateMeridianNumber(int number)
    {
        HudTitleAttribute style = HudSetting.Instance.StyleOf(HUDTilteType.PlayerName);
        m_nMeridianNumb = Math.Max(number, 0);
        Span<char> digits = stackalloc char[MostDigits];
        m_nMeridianNumb.TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture);

        HUDTilteLine part = m_TitleLine[m_nMeridianIndex];
        (part.m_nEnd, part.m_nHeight) = (part.m_nStart, 0);
        float x = 0;
        foreach (char digit in digits[..length])
        {
            HUDVertex quad = part.m_nEnd < m_aSprite.size ? m_aSprite[part.m_nEnd] : PushQuad(0, 0);
            ShowDigit(quad, HudSetting.Instance.MeridianPic[digit - '0']);
            quad.Offset = new Vector2(x, style.SpriteOffsetY);
            x += quad.width + style.CharGap;
            part.m_nHeight = Math.Max(part.m_nHeight, quad.height);
            part.m_nEnd++;
        }

        HUDVertex.ReleaseFrom(m_aSprite, part.m_nEnd);
        m_fCurLineWidth = part.m_fWidth = x - style.CharGap;
        m_fCurLineHeight = style.SpriteReduceHeight + part.m_nHeight;
    }

    private void ShowDigit(HUDVertex quad, int spriteId)
    {
        if (quad.AtlasID != CAtlasMng.instance.GetAtlasIDBySpriteID(spriteId))
        {
            quad.LeaveMesh();
        }

        ShowSprite(quad, spriteId, 0, 0);
        quad.hudMesh?.VertexDirty();
        if (m_bInitHUDMesh)
        {
            m_pBatcher?.m_MeshRender.Place(quad);
        }
    }
}
