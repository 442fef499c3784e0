using Vela.Client.Map;

namespace Vela.Client.Sprites;

/// <summary>One frame of a tile atlas: a picture whose empty margins were trimmed away before packing.</summary>
public sealed class MapSpriteData
{
    public string key = "";
    public MapSpriteAtlas? atlas;

    /// <summary>In texture pixels with y from the top. The size is that of the upright picture.</summary>
    public Rect rect;

    /// <summary>From the centre of the untrimmed frame to that of the trimmed one.</summary>
    public Vector2 offset;

    /// <summary>The picture lies in the texture a quarter turn clockwise.</summary>
    public bool rotated;

    /// <summary>The size before trimming.</summary>
    public Vector2 size;
}
