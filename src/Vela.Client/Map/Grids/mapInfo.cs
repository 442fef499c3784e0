namespace Vela.Client.Map;

/// <summary>A description of a map, for the scripts to fill and read.</summary>
public sealed class mapInfo
{
    public string? name;
    public string? sceneID;
    public int width;
    public int height;
}
