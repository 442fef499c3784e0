using System.Runtime.InteropServices;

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
    private readonly Dictionary<(int InstanceId, EShareMatType Type), Material?> InstanceIDToShareMat = [];
    private readonly Dictionary<int, Material?> InstanceIDToYeManDic = [];

    /// <summary>The name of the look's shader; empty when it has none of its own.</summary>
    public string GetShader(EShareMatType type) => type switch
    {
        EShareMatType.Balck or EShareMatType.Balck_Transparent => SpriteShaders.Black,
        >= EShareMatType.Normal and < EShareMatType.DeadTransparent => SpriteShaders.ColorSet,
        _ => "",
    };

    public Material? GetShareMat(EngineObject? obj, EShareMatType type, string? shaderName = null)
    {
        if (!obj.Exists())
        {
            return null;
        }

        ref Material? material = ref CollectionsMarshal.GetValueRefOrAddDefault(InstanceIDToShareMat, (obj.InstanceId, type), out _);
        if (!material.Exists())
        {
            material = GetNewMaterial(type, shaderName);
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
}
