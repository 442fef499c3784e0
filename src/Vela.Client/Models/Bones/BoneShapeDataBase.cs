namespace Vela.Client.Models;

/// <summary>What a <see cref="BoneShape"/> reads: the source bones, the model's bones they make up, and the sliders.</summary>
public abstract class BoneShapeDataBase : SettingsAsset
{
    public virtual BoneShape.SrcBone[]? srcBones => null;

    public virtual BoneShape.DstBone[]? dstBones => null;

    public virtual BoneShape.BoneGroup[]? boneGroups => null;
}
