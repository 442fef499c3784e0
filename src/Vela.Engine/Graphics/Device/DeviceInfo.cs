namespace Vela.Engine.Graphics;

/// <summary>The graphics API behind a device.</summary>
public enum DeviceKind
{
    None,
    OpenGl,
}

/// <summary>The fixed facts about a graphics device.</summary>
public sealed record DeviceInfo(DeviceKind Kind, string Name, int MaxTextureSize, int MaxSamples, bool UsesReversedDepth)
{
    /// <summary>What the engine assumes while it runs without a device.</summary>
    public static DeviceInfo None { get; } = new(DeviceKind.None, "none", 16384, 1, UsesReversedDepth: false);

    /// <summary>Whether the device cannot filter while it compares depths. OpenGL can.</summary>
    public bool NeedsPointFilteredShadows { get; init; }
}
