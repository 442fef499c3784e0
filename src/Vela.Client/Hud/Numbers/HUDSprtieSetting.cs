namespace Vela.Client.Hud;

/// <summary>The sprite ids of one type of combat number; 0 for a sprite that the atlases lack.</summary>
internal sealed class HUDSprtieSetting
{
    public int m_nHeadID;
    public int m_nAddID;
    public int m_nSubID;
    public int[] m_NumberID = [];

    public void InitNumber(string? szHeadName, string? szPrefix)
    {
        m_nHeadID = HudAssets.SpriteId(szHeadName);
        m_nAddID = HudAssets.SpriteId(szPrefix + "+");
        m_nSubID = HudAssets.SpriteId(szPrefix + "-");
        m_NumberID = HudAssets.DigitIds(szPrefix);
    }
}
