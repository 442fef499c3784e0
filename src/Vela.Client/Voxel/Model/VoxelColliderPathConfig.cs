namespace VelaFramework;

/// <summary>A settings asset that names where the authors keep voxel colliders.</summary>
public sealed class VoxelColliderPathConfig : SettingsAsset
{
    [Stored]
    public string path = "";
}
