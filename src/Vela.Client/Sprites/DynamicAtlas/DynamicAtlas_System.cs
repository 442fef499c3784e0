namespace VelaFramework.DynamicAtlas;

/// <summary>A set of atlases: the named ones, or the pool that places sprites wherever there is room.</summary>
internal sealed class DynamicAtlas_System(DynamicAtlas_SharedResources resources)
{
    public DynamicAtlas_SystemSettings settings = new() { atlas_max_count = 10 };

    /// <summary>By handle, in the order they were made, which is the order they are tried in.</summary>
    private readonly OrderedDictionary<int, DynamicAtlas_Object> atlas = [];

    private readonly Dictionary<long, DynamicAtlas_Object> atlas_mapped_by_sprites = [];

    public DynamicAtlas_Object? Find(int handle) => atlas.TryGetValue(handle, out DynamicAtlas_Object? found) ? found : null;

    /// <summary>The atlas of that name. The sizes count only when it has to be created.</summary>
    public DynamicAtlas_Object FindOrCreate(string name, int width, int height, int minCell)
    {
        int handle = DynamicAtlas_Utils.hash32(name);
        return Find(handle) ?? (atlas[handle] = new DynamicAtlas_Object(name, width, height, minCell, resources));
    }

    public void Destroy(int handle)
    {
        if (atlas.Remove(handle, out DynamicAtlas_Object? removed))
        {
            removed.Destroy();
        }
    }

    public void Release()
    {
        while (atlas.Count > 0)
        {
            Destroy(atlas.GetAt(0).Key);
        }

        atlas_mapped_by_sprites.Clear();
    }

    public Sprite? Fetch(long key) => atlas_mapped_by_sprites.GetValueOrDefault(key)?.get_sprite(key);

    /// <summary>Offers a new sprite to each atlas in turn, and then to a new one if the limit allows.</summary>
    public Sprite? Place(long key, Func<DynamicAtlas_Object, Sprite?> addTo)
    {
        foreach (DynamicAtlas_Object candidate in ExistingThenNew())
        {
            if (addTo(candidate) is { } sprite)
            {
                atlas_mapped_by_sprites.Add(key, candidate);
                return sprite;
            }
        }

        return null;
    }

    public void Remove(long key)
    {
        if (atlas_mapped_by_sprites.Remove(key, out DynamicAtlas_Object? holder))
        {
            holder.remove_sprite(key);
        }
    }

    private IEnumerable<DynamicAtlas_Object> ExistingThenNew()
    {
        foreach (DynamicAtlas_Object existing in atlas.Values)
        {
            yield return existing;
        }

        if (atlas.Count < settings.atlas_max_count)
        {
            string name = Guid.NewGuid().ToString("N");
            yield return FindOrCreate(name, settings.atlas_max_width, settings.atlas_max_height, settings.sprite_min_size);
        }
    }
}
