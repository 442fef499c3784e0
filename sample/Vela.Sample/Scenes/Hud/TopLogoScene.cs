/*
 * Prepares three title templates, a UI text, a text mesh and a HUD object, and hands them to a
 * TopLogoTest to clone. All three end up inactive, so that only the clones are meant to show. The
 * two texts share one font size, and the world is scaled to match pixels, which keeps their sizes
 * comparable.
 */
using Vela.Client.Hud;
using Vela.Sample.Art;

namespace Vela.Sample.Scenes;

/// <summary>The three templates of <see cref="TopLogoTest"/>, in a world whose units are the reference screen's pixels.</summary>
public sealed class TopLogoScene : SampleScene
{
    private const int FontSize = 14;

    public override string Name => "hud-stress";

    public override string Help =>
        "Clone titles by the thousand, as UI texts, as text meshes or on the HUD, and compare the frame rates.";

    public override void WriteContent(ContentFolder content) => HudArt.Write(content);

    public override void Build()
    {
        Camera camera = Props.Camera("Camera", new Vector3(0, 0, -10));
        // An orthographic size of 360 is half the height, so the view is 720 units tall.
        camera.SceneObject.Tag = Camera.MainTag;
        (camera.IsOrthographic, camera.OrthographicSize, camera.BackgroundColor) = (true, 360, new Color32(56, 66, 92));

        UiText label = Widgets.Text(Widgets.Canvas().Transform, "UI title", FontSize);
        (label.Color, label.Wraps, label.Alignment, label.IsRaycastTarget) = (Color.Yellow, false, Placement.Center, false);

        WorldText mesh = new SceneObject("Mesh title").AddComponent<WorldText>();
        (mesh.Text, mesh.FontSize, mesh.Color) = ("Mesh title", FontSize, Color.Green);
        // Undoes the text's own units-per-pixel factor, so that one font pixel covers one world
        // unit.
        mesh.Transform.LocalScale = new Vector3(1 / WorldText.UnitsPerPixel);

        // Created inactive, so that m_bMain is set before the component goes live.
        var hud = new SceneObject("头顶 Hud") { IsActive = false };
        hud.AddComponent<HUDComp>().m_bMain = false;

        TopLogoTest test = new SceneObject(nameof(TopLogoTest)).AddComponent<TopLogoTest>();
        (test.toplogo, test.toplogo3DMesh, test.hud) = (label.SceneObject, mesh.SceneObject, hud);
        label.SceneObject.IsActive = mesh.SceneObject.IsActive = false;
    }
}
