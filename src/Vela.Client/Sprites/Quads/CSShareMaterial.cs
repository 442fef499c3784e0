namespace Vela.Client.Sprites;

/// <summary>The looks that a sprite's material can have.</summary>
public enum EShareMatType
{
    Normal,
    Transparent,
    Balck,
    Balck_Transparent,
    ColorBright,
    ColorBright_Transparent,
    ColorSet_Grey,
    ColorSet_Grey_Transparent,
    ColorSet_Green,
    ColorSet_Green_Transparent,
    ColorSet_Red,
    ColorSet_Red_Transparent,
    ColorSet_Blue,
    ColorSet_Blue_Transparent,
    DeadTransparent,
}

/// <summary>Materials by the object they are for and by look, each made on first use.</summary>
public sealed class CSShareMaterial
{
    /// <summary>The shader of every look but the last, which has none of its own.</summary>
    public readonly Dictionary<EShareMatType, string> TypeToShaderName = Enum.GetValues<EShareMatType>()
        .Where(static type => type != EShareMatType.DeadTransparent)
        .ToDictionary(static type => type, static type => IsBlack(type) ? SpriteShaders.Black : SpriteShaders.ColorSet);

    private readonly Dictionary<(int InstanceId, EShareMatType Type), Material?> InstanceIDToShareMat = [];
    private readonly Dictionary<int, Material?> InstanceIDToYeManDic = [];

    /// <summary>The name of the look's shader; empty when it has none of its own.</summary>
    public string GetShader(EShareMatType type) => TypeToShaderName.GetValueOrDefault(type, "");

    public Material? GetShareMat(EngineObject? obj, EShareMatType type, string? shaderName = null)
    {
        if (!obj.Exists())
        {
            return null;
        }

        Material? material = InstanceIDToShareMat.GetValueOrDefault((obj.InstanceId, type));
        if (!material.Exists())
        {
            material = InstanceIDToShareMat[(obj.InstanceId, type)] = GetNewMaterial(type, shaderName);
            material.Name = GetShader(type);
        }

        return material;
    }

    /// <summary>One further material for each object, apart from those of the looks.</summary>
    public Material? GetShaderMatByYeMan(EngineObject? obj, string? shaderName) => obj.Exists()
        ? InstanceIDToYeManDic[obj.InstanceId] =
            InstanceIDToYeManDic.GetValueOrDefault(obj.InstanceId).OrNull() ?? new Material(Shader.Find(shaderName))
        : null;

    /// <summary>A material that is not cached, with the named shader or else that of the look.</summary>
    public Material GetNewMaterial(EShareMatType type, string? shaderName = null)
    {
        string name = string.IsNullOrEmpty(shaderName) ? GetShader(type) : shaderName;
        return new Material(Shader.Find(name.Length > 0 ? name : SpriteShaders.ColorSet));
    }

    /// <summary>Forgets the materials without destroying them.</summary>
    public void Clear()
    {
        InstanceIDToShareMat.Clear();
        InstanceIDToYeManDic.Clear();
    }

    private static bool IsBlack(EShareMatType type) => type is EShareMatType.Balck or EShareMatType.Balck_Transparent;
}
