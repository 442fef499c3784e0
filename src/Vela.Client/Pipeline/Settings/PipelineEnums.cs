/*
 * Defines the choices that pipeline settings and effect profiles store; members without an
 * explicit value are numbered from 0 in order, so inserting one shifts those after it.
 */
namespace Vela.Client.Pipeline;

public enum TonemapMode
{
    ACES,
    Neutral,
    None,
}

/// <summary>The value is the number of samples.</summary>
public enum MsaaQuality
{
    Disabled = 1,
    _2x = 2,
    _4x = 4,
    _8x = 8,
}

public enum DepthBufferBits
{
    _0 = 0,
    _24 = 24,
    _32 = 32,
}

/// <summary>
/// The shadow passes cast this to int for the map's size in texels.
/// </summary>
public enum ShadowResolution
{
    _256 = 256,
    _512 = 512,
    _1024 = 1024,
    _2048 = 2048,
    _4096 = 4096,
}

public enum LightRenderingMode
{
    Disabled,
    PerPixel,
    PerVertex,
}

public enum ShadowmapBufferBits
{
    _0 = 0,
    _16 = 16,
    _24 = 24,
    _32 = 32,
}

public enum SSAOType
{
    Disabled,
    Hemisphere,
    HBAO,
}

public enum AASetting
{
    Disabled,
    FXAA,
    SMAA,
    FXAA3_HIGH,
}

public enum AntialiasingQuality
{
    Low,
    Medium,
    High,
}
