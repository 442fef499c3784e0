using Vela.Lua;

namespace Vela.Client.Models;

/// <summary>
/// A skinned part of a <see cref="GameModel"/>, such as a garment, whose renderers are bound to the body's bones by
/// name. While it shows, it stands in for the body's own part of the same name.
/// </summary>
[LuaBound]
public sealed class SkinnedMeshModel : ModelLoader
{
    public readonly string name;

    private readonly List<SkinnedRenderer> m_Renderers = [];

    /// <summary>Where a renderer's new bones are looked up, grown only when needed.</summary>
    private Transform?[] m_Bones = [];
    private SceneObject? m_DefaultModel;
    private GameModel? m_Target;
    private PropertyBlock? m_Block;
    private bool m_HideDefaultModel;

    public SkinnedMeshModel(string name, Transform? model, Action<SceneObject?>? callback)
        : base(model, callback)
    {
        this.name = name;
        m_DefaultModel = model.OrNull()?.Find(name)?.SceneObject;
    }

    /// <summary>Keeps the body's own part hidden even while this part shows nothing.</summary>
    public bool hideDefaultModel
    {
        get => m_HideDefaultModel;
        set
        {
            m_HideDefaultModel = value;
            RefreshDefaultModel();
        }
    }

    public void Attach(GameModel target)
    {
        m_Target = target;
        m_DefaultModel = target.GetTargetBone(name)?.SceneObject;
        Refresh();
    }

    /// <summary>Shows or hides the body's own part, and binds every skinned renderer of the instance to the body's bones.</summary>
    public void Refresh()
    {
        RefreshDefaultModel();
        if (!modelObject.Exists() || m_Target == null)
        {
            return;
        }

        modelObject.GetComponentsInChildren(m_Renderers, includeInactive: true);
        foreach (SkinnedRenderer renderer in m_Renderers)
        {
            Bind(renderer, m_Target);
        }

        m_Renderers.Clear();
        ApplyBlock();
    }

    /// <summary>Values that override the part's materials, kept across reloads.</summary>
    public PropertyBlock BeginChangeMaterial() => m_Block ??= new PropertyBlock();

    public void EndChangeMaterial() => ApplyBlock();

    /// <summary>The renderers of the instance, or of the body's own part while there is no instance; active ones only.</summary>
    public void GetRenderers(List<Renderer> list)
    {
        list.Clear();
        SceneObject? shown = modelObject.Exists() ? modelObject : m_DefaultModel.OrNull();
        shown?.GetComponentsInChildren(list);
    }

    public override void OnLoad()
    {
        base.OnLoad();
        Refresh();
    }

    private void RefreshDefaultModel()
    {
        if (m_DefaultModel.Exists())
        {
            m_DefaultModel.IsActive = !modelObject.Exists() && !m_HideDefaultModel;
        }
    }

    private void Bind(SkinnedRenderer renderer, GameModel target)
    {
        var data = renderer.SceneObject.GetComponent<SkinnedMeshRendererData>();
        string? rootName = data != null ? data.rootBoneName : SkinnedMeshRendererData.GetBoneName(renderer.RootBone);
        renderer.RootBone = target.GetTargetBone(rootName);

        string?[] names = data?.boneNames ?? SkinnedMeshRendererData.GetBoneNames(renderer);
        if (m_Bones.Length < names.Length)
        {
            m_Bones = new Transform?[names.Length];
        }

        Span<Transform?> bones = m_Bones.AsSpan(0, names.Length);
        for (int i = 0; i < names.Length; i++)
        {
            bones[i] = target.GetTargetBone(names[i]);
            if (bones[i] == null)
            {
                Log.Error($"{modelObject!.Name} boneNames[i]={names[i]} i={i}");
            }
        }

        renderer.SetBones(bones);
        bones.Clear();
    }

    private void ApplyBlock()
    {
        if (m_Block == null)
        {
            return;
        }

        var renderers = new List<Renderer>();
        GetRenderers(renderers);
        renderers.ForEach(renderer => renderer.SetPropertyBlock(m_Block));
    }
}
