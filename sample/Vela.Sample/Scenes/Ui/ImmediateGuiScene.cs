/*
 * Shows a world text that can be edited and turned from an immediate-mode panel. Build puts
 * SignEditor on the same object as the text, which is how OnGui finds it with GetComponent. OnGui
 * stores the toggle in _isTurning, and OnFrame reads it to rotate the object.
 */
namespace Vela.Sample.Scenes;

public sealed class ImmediateGuiScene : SampleScene
{
    public override string Name => "immediate-gui";

    public override string Help => "Immediate-mode controls that edit a text in the world.";

    public override void Build()
    {
        Props.Camera("Camera", new Vector3(0, 0, -12)).BackgroundColor = new Color32(40, 60, 80);
        WorldText sign = new SceneObject("Sign").AddComponent<WorldText>();
        (sign.Text, sign.FontSize, sign.Color, sign.Anchor) = ("Vela 世界", 48, Color.Green, Placement.Center);
        sign.Transform.LocalScale = new Vector3(0.3f);
        sign.SceneObject.AddComponent<SignEditor>();
    }

    private sealed class SignEditor : Behaviour
    {
        private const float DegreesPerSecond = 60;

        private static readonly GuiSize TitleColumn = new(Width: 60);

        private bool _isTurning;

        /// <summary>
        /// Scaling by the frame time keeps the speed independent of the frame rate: a frame of 0.02
        /// s turns the sign by 1.2 degrees, and a full turn takes 6 seconds.
        /// </summary>
        protected override void OnFrame() =>
            Transform.Rotate(new Vector3(0, _isTurning ? DegreesPerSecond * Clock.DeltaTime : 0, 0));

        /// <summary>
        /// Each Begin call needs its own EndGroup: the first closes the row, the last the column.
        /// Controls return the new value, which has to be stored to be passed in at the next call.
        /// </summary>
        protected override void OnGui()
        {
            WorldText sign = GetComponent<WorldText>()!;
            AutoGui.BeginColumn(style: GuiStyle.Box);
            AutoGui.Label("<b>The sign</b>");
            AutoGui.BeginRow();
            AutoGui.Label("Text", TitleColumn);
            sign.Text = AutoGui.TextField(sign.Text);
            AutoGui.EndGroup();
            _isTurning = AutoGui.Toggle(_isTurning, "Turning");
            if (AutoGui.Button("Face the camera"))
            {
                Transform.Rotation = Quaternion.Identity;
            }

            AutoGui.EndGroup();
        }
    }
}
