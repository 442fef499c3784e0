namespace VelaFramework;

/// <summary>Repeated scenery, baked by the authoring tools: one record per category, in category order.</summary>
public sealed class InstanceObjInfo : SettingsAsset
{
    [Stored]
    public List<InstanceObjData> objDatas = [];
}

/// <summary>One category: a mesh and a material, and the world matrix and bounding sphere of every copy.</summary>
public sealed class InstanceObjData
{
    public int objCount;

    /// <summary>Sub-mesh 0 is drawn.</summary>
    public Mesh? objMesh;

    public Material? objMaterial;

    public Matrix4[] objMatrix = [];

    /// <summary>Each copy's sphere: x, y and z are its centre, w its radius.</summary>
    public Vector4[] objWorldBounds = [];

    public int layer;
}

/// <summary>Where a sphere's copy lies: its category, and its place among that category's copies.</summary>
public struct InsObjID(int cataID, int arrayIndex)
{
    public int cataID = cataID;
    public int arrayIndex = arrayIndex;
}
