namespace VelaFramework;

/// <summary>
/// One array for each set of materials that has joined a group. A renderer that joins again, or leaves, finds its set
/// here without a copy of its materials; and no caller's array, which it might change later, keys a bucket.
/// </summary>
internal sealed class MaterialSets
{
    private readonly Dictionary<int, List<Material?[]>> _byHash = [];

    /// <summary>Where a renderer's materials are read into, grown only when needed.</summary>
    private Material?[] _reading = [];

    /// <summary>The renderer's shared materials as a kept set; without <paramref name="keep"/>, null when none is kept.</summary>
    public Material?[]? Of(Renderer renderer, bool keep)
    {
        int count = renderer.MaterialCount;
        if (_reading.Length < count)
        {
            _reading = new Material?[count];
        }

        Span<Material?> materials = _reading.AsSpan(0, count);
        for (int index = 0; index < count; index++)
        {
            materials[index] = renderer.GetSharedMaterial(index);
        }

        Material?[]? set = Of(materials, keep);
        materials.Clear();
        return set;
    }

    /// <summary>The kept set of these materials; without <paramref name="keep"/>, null when none is kept.</summary>
    public Material?[]? Of(ReadOnlySpan<Material?> materials, bool keep)
    {
        int hash = HashOf(materials);
        if (_byHash.TryGetValue(hash, out List<Material?[]>? sets))
        {
            foreach (Material?[] set in sets)
            {
                if (materials.SequenceEqual(set))
                {
                    return set;
                }
            }
        }

        if (!keep)
        {
            return null;
        }

        if (sets is null)
        {
            _byHash[hash] = sets = [];
        }

        Material?[] kept = materials.ToArray();
        sets.Add(kept);
        return kept;
    }

    private static int HashOf(ReadOnlySpan<Material?> materials)
    {
        int hash = materials.Length;
        foreach (Material? material in materials)
        {
            hash = unchecked((hash * 31) + (material?.GetHashCode() ?? 0));
        }

        return hash;
    }
}
