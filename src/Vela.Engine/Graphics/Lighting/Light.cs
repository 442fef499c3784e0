namespace Vela.Engine.Graphics;

public enum LightKind
{
    Spot,
    Directional,
    Point,
}

/// <summary>How a light took part in baking.</summary>
/// <param name="IsMixed">It is partly baked and partly drawn live.</param>
/// <param name="OcclusionChannel">Its channel in the baked shadow mask, or −1.</param>
public record struct LightBaking(bool IsMixed, bool UsesShadowMask, int OcclusionChannel)
{
    public bool IsMixed = IsMixed;
    public bool UsesShadowMask = UsesShadowMask;
    public int OcclusionChannel = OcclusionChannel;

    public static LightBaking None => new(false, false, -1);
}

/// <summary>A source of light. Directional and spot lights shine along their object's forward axis.</summary>
public sealed class Light : Behaviour
{
    [field: Stored]
    public LightKind Kind { get; set; } = LightKind.Point;

    [field: Stored]
    public Color Color { get; set; } = Color.White;

    [field: Stored]
    public float Intensity { get; set; } = 1;

    /// <summary>How far a point or spot light reaches.</summary>
    [field: Stored]
    public float Range { get; set; } = 10;

    /// <summary>The full angle of a spot light's cone, in degrees.</summary>
    [field: Stored]
    public float SpotAngle { get; set; } = 30;

    /// <summary>The full angle within which a spot light has all its strength.</summary>
    [field: Stored]
    public float InnerSpotAngle { get; set; } = 22;

    [field: Stored]
    public bool CastsShadows { get; set; }

    [field: Stored]
    public float ShadowStrength { get; set; } = 1;

    /// <summary>How far the shadow map's near plane stays in front of the nearest caster.</summary>
    [field: Stored]
    public float ShadowNearOffset { get; set; } = 0.2f;

    [field: Stored]
    public LightBaking Baking { get; set; } = LightBaking.None;

    /// <summary>The linear colour that shaders get, intensity included.</summary>
    public Color FinalColor =>
        GraphicsSettings.LightsUseLinearIntensity ? Color.ToLinear() * Intensity : (Color * Intensity).ToLinear();

    internal static RunningList<Light> Running { get; } = new();

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
