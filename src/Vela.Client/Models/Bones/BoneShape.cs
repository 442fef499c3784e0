using VelaFramework;

namespace Vela.Client.Models;

/// <summary>
/// Reshapes a skeleton, typically a face, from named sliders. A slider re-evaluates the curves of the source bones it
/// drives; the late pass then writes each target bone of the model as a sum or product of source-bone channels.
/// </summary>
public sealed partial class BoneShape : Behaviour
{
    /// <summary>Replacing it takes effect at the next <see cref="Init"/>.</summary>
    [Stored]
    public BoneShapeDataBase? data;

    private BoneTransform[] m_SrcBoneTransforms = [];
    private Transform?[] m_DstBoneTransforms = [];
    private float[] m_BoneGroupValues = [];
    private bool m_Dirty;

    public SrcBone[]? srcBones => data.OrNull()?.srcBones;

    public DstBone[]? dstBones => data.OrNull()?.dstBones;

    public BoneGroup[]? boneGroups => data.OrNull()?.boneGroups;

    public int srcBoneCount => srcBones?.Length ?? 0;

    public int dstBoneCount => dstBones?.Length ?? 0;

    public int boneGroupCount => boneGroups?.Length ?? 0;

    public static bool IsEmptyCurve(Curve? curve) => curve is not { KeyCount: > 0 };

    /// <summary>Finds the model's bones and sets every source bone from the sliders' first values.</summary>
    public void Init()
    {
        m_SrcBoneTransforms = new BoneTransform[srcBoneCount];
        m_DstBoneTransforms = Array.ConvertAll(dstBones ?? [], bone => Transform.FindByName(bone.name));
        m_BoneGroupValues = Array.ConvertAll(boneGroups ?? [], group => group.value);
        ApplyAllGroups();
    }

    /// <summary>The first slider of that name, or -1.</summary>
    public int GetGroupIndex(string? name) => boneGroups is { } groups ? Array.FindIndex(groups, group => group.name == name) : -1;

    public float GetGroupValue(int index) => IsGroup(index) ? m_BoneGroupValues[index] : 0f;

    public float GetGroupValue(string? name) => GetGroupValue(GetGroupIndex(name));

    /// <summary>Sliders have no bounds: the curves' own wrapping decides what a value beyond their keys gives.</summary>
    public void SetGroupValue(int index, float value)
    {
        if (IsGroup(index) && m_BoneGroupValues[index] != value)
        {
            m_BoneGroupValues[index] = value;
            ApplyGroup(index);
        }
    }

    public void SetGroupValue(string? name, float value) => SetGroupValue(GetGroupIndex(name), value);

    /// <summary>Applies every slider in order and writes the bones at once.</summary>
    public void ApplyAllGroups()
    {
        if (boneGroupCount == 0)
        {
            return;
        }

        for (int i = 0; i < boneGroupCount; i++)
        {
            ApplyGroup(i);
        }

        RefreshDstBones();
    }

    /// <summary>Evaluates the source bones of one slider; the bones are written in the late pass.</summary>
    public void ApplyGroup(int index)
    {
        BoneInfo[]? bones = IsGroup(index) && index < boneGroupCount ? boneGroups![index].bones : null;
        foreach (BoneInfo info in bones ?? [])
        {
            ApplyBone(info, m_BoneGroupValues[index]);
        }

        m_Dirty = true;
    }

    /// <summary>
    /// Sets every channel of the source bone that has a curve, whatever the entry's flags say, so that of two sliders
    /// driving one source bone the one applied last sets it. Other channels keep what they had.
    /// </summary>
    public void ApplyBone(BoneInfo boneInfo, float value)
    {
        // An index that names no source bone, as an unknown name in a groups file gives, drives nothing.
        if (!IsSrcBone(boneInfo.index))
        {
            return;
        }

        SrcBone source = srcBones![boneInfo.index];
        ref BoneTransform channels = ref m_SrcBoneTransforms[boneInfo.index];
        Evaluate(source.positionX, value, ref channels.positionX);
        Evaluate(source.positionY, value, ref channels.positionY);
        Evaluate(source.positionZ, value, ref channels.positionZ);
        Evaluate(source.angleX, value, ref channels.angleX);
        Evaluate(source.angleY, value, ref channels.angleY);
        Evaluate(source.angleZ, value, ref channels.angleZ);
        Evaluate(source.scaleX, value, ref channels.scaleX);
        Evaluate(source.scaleY, value, ref channels.scaleY);
        Evaluate(source.scaleZ, value, ref channels.scaleZ);
    }

    /// <summary>Writes the local position, rotation and scale of every target bone the model has.</summary>
    public void RefreshDstBones()
    {
        m_Dirty = false;
        if (dstBones is not { } targets)
        {
            return;
        }

        for (int i = 0; i < targets.Length && i < m_DstBoneTransforms.Length; i++)
        {
            if (m_DstBoneTransforms[i].OrNull() is { } bone)
            {
                Write(targets[i], bone);
            }
        }
    }

    protected override void OnCreate() => Init();

    protected override void OnLateFrame()
    {
        if (m_Dirty)
        {
            RefreshDstBones();
        }
    }

    private static void Evaluate(Curve? curve, float value, ref float channel)
    {
        if (!IsEmptyCurve(curve))
        {
            channel = curve!.Evaluate(value);
        }
    }

    private void Write(in DstBone target, Transform bone)
    {
        if (target.position)
        {
            Vector3 own = bone.LocalPosition;
            bone.LocalPosition = new Vector3(
                target.positionX is null ? own.X : Sum(target.positionX, static bone => bone.positionX),
                target.positionY is null ? own.Y : Sum(target.positionY, static bone => bone.positionY),
                target.positionZ is null ? own.Z : Sum(target.positionZ, static bone => bone.positionZ));
        }

        // Unlisted axes of a rotation are 0, not the bone's own.
        if (target.angles)
        {
            bone.LocalEulerAngles = new Vector3(
                Sum(target.angleX, static bone => bone.angleX),
                Sum(target.angleY, static bone => bone.angleY),
                Sum(target.angleZ, static bone => bone.angleZ));
        }

        if (target.scale)
        {
            bone.LocalScale = new Vector3(
                Product(target.scaleX, static bone => bone.scaleX),
                Product(target.scaleY, static bone => bone.scaleY),
                Product(target.scaleZ, static bone => bone.scaleZ));
        }
    }

    /// <summary>A negative entry subtracts the source bone of its magnitude, so source bone 0 can only be added.</summary>
    private float Sum(int[]? sources, Func<BoneTransform, float> channel)
    {
        float sum = 0f;
        foreach (int entry in sources ?? [])
        {
            int index = Math.Abs(entry);
            if (IsSrcBone(index))
            {
                sum += entry < 0 ? -channel(m_SrcBoneTransforms[index]) : channel(m_SrcBoneTransforms[index]);
            }
        }

        return sum;
    }

    /// <summary>
    /// Entries are plain indices. A source bone without a scale curve gives its untouched 0, so data gives a scale curve
    /// to every source bone that a target scale lists.
    /// </summary>
    private float Product(int[]? sources, Func<BoneTransform, float> channel)
    {
        float product = 1f;
        foreach (int index in sources ?? [])
        {
            if (IsSrcBone(index))
            {
                product *= channel(m_SrcBoneTransforms[index]);
            }
        }

        return product;
    }

    private bool IsGroup(int index) => index >= 0 && index < m_BoneGroupValues.Length;

    private bool IsSrcBone(int index) => index >= 0 && index < m_SrcBoneTransforms.Length && index < srcBoneCount;
}
