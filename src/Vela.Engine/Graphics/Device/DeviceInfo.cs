namespace Vela.Engine.Graphics;

/// <summary>The fixed facts about a graphics device.</summary>
public sealed record DeviceInfo(int MaxTextureSize, int MaxSamples, bool UsesReversedDepth)
{
    /// <summary>What the engine assumes while it runs without a device.</summary>
    public static DeviceInfo None { get; } = new(MaxTextureSize: 16384, MaxSamples: 1, UsesReversedDepth: false);

    /// <summary>Whether the device cannot filter while it compares depths, which the shadow pass asks. OpenGL can.</summary>
    public bool NeedsPointFilteredShadows { get; init; }

    /// <summary>Whether compute programs run. Without a device nothing does.</summary>
    public bool SupportsComputeShaders { get; init; }
}
