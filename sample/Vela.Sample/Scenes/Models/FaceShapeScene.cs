/*
 * Builds a head from primitive shapes hung on named bones, and lets BoneShape pose those bones
 * from slider values. WriteContent stores the frames, the groups and an asset that points to both,
 * and must run before Furnish loads that asset. Furnish assembles the head while it is inactive,
 * adds BoneShape and FaceSliders, then switches it on. From then on FaceSliders writes group
 * values into BoneShape, either from its timed sweep or from the sliders in its panel, and reads
 * them back to draw the panel.
 */
using System.Globalization;
using Vela.Client.Models;
using Vela.Sample.Art;
using VelaFramework;
using static Vela.Sample.Art.FaceArt;

namespace Vela.Sample.Scenes;

/// <summary>A head of simple shapes whose eyes, nose, mouth and ears follow face sliders.</summary>
public sealed class FaceShapeScene : LitScene
{
    public const string DataPath = "Faces/Head.asset";

    private const string FramesPath = "Faces/HeadFrames.bytes";
    private const string GroupsPath = "Faces/HeadGroups.txt";

    private static readonly Color Skin = new Color32(224, 172, 140);

    private AssetRequest? _data;

    public override string Name => "face-shape";

    public override string Help => "Face sliders reshape a head's bones. The sliders sweep until you drag one; the wheel scrolls them.";

    protected override bool TurnsByArrowKeys => false;

    public override void WriteContent(ContentFolder content)
    {
        content.Write(FramesPath, HeadFrames());
        content.Write(GroupsPath, HeadGroups());
        // With two dollar signs, single braces are plain JSON and only double braces insert the
        // paths. The type named here has to be the one that Furnish asks LoadAsset for.
        content.Write(DataPath, $$"""
            { "$type": "FemaleHeadBoneShapeData", "m_BoneFramesAsset": "{{FramesPath}}", "m_BoneGroupsAsset": "{{GroupsPath}}" }
            """);
    }

    protected override void Furnish()
    {
        Camera.FieldOfView = 30;
        // Aimed left of the head, so that the slider panel on the left leaves the face clear.
        PlaceCamera(new Vector3(-0.55f, 1.6f, -3), new Vector3(-0.55f, 1.55f, 0));
        Sun.Transform.EulerAngles = new Vector3(30, 20, 0);

        // Inactive until the bones, the data and both components are in place, so that nothing
        // runs on a half-built head.
        var head = new SceneObject("Head") { Transform = { Position = new Vector3(0, 1.5f, 0) }, IsActive = false };
        AddPart(head.Transform, "Skull", Shapes.Sphere(24), Skin, Vector3.Zero, new Vector3(1, 1.2f, 1));
        AddEye(head.Transform, "L");
        AddEye(head.Transform, "R");
        AddPart(Bone(head.Transform, "bone_Nose_tip"), "Nose", Shapes.Sphere(), Skin, Vector3.Zero, new Vector3(0.12f));
        // The scaling bone sits inside the moving one, as for the eyes, so that stretching the
        // lips does not stretch the offset that places them.
        Transform mouth = Bone(Bone(head.Transform, "bone_MouthBase_tr"), "bone_MouthBase_s");
        AddPart(mouth, "Lips", Shapes.Cube(), new Color32(170, 40, 50), Vector3.Zero, new Vector3(0.22f, 0.05f, 0.04f));
        AddEar(head.Transform, "L", 1);
        AddEar(head.Transform, "R", -1);

        // Held for as long as the scene runs: a released request lets the resource system unload the face's data.
        _data = ResourceManager.LoadAsset(DataPath, typeof(FemaleHeadBoneShapeData));
        // The asset object itself must be there as soon as LoadAsset returns, but its groups may
        // arrive later; FaceSliders waits for them.
        head.AddComponent<BoneShape>().data = (FemaleHeadBoneShapeData)_data.asset!;
        head.AddComponent<FaceSliders>();
        head.IsActive = true;
    }

    private static void AddEye(Transform head, string side)
    {
        Transform eye = Bone(Bone(head, "bone_Eye_t_" + side), "bone_Eye_s_" + side);
        AddPart(eye, "Eye", Shapes.Sphere(), Color.White, Vector3.Zero, new Vector3(0.14f, 0.1f, 0.06f));
        // The face looks along negative z, towards the camera, so the negative offset puts the
        // pupil on the visible side of the eye.
        AddPart(eye, "Pupil", Shapes.Sphere(), new Color32(40, 30, 25), new Vector3(0, 0, -0.025f), new Vector3(0.06f, 0.06f, 0.03f));
    }

    private static void AddEar(Transform head, string side, float x)
    {
        // The ear frames carry only scale and angle, so this holder places the ear at the side of
        // the skull and the bone below it stays at the holder's origin.
        Transform holder = new SceneObject("Ear" + side).Transform;
        holder.SetParent(head, keepWorldPlacement: false);
        holder.LocalPosition = new Vector3(x * 0.48f, 0.02f, 0);
        Transform ear = Bone(holder, "bone_EarBase_s_" + side);
        AddPart(ear, "Ear", Shapes.Sphere(), Skin, new Vector3(x * 0.04f, 0, 0), new Vector3(0.1f, 0.26f, 0.14f));
    }

    private static Transform Bone(Transform parent, string name)
    {
        Transform bone = new SceneObject(name).Transform;
        bone.SetParent(parent, keepWorldPlacement: false);
        return bone;
    }

    /// <summary>
    /// Size and offset go on the part, not on the bone, because BoneShape drives the bones. The two
    /// scales multiply: an eye 0.14 wide under a bone scaled to 1.5 shows 0.21 wide.
    /// </summary>
    private static void AddPart(Transform bone, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale)
    {
        SceneObject part = MeshRenderer.Create(name, mesh, Lit(color)).SceneObject;
        part.Transform.SetParent(bone, keepWorldPlacement: false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
    }

    /// <summary>Slider value 0, 0.5 and 1 of each source bone: the frames are the shapes that the sliders blend.</summary>
    private static byte[] HeadFrames()
    {
        static FemaleHeadBoneShapeData.FrameInfo[] Positions(Vector3 low, Vector3 middle, Vector3 high) =>
            [Pose(low), Pose(middle), Pose(high)];
        // The middle pose is the default one, so a slider at 0.5 leaves the bone unturned.
        static FemaleHeadBoneShapeData.FrameInfo[] Angles(float low, float high) =>
            [Pose(angles: new Vector3(0, 0, low)), Pose(), Pose(angles: new Vector3(0, 0, high))];
        static FemaleHeadBoneShapeData.FrameInfo[] Scales(Vector3 low, Vector3 high) =>
            [Pose(scale: low), Pose(), Pose(scale: high)];

        // Left and right entries mirror each other, in the sign of x for positions and in swapped
        // ends for angles, so one value moves both sides symmetrically. The mouth also moves back,
        // from z -0.45 to -0.41, as it drops, to follow the curve of the skull.
        return Frames(
            ("src_Eye_tx_L", Positions(new(0.1f, 0, 0), new(0.17f, 0, 0), new(0.24f, 0, 0))),
            ("src_Eye_tx_R", Positions(new(-0.1f, 0, 0), new(-0.17f, 0, 0), new(-0.24f, 0, 0))),
            ("src_Eye_ty", Positions(new(0, 0.02f, 0), new(0, 0.1f, 0), new(0, 0.2f, 0))),
            ("src_Eye_tz", Positions(new(0, 0, -0.44f), new(0, 0, -0.45f), new(0, 0, -0.47f))),
            ("src_Eye_rz_L", Angles(-25, 25)),
            ("src_Eye_rz_R", Angles(25, -25)),
            ("src_Eye_sx_L", Scales(new(0.6f, 1, 1), new(1.5f, 1, 1))),
            ("src_Eye_sx_R", Scales(new(0.6f, 1, 1), new(1.5f, 1, 1))),
            ("src_Eye_sy_L", Scales(new(1, 0.4f, 1), new(1, 1.6f, 1))),
            ("src_Eye_sy_R", Scales(new(1, 0.4f, 1), new(1, 1.6f, 1))),
            ("src_Nose_tip", [Pose(new(0, -0.1f, -0.53f), scale: new(0.6f)), Pose(new(0, -0.1f, -0.56f)), Pose(new(0, -0.1f, -0.62f), scale: new(1.8f))]),
            ("src_MouthBase_ty", Positions(new(0, -0.22f, -0.45f), new(0, -0.3f, -0.44f), new(0, -0.38f, -0.41f))),
            ("src_MouthBase_sx", Scales(new(0.5f, 1, 1), new(1.7f, 1, 1))),
            ("src_MouthBase_sy", Scales(new(1, 0.5f, 1), new(1, 3, 1))),
            ("src_EarBase_s_L", Scales(new(0.6f), new(1.5f))),
            ("src_EarBase_s_R", Scales(new(0.6f), new(1.5f))),
            ("src_EarBase_rz_L", Angles(-30, 30)),
            ("src_EarBase_rz_R", Angles(30, -30)));
    }

    /// <summary>
    /// The nine flags choose what a source bone passes on: position x, y, z, then rotation x, y, z,
    /// then scale x, y, z. So 011000111 takes the nose's y and z position and its whole scale.
    /// Lines with the same number form one group, which is how one slider moves both eyes. Names
    /// must match those in HeadFrames.
    /// </summary>
    private static string HeadGroups() => string.Join('\n',
        GroupLine(24, "src_Eye_ty", "010000000"),
        GroupLine(25, "src_Eye_tx_L", "100000000"),
        GroupLine(25, "src_Eye_tx_R", "100000000"),
        GroupLine(26, "src_Eye_tz", "001000000"),
        GroupLine(27, "src_Eye_sx_L", "000000100"),
        GroupLine(27, "src_Eye_sx_R", "000000100"),
        GroupLine(28, "src_Eye_sy_L", "000000010"),
        GroupLine(28, "src_Eye_sy_R", "000000010"),
        GroupLine(29, "src_Eye_rz_L", "000001000"),
        GroupLine(29, "src_Eye_rz_R", "000001000"),
        GroupLine(54, "src_Nose_tip", "011000111"),
        GroupLine(55, "src_MouthBase_ty", "011000000"),
        GroupLine(56, "src_MouthBase_sx", "000000100"),
        GroupLine(57, "src_MouthBase_sy", "000000010"),
        GroupLine(62, "src_EarBase_s_L", "000000111"),
        GroupLine(62, "src_EarBase_s_R", "000000111"),
        GroupLine(64, "src_EarBase_rz_L", "000001000"),
        GroupLine(64, "src_EarBase_rz_R", "000001000"));

    /// <summary>Sweeps the sliders by turns until the user drags one; then they stay where they are put.</summary>
    public sealed class FaceSliders : Behaviour
    {
        private const float SweepSeconds = 2;
        private const float PanelWidth = 270;

        // The panel stops short of the help line at the foot of the screen, which takes two lines in a narrow window.
        private const float PanelMargin = 4;
        private const float HelpLineRoom = 48;

        private static readonly GuiSize NameColumn = new(Width: 90);
        private static readonly GuiSize ValueColumn = new(Width: 36);
        private static readonly GuiSize SliderColumn = new(Width: 110);

        /// <summary>
        /// Indexes of the groups that have bones, in rising order; empty until the data is there.
        /// </summary>
        private int[] _sliders = [];
        private Vector2 _scroll;

        /// <summary>
        /// Setting this back to true discards dragged values, since the sweep writes every used
        /// slider each frame.
        /// </summary>
        public bool IsSweeping { get; set; } = true;

        private BoneShape Shape => GetComponent<BoneShape>()!;

        protected override void OnFrame()
        {
            // Until the face's data has loaded there is nothing to sweep.
            if (!IsSweeping || UsedSliders().Length == 0)
            {
                return;
            }

            // Each slider in turn goes from the middle to one end, to the other and back.
            float sweeps = Clock.Time / SweepSeconds;
            // The empty check above also keeps this remainder from dividing by zero.
            int current = (int)sweeps % _sliders.Length;
            for (int i = 0; i < _sliders.Length; i++)
            {
                // One slider's turn is one full sine wave, so it starts and ends at 0.5 and the
                // next takes over without a jump. At 4.5 seconds sweeps is 2.25, so slider 2
                // stands at 1; at 5.5 seconds it stands at 0.
                Shape.SetGroupValue(_sliders[i], i == current ? 0.5f + (0.5f * MathF.Sin(sweeps * MathF.Tau)) : 0.5f);
            }
        }

        protected override void OnGui()
        {
            // Held at zero or more for windows under 52 pixels high.
            float height = Math.Max(Screen.Height - HelpLineRoom - PanelMargin, 0);
            AutoGui.BeginArea(new Rect(PanelMargin, PanelMargin, PanelWidth, height));
            _scroll = AutoGui.BeginScrollView(_scroll, style: GuiStyle.Box);
            foreach (int slider in UsedSliders())
            {
                AutoGui.BeginRow();
                AutoGui.Label(Shape.boneGroups![slider].name!, NameColumn);
                float value = Shape.GetGroupValue(slider);
                AutoGui.Label(value.ToString("0.00", CultureInfo.InvariantCulture), ValueColumn);
                float dragged = AutoGui.Slider(value, 0, 1, SliderColumn);
                // An untouched slider hands back the value it was given, so an exact comparison
                // detects a drag.
                if (dragged != value)
                {
                    IsSweeping = false;
                    Shape.SetGroupValue(slider, dragged);
                }

                // Closes the row, whether or not the slider moved; the calls after the loop close
                // the scroll view and then the area, innermost first.
                AutoGui.EndGroup();
            }

            AutoGui.EndScrollView();
            AutoGui.EndGroup();
        }

        /// <summary>The groups that move a bone, found once the face's data is there.</summary>
        private int[] UsedSliders()
        {
            // An empty result is not kept as final: the search runs again on each call until some
            // group has bones.
            if (_sliders.Length == 0 && Shape.boneGroupCount > 0)
            {
                _sliders = [.. Enumerable.Range(0, Shape.boneGroupCount).Where(i => Shape.boneGroups![i].bones is { Length: > 0 })];
            }

            return _sliders;
        }
    }
}
