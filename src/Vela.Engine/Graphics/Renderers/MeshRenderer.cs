/*
 * Reads the mesh through the holder on the same object each time, so a mesh swapped there reaches
 * the next bounds and draws, both placed by the object's transform.
 */
namespace Vela.Engine.Graphics;

/// <summary>Draws the mesh of its object's <see cref="MeshHolder"/>.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshHolder? _holder;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    /// <summary>
    /// Only the holder is cached; it is looked up again while none is found or after it is
    /// destroyed, and without one the mesh is null.
    /// </summary>
    private Mesh? Mesh => (_holder is { IsAlive: true } ? _holder : _holder = GetComponent<MeshHolder>())?.SharedMesh;

    /// <summary>Creates a scene object that draws a mesh with a material.</summary>
    public static MeshRenderer Create(string name, Mesh mesh, Material material, Transform? parent = null)
    {
        var sceneObject = new SceneObject(name, parent);
        sceneObject.AddComponent<MeshHolder>().SharedMesh = mesh;
        MeshRenderer renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    protected internal override void CollectDraws(DrawList draws)
    {
        if (Mesh is { } mesh)
        {
            AddSubMeshes(draws, mesh, Transform.LocalToWorld);
        }
    }
}
