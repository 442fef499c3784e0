/*
 * Writes a generated glTF figure into the scene's content, then instantiates it twice and swaps
 * the second copy's mesh for a simplified one. Each copy gets its own ClipSwitcher, which
 * alternates between two clips on a repeating timer or a mouse press, so clicking one puts the
 * pair out of step.
 */
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>A glTF figure that bows and waves by turns, beside a copy with half the triangles.</summary>
public sealed class SkinnedFigureScene : LitScene
{
    private const string FigurePath = "Models/Figure.glb";

    public override string Name => "skinned-figure";

    public override string Help => "A glTF figure and its simplified twin blend between two clips. Click one to switch its clip now.";

    public override void WriteContent(ContentFolder content) => content.Write(FigurePath, FigureArt.CreateGlb());

    protected override void Furnish()
    {
        Camera.FieldOfView = 35;
        PlaceCamera(new Vector3(0, 1.5f, -4.5f), new Vector3(0, 0.95f, 0));
        Sun.Transform.EulerAngles = new Vector3(45, 40, 0);

        AddFigure("Figure", x: -1, heading: 145);
        SkinnedRenderer twin = AddFigure("Twin", x: 1, heading: 215).GetComponentInChildren<SkinnedRenderer>()!;
        // Only the twin's renderer is given the simplified mesh, with 0.5 as the share of
        // triangles to keep.
        twin.SharedMesh = MeshSimplifier.Simplify(twin.SharedMesh!, 0.5f);
    }

    private static SceneObject AddFigure(string name, float x, float heading)
    {
        SceneObject figure = ResourceManager.Instantiate(FigurePath)!;
        figure.Name = name;
        figure.Transform.Position = new Vector3(x, 0, 0);
        figure.Transform.EulerAngles = new Vector3(0, heading, 0);
        figure.AddComponent<CapsuleCollider>().Center = Vector3.UnitY;
        figure.AddComponent<ClipSwitcher>();
        return figure;
    }

    private sealed class ClipSwitcher : Behaviour, IMouseHandler
    {
        private const float TurnSeconds = 4.5f;
        private const float FadeSeconds = 1f;

        /// <summary>
        /// Flipped before it is read, so the first switch fades to "Wave" and the second to "Bow".
        /// </summary>
        private bool _isWaving;

        public void OnMouse(MouseEvent what)
        {
            if (what == MouseEvent.Down)
            {
                Switch();
            }
        }

        /// <summary>
        /// A click does not restart this timer. After a click at 4 s, the timed switch at 4.5 s
        /// turns the figure back before the one-second fade has ended.
        /// </summary>
        protected override void OnCreate() => StartTimer(Switch, TurnSeconds, TurnSeconds);

        private void Switch()
        {
            _isWaving = !_isWaving;
            GetComponent<ClipPlayer>()!.CrossFade(_isWaving ? "Wave" : "Bow", FadeSeconds);
        }
    }
}
