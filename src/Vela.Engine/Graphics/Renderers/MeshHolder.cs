namespace Vela.Engine.Graphics;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshHolder : Behaviour
{
    private Mesh? _ownMesh;

    /// <summary>The mesh, which other objects may use too.</summary>
    [field: Stored]
    public Mesh? SharedMesh { get; set; }

    /// <summary>
    /// A mesh that may be changed without touching other objects: the one set here, or else a copy of the shared one
    /// (an empty mesh when there is none), which is made at the first read and destroyed with the holder.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Mesh Mesh
    {
        get => _ownMesh is { IsAlive: true } && _ownMesh == SharedMesh ? _ownMesh : MakeOwn();
        set => Replace(value);
    }

    protected override void OnCreate()
    {
        // A clone must not go on using the original's own mesh, which dies with the original.
        if (SharedMesh?.Owner is { } owner && owner != this)
        {
            MakeOwn();
        }
    }

    protected override void OnDestroy() => Replace(null);

    private Mesh MakeOwn()
    {
        Mesh mesh = SharedMesh?.Copy() ?? new Mesh();
        mesh.Owner = this;
        Replace(mesh);
        return mesh;
    }

    private void Replace(Mesh? mesh)
    {
        if (_ownMesh != mesh && _ownMesh?.Owner == this)
        {
            _ownMesh.DestroyNow();
        }

        SharedMesh = _ownMesh = mesh;
    }
}
