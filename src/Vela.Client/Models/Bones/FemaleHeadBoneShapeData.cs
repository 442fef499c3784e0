/*
 * Builds the three arrays a BoneShape reads, from two text assets and a fixed table, when the
 * asset is loaded or Load is called again. Sampled frames become one curve per channel, stored by
 * SrcBoneName value, because target bones and sliders refer to source bones by that number. Lines
 * of the groups file are gathered by id, and the id becomes the slider's index. A BoneShape sizes
 * its own state in Init, so it must run Init again after a reload.
 */
using System.Globalization;
using static Vela.Client.Models.BoneShape;

namespace Vela.Client.Models;

/// <summary>
/// The bone-shape data of one female head rig: source-bone curves sampled in a frames file, target bones fixed here,
/// and face sliders listed in a groups file. Slider value 0 is a bone's first frame and 1 its last.
/// </summary>
public sealed partial class FemaleHeadBoneShapeData : BoneShapeDataBase
{
    /// <summary>
    /// Bounds the slider array, whose length follows the highest id, to 1001 entries.
    /// </summary>
    private const int MaxGroupId = 1000;
    /// <summary>
    /// The id, the bone name and nine flags, in fields 0, 1 and 2 to 10.
    /// </summary>
    private const int GroupFieldCount = 11;
    private const int FirstFlagField = 2;
    /// <summary>
    /// The middle of the curves' 0..1 range: with three frames, exactly the second one.
    /// </summary>
    private const float FirstGroupValue = 0.5f;
    private const UseFlags AngleFlags = UseFlags.AngleX | UseFlags.AngleY | UseFlags.AngleZ;

    /// <summary>
    /// GetValues sorts by value, so position 0 is PositionX and 8 is ScaleZ, matching the order of
    /// the flag columns.
    /// </summary>
    private static readonly UseFlags[] ChannelFlags = Enum.GetValues<UseFlags>();

    /// <summary>
    /// Max is left out because it serves as the count of source bones, not as a bone. Names match
    /// by exact case.
    /// </summary>
    private static readonly Dictionary<string, int> SrcBoneIndices = Enum.GetValues<SrcBoneName>()
        .Where(bone => bone != SrcBoneName.Max)
        .ToDictionary(bone => bone.ToString(), bone => (int)bone, StringComparer.Ordinal);

    /// <summary>Tab-separated lines of a group id, a source-bone name and nine channel flags.</summary>
    [Stored]
    public TextAsset? m_BoneGroupsAsset;

    /// <summary>Sampled poses of the source bones; see <see cref="BoneFramesFile"/>.</summary>
    [Stored]
    public TextAsset? m_BoneFramesAsset;

    /// <summary>
    /// Empty until Load, so a reader that comes earlier finds no bones and no sliders.
    /// </summary>
    private SrcBone[] m_SrcBones = [];
    private DstBone[] m_DstBones = [];
    private BoneGroup[] m_BoneGroups = [];

    public override SrcBone[] srcBones => m_SrcBones;

    public override DstBone[] dstBones => m_DstBones;

    public override BoneGroup[] boneGroups => m_BoneGroups;

    /// <summary>
    /// Gives -1 for an unknown name; the dictionary would throw on a null key, hence the
    /// substitute.
    /// </summary>
    public static int GetSrcBoneIndex(string? name) => SrcBoneIndices.GetValueOrDefault(name ?? "", -1);

    /// <summary>
    /// One key per frame, spread evenly over 0..1, flat at every key. Angles are unwrapped so that each key turns the
    /// short way from the one before.
    /// </summary>
    public static Curve CreateAnimationCurve(IReadOnlyList<FrameInfo> frames, UseFlags useFlag)
    {
        // No frames give a curve without keys, which BoneShape treats as absent and leaves the
        // channel alone.
        var keys = new CurveKey[frames.Count];
        for (int k = 0; k < keys.Length; k++)
        {
            float value = GetFrameValue(frames[k], useFlag);
            if (k > 0 && (useFlag & AngleFlags) != 0)
            {
                // Measured from the previous stored key, not the raw frame, so turns add up: in
                // degrees, 350 followed by 10 is stored as 370.
                value = keys[k - 1].Value + Scalar.ShortestTurn(keys[k - 1].Value, value);
            }

            // Five frames land at 0, 0.25, 0.5, 0.75 and 1. A single frame is set at 0 because the
            // division would be 0 by 0.
            keys[k] = new CurveKey(keys.Length == 1 ? 0f : k / (float)(keys.Length - 1), value);
        }

        return new Curve(keys);
    }

    /// <summary>The channel that one flag bit names; 0 for anything else.</summary>
    public static float GetFrameValue(FrameInfo frame, UseFlags flag) => flag switch
    {
        UseFlags.PositionX => frame.positionX,
        UseFlags.PositionY => frame.positionY,
        UseFlags.PositionZ => frame.positionZ,
        UseFlags.AngleX => frame.angleX,
        UseFlags.AngleY => frame.angleY,
        UseFlags.AngleZ => frame.angleZ,
        UseFlags.ScaleX => frame.scaleX,
        UseFlags.ScaleY => frame.scaleY,
        UseFlags.ScaleZ => frame.scaleZ,
        _ => 0f,
    };

    public void Load()
    {
        LoadSrcBones();
        LoadDstBones();
        LoadBoneGroups();
    }

    protected override void OnLoaded() => Load();

    private void LoadSrcBones()
    {
        // Full length even without a frames file; bones that get no frames keep null curves, so
        // sliders leave them untouched.
        m_SrcBones = new SrcBone[(int)SrcBoneName.Max];
        if (m_BoneFramesAsset.OrNull() is not { } asset)
        {
            return;
        }

        foreach ((string name, List<FrameInfo> frames) in BoneFramesFile.Read(asset.GetBytes(), asset.Name))
        {
            int index = GetSrcBoneIndex(name);
            // Bones in the file that the enum does not know are skipped without a message.
            if (index >= 0)
            {
                m_SrcBones[index] = CreateSrcBone(name, frames);
            }
        }
    }

    private static SrcBone CreateSrcBone(string name, List<FrameInfo> frames) => new()
    {
        name = name,
        positionX = CreateAnimationCurve(frames, UseFlags.PositionX),
        positionY = CreateAnimationCurve(frames, UseFlags.PositionY),
        positionZ = CreateAnimationCurve(frames, UseFlags.PositionZ),
        angleX = CreateAnimationCurve(frames, UseFlags.AngleX),
        angleY = CreateAnimationCurve(frames, UseFlags.AngleY),
        angleZ = CreateAnimationCurve(frames, UseFlags.AngleZ),
        scaleX = CreateAnimationCurve(frames, UseFlags.ScaleX),
        scaleY = CreateAnimationCurve(frames, UseFlags.ScaleY),
        scaleZ = CreateAnimationCurve(frames, UseFlags.ScaleZ),
    };

    private void LoadDstBones()
    {
        m_DstBones = new DstBone[TargetChannels.Length];
        foreach ((DstBoneName bone, string channels) in TargetChannels)
        {
            // The position must be the enum value; one outside the table's length would throw.
            m_DstBones[(int)bone] = CreateDstBone(bone, channels);
        }
    }

    private void LoadBoneGroups()
    {
        var groups = new SortedDictionary<int, List<BoneInfo>>();
        string text = m_BoneGroupsAsset.OrNull()?.Text ?? "";
        foreach (string line in text.Split('\n'))
        {
            // Trimming removes the carriage return of Windows line ends, but also outer tabs, so a
            // line whose last flag is blank falls short of 11 fields and is skipped silently, as
            // blank lines are.
            string[] fields = line.Trim().Split('\t');
            if (fields.Length != GroupFieldCount)
            {
                continue;
            }

            if (!int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) || id < 0 || id > MaxGroupId)
            {
                Log.Error("invalid id:" + fields[0].Trim());
                continue;
            }

            // Lines of one id need not be adjacent; their bones are collected in line order.
            if (!groups.TryGetValue(id, out List<BoneInfo>? bones))
            {
                groups.Add(id, bones = []);
            }

            bones.Add(ReadBoneInfo(fields));
        }

        // Ids 0 and 3 give four entries, of which 1 and 2 stay blank and drive nothing. Max would
        // throw on no groups, hence the check.
        m_BoneGroups = new BoneGroup[groups.Count == 0 ? 0 : groups.Keys.Max() + 1];
        foreach ((int id, List<BoneInfo> bones) in groups)
        {
            m_BoneGroups[id] = new BoneGroup { name = GroupName(id), value = FirstGroupValue, bones = [.. bones] };
        }
    }

    /// <summary>Ids past the known labels are named by their number.</summary>
    private static string GroupName(int id) => id < GROUP_NAMES.Length ? GROUP_NAMES[id] : id.ToString(CultureInfo.InvariantCulture);

    private BoneInfo ReadBoneInfo(string[] fields)
    {
        int index = GetSrcBoneIndex(fields[1]);
        if (index < 0)
        {
            Log.Warning($"The bone groups file {m_BoneGroupsAsset!.Name} names an unknown source bone {fields[1]}; it drives nothing.");
        }

        UseFlags flags = 0;
        for (int channel = 0; channel < ChannelFlags.Length; channel++)
        {
            // Any non-zero integer sets the bit and unreadable text leaves it clear. Ones in
            // fields 2 and 6 alone give PositionX and AngleY, 1 + 16 = 17.
            if (int.TryParse(fields[FirstFlagField + channel], NumberStyles.Integer, CultureInfo.InvariantCulture, out int flag) && flag != 0)
            {
                flags |= ChannelFlags[channel];
            }
        }

        return new BoneInfo { index = index, useFlags = flags };
    }

    /// <summary>One sampled pose of a source bone.</summary>
    public struct FrameInfo
    {
        public float positionX;
        public float positionY;
        public float positionZ;
        /// <summary>
        /// Angles stay as sampled here; only the curve's keys are unwrapped.
        /// </summary>
        public float angleX;
        public float angleY;
        public float angleZ;
        public float scaleX;
        public float scaleY;
        public float scaleZ;
    }
}
