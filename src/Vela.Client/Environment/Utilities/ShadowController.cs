namespace Vela.Client.Scenery;

/// <summary>Gives a character's skinned meshes a shadow material as a second material, and takes it away again.</summary>
public sealed class ShadowController : Behaviour
{
    [Stored] public SkinnedRenderer?[] skinnedMeshes = [];

    /// <summary>Kept with the template for the authoring tools; the shadow goes only on <see cref="skinnedMeshes"/>.</summary>
    [Stored] public MeshRenderer?[] Meshes = [];

    // The shadow that this controller appended to each mesh, so that only it comes off again.
    private readonly Dictionary<SkinnedRenderer, Material> _added = [];

    /// <summary>
    /// Appends the shadow to each mesh that has at most one material and not the shadow already, so a second call adds
    /// nothing, also to a mesh that had no material. A mesh with two or more materials is left as it is.
    /// </summary>
    public void AddShadow(Material shadow)
    {
        foreach (SkinnedRenderer renderer in LiveMeshes())
        {
            // Checked on the shared list: reading the renderer's own copies would copy the shadow as well.
            if (Array.IndexOf(renderer.SharedMaterials, shadow) >= 0)
            {
                continue;
            }

            Material?[] materials = renderer.Materials;
            if (materials.Length <= 1)
            {
                renderer.Materials = [.. materials, shadow];
                _added[renderer] = shadow;
            }
        }
    }

    /// <summary>
    /// Takes off the shadow that <see cref="AddShadow"/> appended, from each mesh where it is not the only material.
    /// A mesh's own second material stays.
    /// </summary>
    public void RemoveShadow()
    {
        foreach (SkinnedRenderer renderer in LiveMeshes())
        {
            if (!_added.Remove(renderer, out Material? shadow))
            {
                continue;
            }

            // The shared list, since reading the renderer's own copies would copy the shadow only to throw it away.
            List<Material?> materials = [.. renderer.SharedMaterials];
            int slot = materials.LastIndexOf(shadow);
            if (slot >= 1)
            {
                materials.RemoveAt(slot);
                renderer.SharedMaterials = [.. materials];
            }
        }
    }

    private IEnumerable<SkinnedRenderer> LiveMeshes() => skinnedMeshes.Where(renderer => renderer.Exists())!;
}
