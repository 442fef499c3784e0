namespace Vela.Engine.Graphics;

/// <summary>One live particle, in world space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds since birth.</summary>
    public float Age;

    /// <summary>Seconds from birth to death.</summary>
    public float Lifetime;

    /// <summary>The width at birth, before the size over the lifetime scales it.</summary>
    public float Size;

    public readonly float LifeFraction => Age / Lifetime;
}
