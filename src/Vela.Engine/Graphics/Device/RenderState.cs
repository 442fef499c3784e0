namespace Vela.Engine.Graphics;

/// <summary>A blend factor. Materials store these numbers.</summary>
public enum BlendFactor : byte
{
    Zero,
    One,
    DestinationColor,
    SourceColor,
    OneMinusDestinationColor,
    SourceAlpha,
    OneMinusSourceColor,
    DestinationAlpha,
    OneMinusDestinationAlpha,
    SourceAlphaSaturate,
    OneMinusSourceAlpha,
}

public enum DepthTest : byte
{
    Always,
    Less,
    LessEqual,
    Equal,
    GreaterEqual,
    Greater,
}

/// <summary>Which faces are left out. Front faces are clockwise.</summary>
public enum FaceCulling : byte
{
    Off,
    Front,
    Back,
}

public readonly record struct BlendState(
    BlendFactor Source, BlendFactor Destination, BlendFactor SourceAlpha, BlendFactor DestinationAlpha)
{
    public static BlendState Off => new(BlendFactor.One, BlendFactor.Zero, BlendFactor.One, BlendFactor.Zero);
}

/// <summary>The fixed-function state of a draw.</summary>
public readonly record struct RenderState
{
    public static RenderState Default => new()
    {
        Blend = BlendState.Off,
        DepthTest = DepthTest.LessEqual,
        WritesDepth = true,
        WritesColor = true,
        Culling = FaceCulling.Back,
    };

    public BlendState Blend { get; init; }

    public DepthTest DepthTest { get; init; }

    public bool WritesDepth { get; init; }

    public bool WritesColor { get; init; }

    public FaceCulling Culling { get; init; }

    /// <summary>The object's transform turns it inside out, so its front faces run counter-clockwise.</summary>
    public bool IsMirrored { get; init; }

    /// <summary>Pushes fragments away: x times their depth slope, plus y of the smallest depth steps.</summary>
    public Vector2 DepthOffset { get; init; }
}
