namespace Vela.Engine.Physics;

/// <summary>The triangles of a mesh, or the convex hull around them. It follows changes to the mesh.</summary>
public sealed class MeshCollider : Collider
{
    private readonly FacetedShape _shape = new();

    [Stored]
    private Mesh? _mesh;

    [Stored]
    private bool _isConvex;

    private Mesh? _watched;

    public Mesh? Mesh
    {
        get => _mesh.OrNull();
        set => Reshape(ref _mesh, value);
    }

    /// <summary>A convex collider is solid. Any other is a shell, and only its surface touches things.</summary>
    public bool IsConvex
    {
        get => _isConvex;
        set => Reshape(ref _isConvex, value);
    }

    internal override Shape PlaceShape()
    {
        Watch(IsRunning ? Mesh : null);
        _shape.Place(Mesh is { } mesh ? MeshSurfaces.Of(mesh, _isConvex) : null, Transform.LocalToWorld);
        return _shape;
    }

    protected override void OnDisable()
    {
        Watch(null);
        base.OnDisable();
    }

    private void Watch(Mesh? mesh)
    {
        if (_watched != mesh)
        {
            _watched?.Changed -= Invalidate;
            _watched = mesh;
            _watched?.Changed += Invalidate;
        }
    }
}
