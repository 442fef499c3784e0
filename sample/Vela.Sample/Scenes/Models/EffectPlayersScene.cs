/*
 * Shows effect players by loading a prefab that the scene writes as JSON text. WriteContent must
 * run first: it stores the striped picture, the materials and the prefab under the names that the
 * prefab and Replay look up. Furnish then frames and darkens the stage, calls Replay once and ties
 * it to Space. Replay swaps the instance held in _effects for a fresh one, so the players start
 * over.
 */
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>
/// An effect template whose players animate over their lives at night: a billboard that fades and rolls, a texture that
/// scrolls, a glow that waits and then plays once, a lamp that pulses and a cube that hops. The curves of the looping
/// players repeat after their last key, since the players read them at the running time, which grows from life to life.
/// </summary>
public sealed class EffectPlayersScene : LitScene
{
    /// <summary>
    /// WriteContent stores the prefab under this name and Replay instantiates it by the same name,
    /// so both must go through this constant.
    /// </summary>
    public const string Template = "effects.prefab";

    /// <summary>The colour of the stripes that scroll, and of those between them.</summary>
    public static readonly Color32 StripeColor = new(255, 220, 40), GapColor = new(40, 60, 200);

    /// <summary>The stripes across the scrolling picture; a quarter of a turn of its offset swaps their colours.</summary>
    public const int Stripes = 4;

    /// <summary>
    /// Keep this a multiple of Stripes, so that the bands come out equally wide: 64 / 4 gives 16
    /// pixels each.
    /// </summary>
    private const int PictureSide = 64;

    /// <summary>
    /// The material names must match those in WriteContent. The two players on Fade share a life of
    /// 2 and an interval of 0.5; change them together, or the fade and the roll drift apart. Hop
    /// hangs under HopStand because its own player sets its position around zero, while the stand
    /// holds the 4.5 offset to the side.
    /// </summary>
    private static readonly string TemplateSource = """
        {
          "children": [
            { "name": "Fade", "position": [-4.5, 1.6, 0], "components": {
                "MeshHolder": { "sharedMesh": "builtin:Quad" }, "MeshRenderer": { "materials": ["glass.mat"] },
                "CustomPlayEffects": {
                  "m_LifeTime": 2, "m_Interval": 0.5, "m_RendererMode": "Billboard",
                  "allColor": [{ "name": "_Color", "isOpen": true, "init": "#FF8020",
                                 "values": [[0, "#FFFFFFFF"], [1, "#FFFFFF00"]] }] },
                "CustomPlayTransform": {
                  "m_LifeTime": 2, "m_Interval": 0.5, "isOpenRotation": true,
                  "valuesRotationZ": { "wrapAfter": "Loop", "keys": [[0, 0, 0, 90], [1, 90, 90, 0]] } } } },
            { "name": "Scroll", "position": [-1.5, 1.6, 0], "rotation": [20, 0, 0], "components": {
                "MeshHolder": { "sharedMesh": "builtin:Quad" }, "MeshRenderer": { "materials": ["stripes.mat"] },
                "CustomPlayEffects": {
                  "m_LifeTime": 2,
                  "allTexture": [{ "name": "_MainTex", "isOpen": true, "offsetValuesX": { "wrapAfter": "Loop", "keys": [[0, 0, 0, 1], [1, 1, 1, 0]] } }] } } },
            { "name": "Late", "position": [1.5, 1.6, 0], "rotation": [20, 0, 0], "components": {
                "MeshHolder": { "sharedMesh": "builtin:Quad" }, "MeshRenderer": { "materials": ["glow.mat"] },
                "CustomPlayEffects": {
                  "m_Delay": 0.5, "m_LifeTime": 3, "m_Looping": false,
                  "allFloat": [{ "name": "_Intensity", "isOpen": true, "init": 0.5, "values": [[0, 0, 0, 1.5], [1, 1.5, 1.5, 0]] }] } } },
            { "name": "Lamp", "position": [0, 0.5, -2], "components": {
                "Light": { "color": "#FFC080", "range": 3 },
                "CustomPlayLight": {
                  "m_light": ".", "m_LifeTime": 2,
                  "isOpenIntensity": true, "valuesIntensity": { "wrapAfter": "Loop", "keys": [[0, 0], [0.5, 4], [1, 0]] } } } },
            { "name": "HopStand", "position": [4.5, 0, 0], "children": [
              { "name": "Hop", "components": {
                  "MeshHolder": { "sharedMesh": "builtin:Cube" }, "MeshRenderer": { "materials": ["hop.mat"] },
                  "CustomPlayTransform": {
                    "m_LifeTime": 1.5, "m_Delay": 0.25,
                    "isOpenPosition": true, "initPosition": [0, 0.5, 0], "randomPositionZ": [-0.5, 0.5],
                    "valuesPositionY": { "wrapAfter": "Loop", "keys": [[0, 0], [0.5, 1.5], [1, 0]] },
                    "isOpenRotation": true, "valuesRotationY": { "wrapAfter": "Loop", "keys": [[0, 0, 0, 360], [1, 360, 360, 0]] } } } }
            ] }
          ]
        }
        """;

    /// <summary>
    /// The instance now playing, kept so that Replay can destroy it; null until the first Replay.
    /// </summary>
    private SceneObject? _effects;

    public override string Name => "effects";

    public override string Help =>
        "Effect players: a billboard fades and rolls, stripes scroll, a glow waits half a second and plays once, a lamp " +
        "pulses, a cube hops. Space: again.";

    protected override bool TurnsByArrowKeys => false;

    public override void WriteContent(ContentFolder content)
    {
        var stripes = new Picture(PictureSide, PictureSide);
        for (int x = 0; x < PictureSide; x++)
        {
            // The integer steps run left to right, and multiplying first matters, as 4 / 64 would
            // be 0. For x = 20, 80 / 64 gives band 1, which is odd and takes GapColor; x = 40
            // gives band 2 and StripeColor.
            Color32 color = x * Stripes / PictureSide % 2 == 0 ? StripeColor : GapColor;
            for (int y = 0; y < PictureSide; y++)
            {
                stripes[x, y] = color;
            }
        }

        content.Write("stripes.png", stripes.EncodePng());
        // The scroll moves the offset from 0 to 1, past the picture's edge, so the picture has to
        // repeat; an even number of stripes keeps the colours alternating across that seam.
        content.Write("stripes.png.json", """{ "wrap": "Repeat", "filter": "Point" }""");
        content.Write("stripes.mat", """{ "shader": "Kes/Standard/Unlit", "textures": { "_MainTex": "stripes.png" } }""");
        content.Write("glass.mat", """{ "shader": "Kes/Standard/UnlitTransparent" }""");
        content.Write("glow.mat", """{ "shader": "Kes/Standard/Unlit", "colors": { "_Color": "#C040FF" } }""");
        content.Write("hop.mat", """{ "shader": "Kes/Standard/Unlit", "colors": { "_Color": "#30E060" } }""");
        content.Write(Template, TemplateSource);
    }

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 4, -10), new Vector3(0, 1, 0));
        Camera.BackgroundColor = Color.Black;
        SceneLighting.Ambient = new Color(0.01f, 0.01f, 0.01f);
        // With the sun and the ambient light almost out, the pulse of the lamp, which peaks at 4,
        // stands out on the stage.
        Sun.Intensity = 0.02f;
        Replay();
        KeySwitches.Create().On(Key.Space, "Playing", Replay);
    }

    private bool Replay()
    {
        ObjectEx.Destroy(_effects);
        // A new instance, rather than a reset of the old one, also brings back the glow, which
        // does not loop.
        _effects = ResourceManager.Instantiate(Template);
        // Tells the key switch whether there is an instance to play.
        return _effects != null;
    }
}
