namespace VelaFramework.CreateVoxelCollider;

public static class CreateVoxelMesh
{
    /// <summary>The pipeline's standard lit shader, which multiplies the atlas by the vertex shades.</summary>
    public const string ShaderName = "Kes/Standard/SimplePBR";

    /// <summary>A new scene object at the origin, without a parent or a name of its own, that draws the block in voxel units.</summary>
    public static SceneObject Show(Int3 size, Color32[] mainColors, byte[] voxelBytes)
    {
        var model = new VoxelToMeshModel();
        Mesh mesh = model.GetMeshOrTexture(size, mainColors, voxelBytes, out Texture? texture);
        var material = new Material(Shader.Require(ShaderName));
        if (texture is not null)
        {
            texture.Apply();
            material.SetTexture("_MainTex", texture);
        }

        mesh.RecomputeNormals();

        // The object has no name of its own: the views that place it name it for where it lies.
        var shown = new SceneObject();
        shown.AddComponent<MeshHolder>().SharedMesh = mesh;
        shown.AddComponent<MeshRenderer>().SharedMaterial = material;

        // The mesh, the atlas and the material are this object's alone and go with it.
        shown.AddComponent<MonoCallback>().onDestroy = () => Array.ForEach<EngineObject?>([mesh, material, texture], resource => resource?.Destroy());
        return shown;
    }
}
