/*
 * Hands a BoneShape its source bones, target bones and sliders straight from stored arrays, with
 * no parsing or checks, so an unset array counts as empty.
 */
namespace Vela.Client.Models;

/// <summary>A bone-shape data set stored as it is.</summary>
public sealed class BoneShapeData : BoneShapeDataBase
{
    [Stored]
    public BoneShape.SrcBone[]? m_SrcBones;

    [Stored]
    public BoneShape.DstBone[]? m_DstBones;

    [Stored]
    public BoneShape.BoneGroup[]? m_BoneGroups;

    public override BoneShape.SrcBone[]? srcBones => m_SrcBones;

    public override BoneShape.DstBone[]? dstBones => m_DstBones;

    public override BoneShape.BoneGroup[]? boneGroups => m_BoneGroups;
}
