namespace VelaFramework.DynamicAtlas;

/// <summary>The limits of the pool of atlases. Atlas sides should be powers of two.</summary>
public struct DynamicAtlas_SystemSettings
{
    /// <summary>The highest texture that is accepted as a sprite. Plain images have no limit.</summary>
    public int sprite_max_height;

    /// <summary>The widest texture that is accepted as a sprite.</summary>
    public int sprite_max_widht;

    /// <summary>The smallest cell that an atlas hands out.</summary>
    public int sprite_min_size;

    public int atlas_max_count;
    public int atlas_max_width;
    public int atlas_max_height;
}
