/*
 * Checks how `FemaleHeadBoneShapeData` builds its bone tables when it is loaded as an asset.
 * Source bone curves come from a binary frames file, slider groups from a text file, and the
 * target bones from neither. `Load` writes whichever of the two files a test supplies, refers to
 * them in a small asset and loads that through `ResourceManager`. The tests compare the finished
 * arrays and the logged errors and warnings.
 */
using Vela.Client.Models;
using Vela.Client.Tests.Support;
using VelaFramework;
using static Vela.Client.Models.BoneShape;
using static Vela.Sample.Art.FaceArt;

namespace Vela.Client.Tests.Models.Bones;

public sealed class FemaleHeadBoneShapeDataTests : ResourceTest
{
    /// <summary>
    /// A null argument leaves out both the file and the field that refers to it, so the data set
    /// loads with that reference unset.
    /// </summary>
    private FemaleHeadBoneShapeData Load(byte[]? frames, string? groups)
    {
        string fields = string.Join(", ", [
            "\"$type\": \"FemaleHeadBoneShapeData\"",
            .. frames is null ? Array.Empty<string>() : ["\"m_BoneFramesAsset\": \"frames.bytes\""],
            .. groups is null ? Array.Empty<string>() : ["\"m_BoneGroupsAsset\": \"groups.txt\""]]);
        if (frames is not null)
        {
            Content.Write("frames.bytes", frames);
        }

        if (groups is not null)
        {
            Content.Write("groups.txt", groups);
        }

        Content.Write("head.asset", $"{{ {fields} }}");
        // Mounting comes after the last write, so the asset and the files it refers to are all in
        // place when it is loaded.
        Content.Mount();
        using AssetRequest request = ResourceManager.LoadAsset("head.asset", typeof(FemaleHeadBoneShapeData));
        return (FemaleHeadBoneShapeData)request.asset!;
    }

    /// <summary>
    /// Three frames are spread evenly, at 0, 0.5 and 1. The angles 350, 10 and 30 become 350, 370
    /// and 390, so that blending turns 20 degrees forward each time and not 340 back.
    /// </summary>
    [Fact]
    public void Frames_become_curves_over_0_to_1_and_angles_turn_the_short_way()
    {
        FemaleHeadBoneShapeData data = Load(
            Frames(
                ("src_Nose_tip", [Pose(new Vector3(1, 0, 0), new Vector3(350, 0, 0)), Pose(new Vector3(2, 0, 0), new Vector3(10, 0, 0)), Pose(angles: new Vector3(30, 0, 0))]),
                ("src_BrowTip_esx", [Pose(scale: new Vector3(2))]),
                ("not_a_bone", [Pose()])),
            groups: null);

        SrcBone nose = data.srcBones[(int)FemaleHeadBoneShapeData.SrcBoneName.src_Nose_tip];
        Assert.Equal("src_Nose_tip", nose.name);
        Assert.Equal([(0f, 1f), (0.5f, 2f), (1f, 0f)], nose.positionX!.GetKeys().Select(key => (key.Time, key.Value)));
        Assert.Equal([350f, 370f, 390f], nose.angleX!.GetKeys().Select(key => key.Value));
        Assert.All(nose.angleX.GetKeys(), key => Assert.Equal((0f, 0f), (key.InSlope, key.OutSlope)));
        // A single frame becomes one key at 0, whose value holds over the whole slider range.
        Assert.Equal((0f, 2f), (data.srcBones[126].scaleY!.GetKeys().Single().Time, data.srcBones[126].scaleY!.Evaluate(0.7f)));

        // The array has its full length whatever the file holds. Bones the file does not mention
        // stay unnamed and without curves, and "not_a_bone" adds no entry.
        Assert.Equal(127, data.srcBones.Length);
        Assert.Null(data.srcBones[0].name);
        Assert.False(data.srcBones[0].hasPosition);
        Assert.Empty(data.boneGroups);
    }

    [Fact]
    public void Group_lines_add_source_bones_to_their_group_in_file_order()
    {
        // The nine characters stand for position, angle and scale, x to z in each. In "100200x00"
        // the 1 and the 2 switch on position x and angle x, while the letter does not switch on
        // scale x. Blanks around a line and a carriage return after it are ignored.
        string groups = string.Join('\n',
            "  " + GroupLine(5, "src_Chin_sx", "100200x00") + "  ",
            GroupLine(5, "src_Chin_ty", "000000001"),
            "",
            "66\tsrc_Eye_ty\t1\t1",
            GroupLine(1001, "src_Eye_ty"),
            GroupLine(-1, "src_Eye_ty"),
            GroupLine(66, "src_Eye_ty", "000000000"),
            GroupLine(66, "src_Eye_Ty", "000000000") + "\r");
        FemaleHeadBoneShapeData data = Load(frames: null, groups);

        Assert.Equal(67, data.boneGroups.Length);
        BoneGroup chin = data.boneGroups[5];
        Assert.Equal(("下巴宽度", 0.5f), (chin.name, chin.value));
        Assert.Equal(
            [(10, UseFlags.PositionX | UseFlags.AngleX), (11, UseFlags.ScaleZ)],
            chin.bones!.Select(bone => (bone.index, bone.useFlags)));
        // Names are matched by case, so "src_Eye_Ty" is unknown: it gets index -1 and a warning
        // but stays in the group. The line with too few fields adds nothing.
        Assert.Equal([43, -1], data.boneGroups[66].bones!.Select(bone => bone.index));
        // Ids index the array directly, so a group that no line mentions is an entry with no name
        // or bones, not a gap to be closed.
        Assert.Equal((null, 0f, null), (data.boneGroups[4].name, data.boneGroups[4].value, data.boneGroups[4].bones));
        Assert.Equal(["invalid id:1001", "invalid id:-1"], Logs.TakeErrors());
        Assert.Contains("src_Eye_Ty", Assert.Single(Logs.TakeWarnings()));
        Assert.All(data.srcBones, bone => Assert.False(bone.hasPosition || bone.hasAngle || bone.hasScale));
    }

    [Fact]
    public void The_target_bones_are_built_without_either_file()
    {
        FemaleHeadBoneShapeData data = Load(frames: null, groups: null);

        Assert.Equal(62, data.dstBones.Length);
        DstBone brow = data.dstBones[41];
        Assert.Equal("bone_BrowMid_s_R", brow.name);
        // The lists use signed source indices, as in `BoneShape`: angle y takes source bone 78 and
        // subtracts 125. Position x has no list at all, yet `position` is true because the other
        // two axes have one.
        Assert.Equal((int[][])[[78], [78, 123, 124, 125], [78, 123, 124, 125], [78, -125], [78]],
            [brow.positionY!, brow.positionZ!, brow.angleX!, brow.angleY!, brow.angleZ!]);
        Assert.Null(brow.positionX);
        Assert.Equal((true, true, false), (brow.position, brow.angles, brow.scale));
        Assert.Equal("bone_MouthCavity", data.dstBones[^1].name);
        Assert.Equal(127, data.srcBones.Length);
        Assert.Empty(data.boneGroups);
    }

    [Fact]
    public void A_frames_file_cut_short_keeps_the_bones_read_whole()
    {
        byte[] frames = Frames(("src_Chin_rx", [Pose(), Pose()]), ("src_Chin_sx", [Pose(), Pose()]));
        // Ten bytes less leave the second bone incomplete. It must be dropped as a whole, while
        // the first, read in full, keeps its curves.
        FemaleHeadBoneShapeData data = Load(frames[..^10], groups: null);

        Assert.True(data.srcBones[9].hasScale);
        Assert.Null(data.srcBones[10].name);
        Assert.Contains("cut short", Assert.Single(Logs.TakeErrors()));
    }

    /// <summary>
    /// The nine channels hold 1 to 9 in flag order, so a wrong channel would show as a wrong
    /// number. Two flags together, or none, do not name a single channel and give 0.
    /// </summary>
    [Theory]
    [InlineData(UseFlags.PositionX, 1f)]
    [InlineData(UseFlags.AngleZ, 6f)]
    [InlineData(UseFlags.ScaleZ, 9f)]
    [InlineData(UseFlags.PositionX | UseFlags.PositionY, 0f)]
    [InlineData((UseFlags)0, 0f)]
    public void A_frame_value_is_the_channel_of_one_flag(UseFlags flag, float expected)
    {
        FemaleHeadBoneShapeData.FrameInfo frame = Pose(new Vector3(1, 2, 3), new Vector3(4, 5, 6), new Vector3(7, 8, 9));
        Assert.Equal(expected, FemaleHeadBoneShapeData.GetFrameValue(frame, flag));
    }
}
