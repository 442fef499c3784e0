using VelaFramework;

namespace Vela.Client.Sprites;

/// <summary>The mesh that a component builds for itself, and the two components that draw it, added when first needed.</summary>
internal sealed class OwnMesh(Component owner)
{
    private MeshHolder? _holder;
    private MeshRenderer? _renderer;

    public MeshRenderer Renderer
    {
        get
        {
            _holder = _holder.OrNull() ?? owner.SceneObject.AddMissingComponent<MeshHolder>();
            return _renderer = _renderer.OrNull() ?? owner.SceneObject.AddMissingComponent<MeshRenderer>();
        }
    }

    /// <summary>The mesh, emptied for a refill. Ask for <see cref="Renderer"/> first.</summary>
    public Mesh Cleared()
    {
        Mesh mesh = _holder!.Mesh;
        mesh.HideFlags = HideFlags.NotSaved;
        mesh.Clear();
        return mesh;
    }

    /// <summary>Destroys the mesh. The components stay.</summary>
    public void Release() => _holder.OrNull()?.Mesh = null;
}
