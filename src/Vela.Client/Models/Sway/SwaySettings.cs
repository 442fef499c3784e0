using VelaFramework;

namespace Vela.Client.Models;

/// <summary>How many spring-bone chains, particles and colliders the shared simulation makes room for.</summary>
public sealed class SwaySettings : JsonSettings<SwaySettings>
{
    /// <summary>Chains that the arrays hold from the start.</summary>
    public int initCount = 20;

    /// <summary>Chains that are added when the arrays are full.</summary>
    public int increaseCount = 10;

    /// <summary>Particle slots of a chain; a longer chain simulates itself.</summary>
    public int maxParticleCount = 20;

    /// <summary>Collider slots of a chain; a chain with more colliders simulates itself.</summary>
    public int maxColliderCount = 10;
}
