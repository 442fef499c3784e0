namespace Vela.Engine.Graphics;

/// <summary>A light as culling found it.</summary>
/// <param name="LocalToWorld">Position and rotation, without scale.</param>
/// <param name="FinalColor">Linear, intensity included.</param>
public readonly record struct VisibleLight(
    LightKind Kind, Matrix4 LocalToWorld, Color FinalColor, float Range, float SpotAngle, Light? Light)
{
    internal VisibleLight(Light light)
        : this(
            light.Kind,
            Matrix4.Compose(light.Transform.Position, light.Transform.Rotation, Vector3.One),
            light.FinalColor,
            light.Range,
            light.SpotAngle,
            light)
    {
    }

    public Vector3 Position => LocalToWorld.Translation;

    public Vector3 Forward => LocalToWorld.GetColumn(2).AsVector3();
}
