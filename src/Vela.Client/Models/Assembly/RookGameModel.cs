using System.Diagnostics.CodeAnalysis;
using Vela.Lua;

namespace Vela.Client.Models;

/// <summary>
/// An assembled character that fades, takes a tint, and has shader keywords and floats set on it. It changes only the
/// materials of the character shaders, always on each renderer's own copy, and gives every setting again to each part
/// that loads later, so that a weapon changed in the middle of a fade arrives faded.
/// </summary>
[LuaBound]
public sealed class RookGameModel : GameModel
{
    private const string HumanShader = "Rook/HumanNew";
    private const string PbrShader = "Rook/CharacterPBR";

    // The blend factors of a fading character: source alpha against one minus it, or one against zero.
    private const float BlendedSource = (float)BlendFactor.SourceAlpha;
    private const float BlendedDestination = (float)BlendFactor.OneMinusSourceAlpha;
    private const float OpaqueSource = (float)BlendFactor.One;
    private const float OpaqueDestination = (float)BlendFactor.Zero;

    /// <summary>Stands for a colour that has not been taken or set yet.</summary>
    private static readonly Color NoColor = new(-1, -1, -1, -1);

    public Dictionary<string, int> mPropertyKeyToID = [];

    /// <summary>Keywords to switch on or off, in the order they were first set.</summary>
    public Dictionary<string, bool> matKeywords = [];

    /// <summary>Floats by property id, in the order they were first set.</summary>
    public Dictionary<int, float> matFloats = [];

    private readonly int _SrcBlendId = ShaderId.Of("_SrcBlend");
    private readonly int _DstBlendId = ShaderId.Of("_DstBlend");
    private readonly int _ColorId = ShaderId.Of("_Color");
    private readonly List<Renderer> m_Renderers = [];
    private float m_fAlpha = 1;
    private Color m_OriginColor = NoColor;
    private Color m_CurrentColor = NoColor;

    public RookGameModel(string name, Transform? parent, Action<SceneObject?, string?>? loadCallback)
        : base(name, parent, loadCallback)
    {
    }

    /// <summary>The character's opacity; below 1 its materials blend.</summary>
    public float FAlpha
    {
        get => m_fAlpha;
        set
        {
            if (value != m_fAlpha)
            {
                m_fAlpha = value;
                ChangeAllMaterialAlpha();
            }
        }
    }

    /// <summary>The tint; a colour whose red is -1 goes back to <see cref="OriginColor"/>.</summary>
    public Color CurrentColor
    {
        get => m_CurrentColor;
        set
        {
            if (value != m_CurrentColor)
            {
                m_CurrentColor = value.R == -1 ? m_OriginColor : value;
                ChangeAllMaterialAlpha();
            }
        }
    }

    /// <summary>The colour that the character's materials had when they loaded; all -1 until one has.</summary>
    public Color OriginColor => m_OriginColor;

    public static void ChangeMaterialKeyword(Material? material, string key, bool value)
    {
        if (IsCharacterMaterial(material))
        {
            material.SetKeyword(key, value);
        }
    }

    public static void ChangeMaterialFloat(Material? material, int id, float value)
    {
        if (IsCharacterMaterial(material))
        {
            material.SetFloat(id, value);
        }
    }

    public int ShaderPropertyToID(string key)
    {
        if (!mPropertyKeyToID.TryGetValue(key, out int id))
        {
            mPropertyKeyToID[key] = id = ShaderId.Of(key);
        }

        return id;
    }

    public void SetMatKeyword(string key, bool value)
    {
        matKeywords[key] = value;
        ForEachCurrentMaterial(new KeywordChange(key, value));
    }

    public void SetMatFloat(string key, float value)
    {
        int id = ShaderPropertyToID(key);
        matFloats[id] = value;
        ForEachCurrentMaterial(new FloatChange(id, value));
    }

    public void ChangeAllMaterialAlpha() => ForEachCurrentMaterial(new AlphaChange(this));

    /// <summary>Gives a character material the fade and the tint, or makes it opaque again at alpha 1.</summary>
    public void ChangeMaterialAlpha(Material? material)
    {
        if (!IsCharacterMaterial(material))
        {
            return;
        }

        bool blended = m_fAlpha != 1;
        material.SetFloat(_SrcBlendId, blended ? BlendedSource : OpaqueSource);
        material.SetFloat(_DstBlendId, blended ? BlendedDestination : OpaqueDestination);
        material.SetColor(_ColorId, m_CurrentColor with { A = blended ? m_fAlpha : 1 });
        material.Queue = blended ? RenderQueue.Transparent : RenderQueue.Opaque;
    }

    /// <summary>Loads a part onto a bone in the pose that its template has there.</summary>
    public void SetAttachmentRook(string name, string? path, int slot = 0)
    {
        AttachmentModel attachment = GetAttachment(name, true, slot)!;
        attachment.useLocalPostion = false;
        attachment.useLocalRotation = false;
        attachment.LoadAsync(path);
    }

    /// <summary>Takes the colour of the first character material, and gives the new part every stored setting.</summary>
    public override void OnLoad(SceneObject? go, string? name)
    {
        base.OnLoad(go, name);
        if (!go.Exists())
        {
            return;
        }

        go.GetComponentsInChildren(m_Renderers);
        foreach (Renderer renderer in m_Renderers)
        {
            if (IsCharacterMaterial(renderer.SharedMaterial) && renderer.Material is { } material)
            {
                Prepare(material);
            }
        }

        m_Renderers.Clear();
    }

    private static bool IsCharacterMaterial([NotNullWhen(true)] Material? material) =>
        material.Exists() && material.Shader.Name is HumanShader or PbrShader;

    private void Prepare(Material material)
    {
        string shader = material.Shader.Name;
        if ((m_OriginColor.A == -1 && shader == HumanShader) || shader == PbrShader)
        {
            m_OriginColor = material.GetColor(_ColorId);
            if (m_CurrentColor.A == -1)
            {
                m_CurrentColor = m_OriginColor;
            }
        }

        if (m_fAlpha < 1 || m_CurrentColor != m_OriginColor)
        {
            ChangeMaterialAlpha(material);
        }

        foreach ((string key, bool value) in matKeywords)
        {
            ChangeMaterialKeyword(material, key, value);
        }

        foreach ((int id, float value) in matFloats)
        {
            ChangeMaterialFloat(material, id, value);
        }
    }

    /// <summary>
    /// Runs on the character materials of the attachments, then of the skinned parts or the body's own parts they stand
    /// for, then of the body and what hangs on its bones.
    /// </summary>
    /// <remarks>A fade changes every frame, so the change is a value rather than a delegate, and nothing is allocated.</remarks>
    private void ForEachCurrentMaterial<TChange>(TChange change)
        where TChange : struct, IMaterialChange
    {
        for (int index = 0; index < Attachments.Count; index++)
        {
            Change(Attachments[index].GetRenderer(), change);
        }

        for (int index = 0; index < SkinnedMeshes.Count; index++)
        {
            SkinnedMeshes[index].GetRenderers(m_Renderers);
            ChangeAll(m_Renderers, change);
        }

        if (modelObject.Exists())
        {
            modelObject.GetComponentsInChildren(m_Renderers);
            ChangeAll(m_Renderers, change);
        }

        m_Renderers.Clear();
    }

    private static void ChangeAll<TChange>(List<Renderer> renderers, TChange change)
        where TChange : struct, IMaterialChange
    {
        foreach (Renderer renderer in renderers)
        {
            Change(renderer, change);
        }
    }

    private static void Change<TChange>(Renderer? renderer, TChange change)
        where TChange : struct, IMaterialChange
    {
        if (renderer.Exists() && IsCharacterMaterial(renderer.SharedMaterial) && renderer.Material is { } material)
        {
            change.Apply(material);
        }
    }

    private interface IMaterialChange
    {
        void Apply(Material material);
    }

    private readonly record struct AlphaChange(RookGameModel Model) : IMaterialChange
    {
        public void Apply(Material material) => Model.ChangeMaterialAlpha(material);
    }

    private readonly record struct KeywordChange(string Key, bool Value) : IMaterialChange
    {
        public void Apply(Material material) => ChangeMaterialKeyword(material, Key, Value);
    }

    private readonly record struct FloatChange(int Id, float Value) : IMaterialChange
    {
        public void Apply(Material material) => ChangeMaterialFloat(material, Id, Value);
    }
}
