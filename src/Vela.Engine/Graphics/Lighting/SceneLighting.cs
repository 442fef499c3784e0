namespace Vela.Engine.Graphics;

/// <summary>The lighting that belongs to the scene as a whole.</summary>
public static class SceneLighting
{
    static SceneLighting()
    {
        Reset();
        EngineSession.Ended += Reset;
    }

    public static Light? Sun { get => field.OrNull(); set; }

    public static Material? Skybox { get => field.OrNull(); set; }

    /// <summary>The light that arrives equally from all directions, linear: the constant term of the ambient probe.</summary>
    public static Color Ambient { get; set; }

    public static float ReflectionIntensity { get; set; }

    /// <summary>The sRGB colour of live shadows on baked lighting.</summary>
    public static Color SubtractiveShadowColor { get; set; }

    /// <summary>Whether distance fog is drawn. It is linear: none at <see cref="FogStartDistance"/>, all at the end.</summary>
    public static bool Fog { get; set; }

    /// <summary>The sRGB colour of distance fog.</summary>
    public static Color FogColor { get; set; }

    /// <summary>The distance from the camera, in scene units, where distance fog begins.</summary>
    public static float FogStartDistance { get; set; }

    /// <summary>The distance from the camera where distance fog hides everything.</summary>
    public static float FogEndDistance { get; set; }

    /// <summary>The baked lightmaps of the scene, in the order that renderers' lightmap indices count.</summary>
    public static List<LightmapData> Lightmaps { get; } = [];

    private static void Reset()
    {
        Sun = null;
        Skybox = null;
        Ambient = new Color(0.1f, 0.1f, 0.1f);
        ReflectionIntensity = 1;
        SubtractiveShadowColor = new Color(0.4f, 0.45f, 0.6f);
        Fog = false;
        FogColor = Color.Grey;
        FogStartDistance = 0;
        FogEndDistance = 300;
        Lightmaps.Clear();
    }
}
