namespace VelaFramework;

/// <summary>The colour, density, size and wind of the grass, which every grass shader reads as globals.</summary>
public sealed class GrassRenderParam
{
    private static readonly int GrassColorId = ShaderId.Of("_GrassColor");
    private static readonly int GrassDensityId = ShaderId.Of("_GrassDensity");
    private static readonly int GrassSizeId = ShaderId.Of("_GrassSize");
    private static readonly int WindForceId = ShaderId.Of("_GWindForce");
    private static readonly int WindSpeedId = ShaderId.Of("_GWindSpeed");
    private static readonly int WindWaveForceId = ShaderId.Of("_WindWaveForce");
    private static readonly int WindWaveSpeedId = ShaderId.Of("_WindWaveSpeed");
    private static readonly int WindWaveDirId = ShaderId.Of("_WindWaveDir");
    private static readonly int SunOutDoorId = ShaderId.Of("_SunOutDoor");

    [Stored] public Color GrassColor = new(0.5f, 0.5f, 0.5f, 1);

    [Stored] public float GrassDensity = 0.5f;

    /// <summary>Added to one in the blade's width (x) and height (y).</summary>
    [Stored] public Vector4 GrassSize;

    [Stored] public float WindForce = 1;

    [Stored] public float WindSpeed = 1;

    [Stored] public float WindWaveForce = 2.5f;

    [Stored] public float WindWaveSpeed = 0.85f;

    /// <summary>The direction the gusts travel over the ground, in x and z.</summary>
    [Stored] public Vector4 WindWaveDir = new(1, 0, 0, 0);

    /// <summary>How much sunlight the grass gets: 1 in the open.</summary>
    [Stored] public float SunOutDoor = 1;

    public void Init()
    {
        ShaderGlobals.SetFloat(GrassDensityId, GrassDensity);
        ShaderGlobals.SetColor(GrassColorId, GrassColor);
        ShaderGlobals.SetFloat(WindForceId, WindForce);
        ShaderGlobals.SetFloat(WindSpeedId, WindSpeed);
        ShaderGlobals.SetFloat(WindWaveForceId, WindWaveForce);
        ShaderGlobals.SetFloat(WindWaveSpeedId, WindWaveSpeed);
        ShaderGlobals.SetVector(WindWaveDirId, WindWaveDir);
        ShaderGlobals.SetVector(GrassSizeId, GrassSize);
        ShaderGlobals.SetFloat(SunOutDoorId, SunOutDoor);
    }
}
