/*
 * Shows ten tween components side by side, together with a shader that is shipped in an archive
 * and later found by name. WriteContent writes the shader, its variant lists, the materials, the
 * prefabs and the warm-up script, and Build then loads the row and the script from those files by
 * name. The script runs on as a coroutine after Build returns, so the square appears only once the
 * warm-up reports a share of 1. The cubes take the shader through cube.mat, while the square takes
 * it through the name that the warm-up registered.
 */
using Vela.Client.App;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>
/// A row of cubes from a template, each with a tween component. Their shader ships in an archive, which a script warms
/// up and registers, and then draws a square with the shader that it finds by name.
/// </summary>
public sealed class TweenScene : SampleScene
{
    public const string ShaderName = "Sample/Tweened";
    /// <summary>
    /// The shader source, the second variant list and the K key all use this one constant, so a
    /// rename reaches them together.
    /// </summary>
    public const string NegativeKeyword = "TWEENED_NEGATIVE";

    private const float Spacing = 1.6f;

    /// <summary>
    /// The doubled dollar sign leaves single braces to the shader's own code and fills in only the
    /// doubled ones. The lean is scaled by the vertex's height, so points at height 0 stay put and
    /// those above and below move opposite ways. A glow of 1 turns the colour white, and the
    /// keyword inverts the result after that, so full glow then gives black.
    /// </summary>
    private const string ShaderSource = $$"""
        @shader "{{ShaderName}}"
        @queue Transparent
        @color _Color 1 1 1 1
        @float _Glow 0
        @vector _Lean 0 0 0 0

        @pass
        @blend SourceAlpha OneMinusSourceAlpha
        @keywords {{NegativeKeyword}}

        VARYING float vLight;

        @vertex
        void main()
        {
            vLight = 0.7 + 0.3 * dot(WorldNormal(), vec3(0.3, 0.5, -1.0));
            gl_Position = WorldToClip(WorldPosition() + _Lean.xyz * aPosition.y);
        }

        @fragment
        void main()
        {
            oColor = vec4(mix(_Color.rgb * vLight, vec3(1.0), _Glow), _Color.a);
        #ifdef {{NegativeKeyword}}
            oColor.rgb = 1.0 - oColor.rgb;
        #endif
        }
        """;

    /// <summary>Where the square that the script draws stands: above the row.</summary>
    public static readonly Vector3 SquarePosition = new(0, 3.6f, 0);

    /// <summary>
    /// Invariant formatting writes the height as 3.6 under any system language; a decimal comma
    /// would hand SetPosition an extra argument. The callback logs each share with its frame, as in
    /// "0.50@12". At share 1 it disposes the archive handle first and finds the shader by name
    /// afterwards, so the square relies on the registration and not on the handle.
    /// </summary>
    private static readonly string WarmUpScript = FormattableString.Invariant($$"""
        shaderProgress = {}
        local shaders = Vela.ResourceManager.LoadBundle("shaders")
        Vela.ResourceManager.StartCoroutine(Vela.ShaderEx.InitAsync(shaders.res, function(share)
            shaderProgress[#shaderProgress + 1] = string.format("%.2f@%d", share, Vela.Clock.FrameCount)
            print(string.format("Shaders warmed up and registered: %.0f%%", share * 100))
            if share == 1 then
                shaders:Dispose()
                local square = Vela.ResourceManager.Instantiate("square.prefab")
                square.Transform:SetPosition({{SquarePosition.X}}, {{SquarePosition.Y}}, {{SquarePosition.Z}})
                local material = Vela.Material(Vela.ShaderEx.Find("{{ShaderName}}"))
                material.Color = Vela.Color.Green
                square:GetComponent(Vela.MeshRenderer).SharedMaterial = material
            end
        end))
        """);

    /// <summary>Each cube's name and its tweens.</summary>
    private static readonly (string Name, string Tweens)[] Cubes =
    [
        ("Slide", """ "TweenLocalMove": { "endValue": [0, 2, 0], "duration": 2 } """),
        ("Turn", """ "TweenRotate": { "endValue": [0, 0, 315], "duration": 2 } """),
        ("Grow", """ "TweenScale": { "endValue": [1, 3, 1], "duration": 2, "ease": "Overshoot" } """),
        ("Shake", """ "TweenPunchPosition": { "punch": [0, 1, 0], "duration": 2, "vibrato": 5 } """),
        ("Path", """ "TweenLocalPath": { "path": [[1, -1.5, 0], [-1, -2, 0], [0, -3, 0]], "pathType": "Smooth", "duration": 2 } """),
        ("Sum", """ "TweenBlendableMoveBy": [{ "byValue": [0, 1, 0] }, { "byValue": [0, 1, 0], "duration": 2 }] """),
        ("Fade", """ "TweenRendererMaterialFade": { "endValue": 0.1, "duration": 2 } """),
        ("Tint", """ "TweenRendererMaterialColor": { "endValue": "#0000FF", "duration": 2 } """),
        ("Glow", """ "TweenRendererMaterialFloat": { "property": "_Glow", "endValue": 1, "duration": 2 } """),
        ("Lean", """ "TweenRendererMaterialVector": { "property": "_Lean", "endValue": [1, 0, 0, 0], "duration": 2 } """),
    ];

    /// <summary>
    /// The row now on show, or null before the first Replay.
    /// </summary>
    private SceneObject? _row;

    public override string Name => "tweens";

    public override string Help =>
        "Tweens: slide, turn, grow, shake, path, two moves, fade, tint, glow, lean. Square: shader found by name. Space: again. " +
        "K: keyword.";

    public override void WriteContent(ContentFolder content)
    {
        // The folder named here is the one that the script opens with LoadBundle.
        content.Write("pack.json", """{ "archiveFolders": ["shaders"] }""");
        content.Write("shaders/tweened.shader", ShaderSource);
        // The shader is listed once without the keyword and once with it, the two states that K
        // switches between.
        content.Write("shaders/plain.variants", """[{ "shader": "shaders/tweened.shader" }]""");
        content.Write(
            "shaders/negative.variants", $$"""[{ "shader": "shaders/tweened.shader", "keywords": ["{{NegativeKeyword}}"] }]""");
        content.Write("cube.mat", """{ "shader": "shaders/tweened.shader", "colors": { "_Color": "#FF0000" } }""");
        // Each cube hangs under a stand that holds its place in the row, so tweens of the local
        // position work from the stand and the cube keeps its column. The row is centred on x = 0:
        // with ten cubes, index 0 stands at -4.5 * 1.6 = -7.2 and index 9 at 7.2. Invariant
        // formatting keeps decimal commas out of the JSON arrays.
        IEnumerable<string> places = Cubes.Select((cube, index) => FormattableString.Invariant($$"""
            { "name": "Stand", "position": [{{(index - ((Cubes.Length - 1) / 2f)) * Spacing}}, 0, 0],
              "children": [{ "name": "{{cube.Name}}", "components": {
              "MeshHolder": { "sharedMesh": "builtin:Cube" }, "MeshRenderer": { "materials": ["cube.mat"] }, {{cube.Tweens}} } }] }
            """));
        content.Write("row.prefab", $$"""{ "children": [{{string.Join(',', places)}}] }""");
        // The renderer has no material here because the script assigns one after it has found the
        // shader.
        content.Write("square.prefab", """{ "components": { "MeshHolder": { "sharedMesh": "builtin:Quad" }, "MeshRenderer": {} } }""");
        content.Write("Lua/WarmUp.lua", WarmUpScript);
    }

    public override void Build()
    {
        Props.Camera("Camera", new Vector3(0, 0, -18)).FieldOfView = 32;
        Replay();
        LuaManager.Require("WarmUp", reload: false);
        KeySwitches.Create().On(Key.Space, "Playing", Replay).On(Key.K, "Negative", () =>
        {
            // The keyword is global, so it inverts the cubes and the square alike. The state is
            // read back after the switch, and that is what the key's label gets.
            ShaderEx.SetShaderKeyworkdEnable(NegativeKeyword, !ShaderGlobals.IsKeywordEnabled(NegativeKeyword));
            return ShaderGlobals.IsKeywordEnabled(NegativeKeyword);
        });
    }

    /// <summary>
    /// Restarts the tweens by replacing the whole row with a new instance, and returns whether the
    /// prefab loaded.
    /// </summary>
    private bool Replay()
    {
        // The old row goes first, or two rows would overlap. On the first call there is none and
        // the argument is null.
        ObjectEx.Destroy(_row);
        _row = ResourceManager.Instantiate("row.prefab");
        return _row != null;
    }
}
