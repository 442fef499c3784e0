/*
 * Checks how `BoneShape` turns slider values into bone transforms. A slider value is the time at
 * which the curves of its source bones are read, and each target channel combines the results of
 * the source bones it lists. `Data` builds a set with simple numbers, and `Shape` attaches it to a
 * model whose one target bone, Jaw, starts from a known pose. The tests then compare that bone's
 * local transform, directly after activation or after a step.
 */
using Vela.Client.Models;
using Vela.Client.Tests.Support;
using VelaFramework;
using static Vela.Client.Models.BoneShape;

namespace Vela.Client.Tests.Models.Bones;

/// <summary>
/// Six source bones whose every channel is a straight line from 0 at slider value 0 to the bone's number at 1, except
/// source bone 4, which has only scale curves. Slider "Near" drives source bones 0 to 2, "Far" 3 to 5.
/// </summary>
public sealed class BoneShapeTests : ResourceTest
{
    /// <summary>
    /// The model starts inactive so that `Shape` can set the data before the component comes alive;
    /// activating it then applies the starting slider values.
    /// </summary>
    private readonly SceneObject _model = new("Model") { IsActive = false };
    private readonly Transform _bone;

    public BoneShapeTests()
    {
        Transform holder = new SceneObject("Holder").Transform;
        holder.SetParent(_model.Transform);
        _bone = new SceneObject("Jaw").Transform;
        _bone.SetParent(holder);
        // A distinct starting pose shows which channels were written and which were left alone.
        _bone.LocalPosition = new Vector3(7, 8, 9);
        _bone.LocalEulerAngles = new Vector3(30, 0, 40);
    }

    /// <summary>
    /// With Near at 0.5 and Far at 1, source bones 0 to 5 yield 0, 0.5, 1, 3, 4 and 5. The last
    /// entry of Far has index -1, which refers to no source bone and must be passed over.
    /// </summary>
    private static BoneShapeData Data(params DstBone[] targets) => new()
    {
        m_SrcBones = [.. Enumerable.Range(0, 6).Select(i => SourceBone(i, hasPosition: i != 4))],
        m_DstBones = targets,
        m_BoneGroups =
        [
            new BoneGroup { name = "Near", value = 0.5f, bones = [Info(0), Info(1), Info(2)] },
            new BoneGroup { name = "Far", value = 1, bones = [Info(3), Info(4), Info(5), Info(-1)] },
        ],
    };

    private static SrcBone SourceBone(int number, bool hasPosition)
    {
        Curve? Line() => Curve.Linear(0, 0, 1, number);
        return new SrcBone
        {
            name = "src" + number,
            positionX = hasPosition ? Line() : null,
            positionY = hasPosition ? Line() : new Curve(),
            positionZ = hasPosition ? Line() : null,
            angleX = hasPosition ? Line() : null,
            angleY = hasPosition ? Line() : null,
            angleZ = hasPosition ? Line() : null,
            scaleX = Line(),
            scaleY = Line(),
            scaleZ = Line(),
        };
    }

    private static BoneInfo Info(int index) => new() { index = index };

    private BoneShape Shape(BoneShapeData data)
    {
        BoneShape shape = _model.AddComponent<BoneShape>();
        shape.data = data;
        _model.IsActive = true;
        return shape;
    }

    [Fact]
    public void Target_channels_add_subtract_and_multiply_source_channels_and_keep_what_is_not_listed()
    {
        // A negative number subtracts that source bone: position x is 3 - 5 = -2. An empty list
        // gives 0, while the unlisted position z keeps its 9. Scales multiply, 1 * 4 = 4 for x.
        // The target named "Missing" has no bone in the model and must not disturb the others.
        BoneShape shape = Shape(Data(
            new DstBone { name = "Jaw", positionX = [3, -5], positionY = [], angleY = [1, -2], scaleX = [2, 4], scaleZ = [5] },
            new DstBone { name = "Missing", positionX = [1] }));

        Near.Equal(new Vector3(3 - 5, 0, 9), _bone.LocalPosition);
        // Angle y is 0.5 - 1 = -0.5, read back as 359.5. The starting 30 and 40 degrees on the
        // unlisted axes are gone: writing one angle sets the others to 0.
        Near.Equal(new Vector3(0, 1 * 0.5f - (2 * 0.5f) + 360, 0), _bone.LocalEulerAngles);
        Near.Equal(new Vector3(2 * 0.5f * 4, 1, 5), _bone.LocalScale);

        shape.SetGroupValue("Near", 1);
        Step();
        Near.Equal(new Vector3(2 * 4, 1, 5), _bone.LocalScale);
        Assert.Equal(1, shape.GetGroupValue(0));
    }

    [Fact]
    public void Sliders_write_the_bones_once_in_the_late_pass_and_only_when_they_change()
    {
        BoneShape shape = Shape(Data(new DstBone { name = "Jaw", positionX = [1], positionZ = [3] }));
        Near.Equal(new Vector3(0.5f, 8, 3), _bone.LocalPosition);

        // Setting a slider only marks a change. The bone still has its old position here and gets
        // the new one during the step, after both sliders are set.
        shape.SetGroupValue("Near", 0);
        shape.SetGroupValue("Far", 0);
        Near.Equal(new Vector3(0.5f, 8, 3), _bone.LocalPosition);
        Step();
        Near.Equal(new Vector3(0, 8, 0), _bone.LocalPosition);

        // This value, put in by hand, survives only if nothing is rewritten. The calls below set a
        // value that is already there, name an unknown slider and use an index past the last one.
        _bone.LocalPosition = Vector3.One;
        shape.SetGroupValue(1, 0);
        shape.SetGroupValue("Nobody", 1);
        shape.SetGroupValue(2, 1);
        Step();
        Assert.Equal(Vector3.One, _bone.LocalPosition);
    }

    [Fact]
    public void Unknown_sliders_answer_0_and_a_source_index_outside_the_data_drives_nothing()
    {
        // Position x counts source bone 1 alone, 0.5, because 9 and -9 lie outside the six. In
        // scale y the -3 is skipped as well, since scales are not subtracted, which leaves source
        // bone 2 at 1.
        BoneShape shape = Shape(Data(new DstBone { name = "Jaw", positionX = [1, 9, -9], scaleY = [2, -3, 8] }));

        Assert.Equal((1, -1, -1), (shape.GetGroupIndex("Far"), shape.GetGroupIndex("far"), shape.GetGroupIndex(null)));
        Assert.Equal((0f, 0f, 1f), (shape.GetGroupValue(-1), shape.GetGroupValue("Nobody"), shape.GetGroupValue("Far")));
        Assert.Equal((6, 1, 2), (shape.srcBoneCount, shape.dstBoneCount, shape.boneGroupCount));
        Near.Equal(new Vector3(0.5f, 8, 9), _bone.LocalPosition);
        Near.Equal(new Vector3(1, 1, 1), _bone.LocalScale);
    }

    /// <summary>
    /// The component must accept null data: counts and lookups answer as for an empty set, and the
    /// bone keeps its place.
    /// </summary>
    [Fact]
    public void Without_data_the_component_is_empty()
    {
        BoneShape shape = Shape(null!);
        shape.SetGroupValue(0, 1);
        Step();
        Assert.Equal((0, -1, 0f), (shape.boneGroupCount, shape.GetGroupIndex("Near"), shape.GetGroupValue(0)));
        Assert.Equal(new Vector3(7, 8, 9), _bone.LocalPosition);
    }

    [Fact]
    public void A_stored_data_set_drives_the_bones_of_a_template()
    {
        // At slider value 0.5 the curve from 1 to 3 gives 2. The target lists source bone 0 twice,
        // and both entries count, so y becomes 4.
        Content.Write("shape.asset", """
            {
              "$type": "BoneShapeData",
              "m_SrcBones": [{ "name": "src", "positionY": [[0, 1], [1, 3]] }],
              "m_DstBones": [{ "name": "Jaw", "positionY": [0, 0] }],
              "m_BoneGroups": [{ "name": "Jaw height", "value": 0.5, "bones": [{ "index": 0, "useFlags": "PositionY, ScaleX" }] }]
            }
            """);
        Content.Write("model.prefab", """
            { "components": { "BoneShape": { "data": "shape.asset" } }, "children": [{ "name": "Mouth", "children": [{ "name": "Jaw" }] }] }
            """);
        Content.Mount();

        SceneObject model = ResourceManager.Instantiate("model.prefab")!;
        BoneShape shape = model.GetComponent<BoneShape>()!;
        Assert.Equal(UseFlags.PositionY | UseFlags.ScaleX, shape.boneGroups![0].bones![0].useFlags);
        Assert.Equal(4, model.Transform.Find("Mouth/Jaw")!.LocalPosition.Y, 0.001f);
    }
}
