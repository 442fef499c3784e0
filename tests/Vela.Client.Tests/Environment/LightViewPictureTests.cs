/*
 * Runs one test over a table of cases, each pairing a change to the light view with a point in a
 * scene and the effect expected there. BuildScene chooses the scene from the case's name, and
 * AssertChanges compares the point's pixel before and after the change. A new case needs only a
 * table entry, as long as its name begins with the right scene's prefix and the camera can see its
 * point.
 */
using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Scenery;

/// <summary>Each of the light view's values, changed in a lit scene, changes the pixels that it should.</summary>
public sealed class LightViewPictureTests : PipelineTest
{
    /// <summary>
    /// Each effect but Unchanged stands for a number that must grow; Measure computes it.
    /// </summary>
    public enum Effect
    {
        Brighter,
        Darker,
        Redder,
        Bluer,
        /// <summary>
        /// Handled before Measure is reached, whose last arm would otherwise treat it as Bluer.
        /// </summary>
        Unchanged,
    }

    /// <summary>
    /// Static fields are initialised in textual order, so these points must stay above Cases, which
    /// copies them; below it they would still be zero vectors when copied. This one faces down and
    /// so shows the ground colour.
    /// </summary>
    private static readonly Vector3 HatUnderside = new(0, 1.9f, -0.6f);
    private static readonly Vector3 CoatFront = new(0.15f, 0.75f, -0.36f);
    private static readonly Vector3 SunlitFloor = new(-2.2f, 0, 3);
    /// <summary>
    /// The values for shadow are tried here because they show only where the sun is blocked.
    /// </summary>
    private static readonly Vector3 ShadowedFloor = new(-0.75f, 0, 0.6f);
    private static readonly Vector3 PolishedBallFront = CharacterLightingScene.PolishedBall + new Vector3(0, 0, -0.4f);
    /// <summary>
    /// The offset is as long as the front point's, since 0.24² + 0.32² = 0.4², so it lies on the
    /// same sphere but about 37 degrees higher, where it reflects another part of the surroundings.
    /// </summary>
    private static readonly Vector3 PolishedBallTop = CharacterLightingScene.PolishedBall + new Vector3(0, 0.24f, -0.32f);
    private static readonly Vector3 GildedBallFront = CharacterLightingScene.GildedBall + new Vector3(0, 0, -0.4f);
    private static readonly Vector3 GildedBallTop = CharacterLightingScene.GildedBall + new Vector3(0, 0.34f, -0.2f);
    private static readonly Vector3 Face = new(0.05f, 1.72f, -0.29f);

    private static readonly Vector3 LowCoatFront = new(0.1f, 0.55f, -0.34f);

    private static readonly Vector3 OpenSlope = OnLand(2, -14);
    /// <summary>
    /// Both fog settings are checked at this distant point, where enough fog lies in between to
    /// alter the colour.
    /// </summary>
    private static readonly Vector3 FarSlope = OnLand(0, 33);

    /// <summary>By the value that changes: the change, in the character scene or else in the valley, and what it does where.</summary>
    private static readonly Dictionary<string, (Action<LightView> Change, Vector3 Point, Effect Effect)> Cases = new()
    {
        ["sky colour"] = (view => view.characterSkyColor = new Color(1.5f, 0.3f, 0.3f), GildedBallTop, Effect.Redder),
        ["ground colour"] = (view => view.characterGroundColor = new Color(0.2f, 0.2f, 1.5f), HatUnderside, Effect.Bluer),
        ["equator colour"] = (view => view.characterEquatorColor = Color.Black, CoatFront, Effect.Darker),
        ["character ambient colour"] = (view => view.characterAmbientColor = new Color(0.2f, 0.2f, 0.2f), CoatFront, Effect.Darker),
        ["character ambient scale"] = (view => view.characterAmbientScale = 3, CoatFront, Effect.Brighter),
        ["shadow ambient scale on characters"] = (view => view.shadowAmbientScale = 6, Face, Effect.Darker),
        ["ambient scale"] = (view => view.ambientColorAdd = new Color(2f, 0.6f, 0.3f), SunlitFloor, Effect.Redder),
        ["ambient colour in shadow"] = (view => view.shadowAmbientScale = 6, ShadowedFloor, Effect.Darker),
        ["shadow intensity"] = (view => view.shadowIntensity = 1, ShadowedFloor, Effect.Darker),
        ["specular scale"] = (view => view.specularScale = 0, PolishedBallFront, Effect.Darker),
        ["reflection intensity"] = (view => view.globalReflectionIntensity = 0, PolishedBallFront, Effect.Darker),
        ["reflection rotation"] = (view => view.globalReflectionRotation = 270, PolishedBallTop, Effect.Redder),
        ["scene reflection scale"] = (view => view.scenePBRReflectionScale = 0, PolishedBallFront, Effect.Darker),
        ["character reflection scale"] = (view => view.reflectionScale = 0, GildedBallFront, Effect.Darker),
        ["diffuse base pass"] = (view => view.basePassDiffuse = true, PolishedBallFront, Effect.Darker),
        ["dark world"] = (view => view.darkworldScale = CharacterLightingScene.DarkWorldScale, SunlitFloor, Effect.Darker),
        ["dark world, not on characters"] = (view => view.darkworldScale = CharacterLightingScene.DarkWorldScale, Face, Effect.Unchanged),
        ["character height"] = (view => view.characterHeight = CharacterLightingScene.RaisedCharacterHeight, LowCoatFront, Effect.Bluer),
        ["yard: lightmap intensity"] = (view => view.globalLightmapIntensity = 6, new Vector3(-3, 0.02f, 4.9f), Effect.Brighter),
        ["yard: no highlights on baked light"] = (view => view.disableLightmapSpecular = true, LightmappedScene.Orb + new Vector3(0, 0, -0.45f), Effect.Darker),
        ["valley: occlusion"] = (view => view.aoIntensity = 0, OpenSlope, Effect.Brighter),
        ["valley: fogged glow"] = (view => view.enableEmissiveFog = false, FoggyValleyScene.Lamp + new Vector3(0, 0, -0.8f), Effect.Redder),
        ["valley: fog distance"] = (view => view.fogFactor = FoggyValleyScene.NearFogDistance, FarSlope, Effect.Bluer),
        ["valley: fog falloff"] = (view => view.fogFactor2 = FoggyValleyScene.SteepFogFalloff, FarSlope, Effect.Bluer),
    };

    /// <summary>
    /// Passes only the names to the theory, and the test looks the rest up in Cases. The name is
    /// thus both the key and the label of a failing case.
    /// </summary>
    public static TheoryData<string> Values => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Values))]
    public void EachValueOfTheLightViewShowsInItsScene(string value)
    {
        (Action<LightView> change, Vector3 point, Effect effect) = Cases[value];
        AssertChanges(BuildScene(value), change, point, effect);
    }

    /// <summary>The valley's and the yard's values have their scene's name first; the others are the figure's.</summary>
    private static LightView BuildScene(string value)
    {
        // The match is case-sensitive and by prefix only. A misspelt prefix raises no error but
        // falls through to the figure's scene, where the point means something else.
        if (value.StartsWith("valley", StringComparison.Ordinal))
        {
            var valley = new FoggyValleyScene();
            valley.Build();
            return valley.View;
        }

        if (value.StartsWith("yard", StringComparison.Ordinal))
        {
            var yard = new LightmappedScene();
            yard.Build();
            return yard.View;
        }

        var figure = new CharacterLightingScene();
        figure.Build();
        return figure.View;
    }

    /// <summary>
    /// Takes the height from the scene's own land, so points follow its shape, and lifts them by
    /// 0.02 to keep them just above the surface.
    /// </summary>
    private static Vector3 OnLand(float x, float z) => new(x, FoggyValleyScene.HeightAt(x, z) + 0.02f, z);

    private void AssertChanges(LightView view, Action<LightView> change, Vector3 point, Effect effect)
    {
        Step(2);
        // Has to be read before the change, as the later Step replaces the picture.
        Color32 before = PixelAt(point);
        change(view);
        // Tells the view that its values have changed; the steps that follow let them reach the
        // picture before it is read again.
        view.update = true;
        Step(2);
        Color32 after = PixelAt(point);

        if (effect == Effect.Unchanged)
        {
            AssertPixel(point, before);
            return;
        }

        const int Margin = 12;
        // For Darker, a pixel going from a sum of 300 to 285 measures -300 and then -285, which is
        // more than -300 + 12 and passes; a drop to 290 would fail.
        Assert.True(Measure(after, effect) > Measure(before, effect) + Margin, $"{effect}: {before} became {after}.");
    }

    /// <summary>
    /// Every measure grows in the direction of its effect, so one comparison serves them all.
    /// Redder and Bluer use the difference of red and blue, so a grey that merely brightens from 80
    /// to 120 stays at 0 and does not count.
    /// </summary>
    private static int Measure(Color32 pixel, Effect effect) => effect switch
    {
        Effect.Brighter => pixel.R + pixel.G + pixel.B,
        Effect.Darker => -(pixel.R + pixel.G + pixel.B),
        Effect.Redder => pixel.R - pixel.B,
        _ => pixel.B - pixel.R,
    };
}
