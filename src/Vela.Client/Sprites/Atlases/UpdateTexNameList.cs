namespace VelaFramework;

/// <summary>A texture that an editing tool has picked, with the names it goes by.</summary>
public sealed class SelecctTexInfo
{
    public Texture? m_tex;
    public string m_szSpriteName = "";
    public string m_szAssetsName = "";
    public string m_szAtlasName = "";
    public Sprite? m_sprite;
}

/// <summary>The textures that an editing tool is about to put into atlases.</summary>
public sealed class UpdateTexNameList
{
    public List<SelecctTexInfo> nameList = [];

    public void push_back(SelecctTexInfo info) => nameList.Add(info);
}
