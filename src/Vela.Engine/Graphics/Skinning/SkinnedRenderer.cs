namespace Vela.Engine.Graphics;

/// <summary>Draws a mesh that bends with its bones. The bones alone place it; the GPU moves the vertices, in every pass.</summary>
public sealed class SkinnedRenderer : Renderer
{
    private static readonly Matrix4 Mirror = Matrix4.Scale(new Vector3(-1, 1, 1));

    [Stored]
    private Mesh? _mesh;

    [Stored]
    private Transform? _rootBone;

    [Stored]
    private Transform?[] _bones = [];

    private Matrix4[] _skin = [];
    private Matrix4[] _mirroredSkin = [];

    /// <summary>The mesh, which other renderers may use too. Without bone weights it is drawn rigid, at this transform.</summary>
    public Mesh? SharedMesh
    {
        get => _mesh.OrNull();
        set => _mesh = value;
    }

    /// <summary>The one of the <see cref="Bones"/> that stands in for those that are missing.</summary>
    public Transform? RootBone
    {
        get => _rootBone.OrNull();
        set => _rootBone = value;
    }

    /// <summary>One for each bind pose of the mesh; entries may be empty. The array is copied both ways.</summary>
    public Transform?[] Bones
    {
        get => Array.ConvertAll(_bones, bone => bone.OrNull());
        set => _bones = [.. value];
    }

    /// <summary>Sets the <see cref="Bones"/> from a span, into the array that the renderer has when it is as long.</summary>
    public void SetBones(ReadOnlySpan<Transform?> bones)
    {
        if (_bones.Length != bones.Length)
        {
            _bones = new Transform?[bones.Length];
        }

        bones.CopyTo(_bones);
    }

    /// <summary>Follows the pose, so a figure is not culled while any part of it is in view.</summary>
    public override Bounds Bounds
    {
        get
        {
            Bounds? bounds = null;
            if (SharedMesh is { } mesh && IsSkinned(mesh))
            {
                Matrix4[] skin = UpdateSkin(mesh);
                foreach ((int bone, Bounds reach) in BoneReach.Of(mesh))
                {
                    Bounds posed = reach.Transformed(skin[Math.Clamp(bone, 0, skin.Length - 1)]);
                    bounds = bounds?.Including(posed) ?? posed;
                }
            }

            return bounds ?? (SharedMesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);
        }
    }

    protected internal override void CollectDraws(DrawList draws)
    {
        if (SharedMesh is not { } mesh)
        {
            return;
        }

        if (!IsSkinned(mesh))
        {
            AddSubMeshes(draws, mesh, Transform.LocalToWorld);
            return;
        }

        if (UpdateSkin(mesh)[0].Determinant >= 0)
        {
            AddSubMeshes(draws, mesh, Matrix4.Identity, _skin);
            return;
        }

        // A draw tells its front faces by its own matrix, so a mirrored figure's mirror moves there from the bones.
        Array.Resize(ref _mirroredSkin, _skin.Length);
        for (int i = 0; i < _skin.Length; i++)
        {
            _mirroredSkin[i] = Mirror * _skin[i];
        }

        AddSubMeshes(draws, mesh, Mirror, _mirroredSkin);
    }

    private static bool IsSkinned(Mesh mesh) => !mesh.BindPoses.IsEmpty && mesh.BoneWeights.Length >= mesh.VertexCount;

    /// <summary>For each bone, the matrix from the mesh at rest into the world.</summary>
    private Matrix4[] UpdateSkin(Mesh mesh)
    {
        ReadOnlySpan<Matrix4> bindPoses = mesh.BindPoses;
        Array.Resize(ref _skin, bindPoses.Length);
        int root = RootBone is { } rootBone ? Array.IndexOf(_bones, rootBone) : -1;
        Matrix4 standIn = root >= 0 && root < bindPoses.Length ? _rootBone!.LocalToWorld * bindPoses[root] : Transform.LocalToWorld;
        for (int i = 0; i < _skin.Length; i++)
        {
            _skin[i] = i < _bones.Length && _bones[i] is { IsAlive: true } bone ? bone.LocalToWorld * bindPoses[i] : standIn;
        }

        return _skin;
    }
}
