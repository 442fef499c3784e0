using System.Globalization;
using Vela.Client.Models;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>
/// The same figure twice, played by name through the two animation wrappers: on the left its own clip player through
/// <see cref="AnimationCtrl"/>, on the right a state machine through <see cref="AnimatorCtrl"/>. The state machine has a
/// second layer that holds only the wave, so its arm goes on waving through a bow.
/// </summary>
public sealed class AnimationWrappersScene : LitScene
{
    public const string Bow = "Bow";
    public const string Wave = "Wave";
    public const float TurnSeconds = 3;
    public const float FadeSeconds = 0.5f;

    /// <summary>The wave plays twice as fast as it was made; the bow as it was made.</summary>
    public const float WaveSpeed = 2;

    public const float LegacyX = -1;
    public const float MachineX = 1;

    /// <summary>The figures face the camera.</summary>
    public const float Heading = 180;

    private const string FigurePath = "Models/Figure.glb";

    public override string Name => "animation-wrappers";

    public override string Help =>
        "Left: a clip player, right: a state machine, both played by state name. B bows, W waves; they take turns by themselves.";

    protected override bool TurnsByArrowKeys => false;

    public ClipPlayer Legacy { get; private set; } = null!;

    public StateAnimator Machine { get; private set; } = null!;

    public override void WriteContent(ContentFolder content) => content.Write(FigurePath, FigureArt.CreateGlb());

    protected override void Furnish()
    {
        Camera.FieldOfView = 35;
        PlaceCamera(new Vector3(0, 1.5f, -5), new Vector3(0, 1, 0));
        Sun.Transform.EulerAngles = new Vector3(45, 20, 0);

        SceneObject legacy = AddFigure("Legacy", LegacyX);
        Legacy = legacy.GetComponent<ClipPlayer>()!;
        var legacyCtrl = new AnimationCtrl();
        legacyCtrl.SetModel(legacy);

        SceneObject machine = AddFigure("Machine", MachineX);
        Machine = AddStateMachine(machine);
        var machineCtrl = new AnimatorCtrl();
        machineCtrl.SetModel(machine);

        Stage stage = new SceneObject("Stage").AddComponent<Stage>();
        (stage.Scene, stage.LegacyCtrl, stage.MachineCtrl) = (this, legacyCtrl, machineCtrl);
    }

    private static SceneObject AddFigure(string name, float x)
    {
        SceneObject figure = ResourceManager.Instantiate(FigurePath)!;
        figure.Name = name;
        figure.Transform.Position = new Vector3(x, 0, 0);
        figure.Transform.EulerAngles = new Vector3(0, Heading, 0);
        return figure;
    }

    /// <summary>
    /// Swaps the figure's clip player for a state machine of the same clips: a base layer with both, and an arm layer
    /// with only the wave. The wave's pace follows its speed parameter; the bow has none and keeps its own.
    /// </summary>
    private static StateAnimator AddStateMachine(SceneObject figure)
    {
        ClipPlayer clips = figure.GetComponent<ClipPlayer>()!;
        KeyframeClip bow = clips.FindState(Bow)!.Clip;
        KeyframeClip wave = clips.FindState(Wave)!.Clip;
        clips.Enabled = false;

        string speedParameter = Wave + "_Speed";
        StateAnimator animator = figure.AddComponent<StateAnimator>();
        animator.AddParameter(new AnimatorParameter(speedParameter, AnimatorParameterKind.Float, 1));
        animator.AddLayer(new AnimatorLayer("Base", new AnimatorState(Bow, bow), new AnimatorState(Wave, wave) { SpeedParameter = speedParameter })
        {
            DefaultState = Bow,
        });
        animator.AddLayer(new AnimatorLayer("Arms", new AnimatorState(Wave, wave) { SpeedParameter = speedParameter }));
        return animator;
    }

    /// <summary>Plays the bow and the wave by turns on both wrappers, and shows what each component is playing.</summary>
    private sealed class Stage : Behaviour
    {
        private bool _isWaving;

        public AnimationWrappersScene Scene { get; set; } = null!;

        public IAnimationCtrl LegacyCtrl { get; set; } = null!;

        public IAnimationCtrl MachineCtrl { get; set; } = null!;

        protected override void OnCreate() => StartTimer(() => Play(!_isWaving), TurnSeconds, TurnSeconds);

        protected override void OnFrame()
        {
            if (Keyboard.WentDown(Key.B))
            {
                Play(isWaving: false);
            }
            else if (Keyboard.WentDown(Key.W))
            {
                Play(isWaving: true);
            }
        }

        protected override void OnGui()
        {
            AutoGui.BeginColumn(style: GuiStyle.Box);
            AutoGui.Label($"Clip player:  {Weight(Bow)}  {Weight(Wave)}");
            StateAnimator machine = Scene.Machine;
            AutoGui.Label($"State machine:  Base {machine.PlayingState(0) ?? "-"}, Arms {machine.PlayingState(1) ?? "-"}");
            AutoGui.EndGroup();
        }

        private void Play(bool isWaving)
        {
            _isWaving = isWaving;
            (string state, float speed) = isWaving ? (Wave, WaveSpeed) : (Bow, 1);
            LegacyCtrl.Play(state, speed, FadeSeconds);
            MachineCtrl.Play(state, speed, FadeSeconds);
        }

        private string Weight(string state) => Scene.Legacy.FindState(state) is { } clip
            ? string.Create(CultureInfo.InvariantCulture, $"{state} {clip.Weight:0.00} ×{clip.Speed:0.#}")
            : state;
    }
}
