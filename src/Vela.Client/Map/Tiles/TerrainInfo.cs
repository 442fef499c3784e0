using Vela.Client.Sprites;

namespace Vela.Client.Map;

/// <summary>Where a <see cref="CSTerrainCell"/> lies, in pixels and in cells.</summary>
public sealed class TerrainInfo
{
    public Vector2 LocalPos;
    public CSMisc.Dot2 Coord;

    public int getKey => CSTerrain.GetKey(Coord.x, Coord.y);
}
