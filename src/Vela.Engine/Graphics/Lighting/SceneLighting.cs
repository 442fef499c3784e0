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

    private static void Reset()
    {
        Sun = null;
        Skybox = null;
        Ambient = new Color(0.1f, 0.1f, 0.1f);
        ReflectionIntensity = 1;
        SubtractiveShadowColor = new Color(0.4f, 0.45f, 0.6f);
    }
}
