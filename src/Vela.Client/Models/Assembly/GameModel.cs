using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Models;

/// <summary>
/// A model assembled from a body, parts hung on its bones and skinned parts bound to its skeleton, each loaded on its
/// own. A new body takes every part over: attachments move to its bones and skinned parts bind to its skeleton. Every
/// load of the body and of a part is reported as (instance or null, part name or null for the body).
/// </summary>
[LuaBound]
public class GameModel : ModelLoader
{
    /// <summary>Leaves the layers as the templates have them.</summary>
    private const int TemplateLayers = -1;

    /// <summary>The root under which the body and every part are loaded.</summary>
    public SceneObject? gameObject;

    public Transform? transform;

    private readonly Dictionary<string, Transform> m_TargetBones = [];
    private readonly List<AttachmentModel> m_Attachments = [];
    private readonly List<SkinnedMeshModel> m_SkinnedMeshes = [];
    private Action<SceneObject?, string?>? m_LoadCallback;
    private int m_Layer = TemplateLayers;

    public GameModel(string name, Transform? parent, Action<SceneObject?, string?>? loadCallback)
        : base(null, null)
    {
        gameObject = new SceneObject(name);
        transform = gameObject.Transform;
        transform.SetParent(parent, false);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        this.parent = transform;
        m_LoadCallback = loadCallback;
    }

    /// <summary>Loads a part onto a bone; two parts may share a bone under different slots.</summary>
    public void SetAttachment(string name, string? path, int slot = 0) => GetAttachment(name, true, slot)!.LoadAsync(path);

    public AttachmentModel? GetAttachment(string name, bool create, int slot = 0)
    {
        foreach (AttachmentModel attachment in m_Attachments)
        {
            if (attachment.name == name && attachment.slot == slot)
            {
                return attachment;
            }
        }

        return create ? AddAttachment(name, slot) : null;
    }

    /// <summary>Loads a skinned part; while it shows, the body's own part of that name is hidden.</summary>
    /// <param name="name">The part's name, and that of the body's own part that it stands in for.</param>
    /// <param name="path">The template's path; empty removes the part's instance.</param>
    /// <param name="hideDefault">Hides the body's own part even while this part shows nothing.</param>
    public void SetSkinnedMesh(string name, string? path, bool hideDefault)
    {
        SkinnedMeshModel part = GetSkinnedMesh(name, true)!;
        part.LoadAsync(path);
        part.hideDefaultModel = hideDefault;
    }

    public SkinnedMeshModel? GetSkinnedMesh(string name, bool create)
    {
        foreach (SkinnedMeshModel part in m_SkinnedMeshes)
        {
            if (part.name == name)
            {
                return part;
            }
        }

        return create ? AddSkinnedMesh(name) : null;
    }

    /// <summary>The instance of the attachment in slot 0 or of the skinned part of that name, or else the root's child.</summary>
    public SceneObject? FindPart(string name)
    {
        if (GetAttachment(name, false) is { } attachment)
        {
            return attachment.modelObject.OrNull();
        }

        if (GetSkinnedMesh(name, false) is { } part)
        {
            return part.modelObject.OrNull();
        }

        return transform.OrNull()?.Find(name)?.SceneObject;
    }

    public Transform? GetTargetBone(string? name) =>
        name != null && m_TargetBones.TryGetValue(name, out Transform? bone) ? bone.OrNull() : null;

    /// <summary>Puts the whole model, and what loads later, on a layer; -1 leaves the templates' layers.</summary>
    public void SetLayer(int layer)
    {
        m_Layer = layer;
        RefreshLayer(gameObject);
    }

    public void RefreshLayer(SceneObject? go)
    {
        if (go.Exists() && m_Layer >= 0)
        {
            go.SetLayer(m_Layer);
        }
    }

    public void AttachAttachments() => m_Attachments.ForEach(attachment => attachment.Attach(this));

    public void DetachAttachments() => m_Attachments.ForEach(static attachment => attachment.Detach());

    public void DestroyAttackments()
    {
        m_Attachments.ForEach(static attachment => attachment.Destroy());
        m_Attachments.Clear();
    }

    public void AttachSkinnedMeshes() => m_SkinnedMeshes.ForEach(part => part.Attach(this));

    public void DestroySkinnedMeshes()
    {
        m_SkinnedMeshes.ForEach(static part => part.Destroy());
        m_SkinnedMeshes.Clear();
    }

    /// <summary>Attachments go back under the root before the body goes.</summary>
    public override void DestroyModel()
    {
        DetachAttachments();
        m_TargetBones.Clear();
        base.DestroyModel();
    }

    /// <summary>Takes the parts over onto the new body.</summary>
    public override void OnLoad()
    {
        base.OnLoad();
        RefreshTargetBones();
        if (modelObject.Exists())
        {
            AttachAttachments();
            AttachSkinnedMeshes();
        }

        OnLoad(modelObject.OrNull(), null);
    }

    /// <summary>Ends the model: its parts, its body and its root.</summary>
    public override void Destroy()
    {
        DestroyAttackments();
        DestroySkinnedMeshes();
        base.Destroy();
        ObjectEx.Destroy(gameObject);
        gameObject = null;
        transform = null;
        m_LoadCallback = null;
    }

    /// <summary>Reports a load of the body (name null) or of a part.</summary>
    public virtual void OnLoad(SceneObject? go, string? name)
    {
        if (name == null && go.Exists() && go.GetComponent<StateAnimator>() is { } animator)
        {
            // Parts are driven by the body's bones, which must move even while only a part is in view.
            animator.Culling = AnimatorCulling.AlwaysAnimate;
        }

        RefreshLayer(go);
        m_LoadCallback?.Invoke(go, name);
    }

    protected IReadOnlyList<AttachmentModel> Attachments => m_Attachments;

    protected IReadOnlyList<SkinnedMeshModel> SkinnedMeshes => m_SkinnedMeshes;

    // Made apart from the lookups, whose every call would otherwise allocate the callbacks' captured name.
    private AttachmentModel AddAttachment(string name, int slot)
    {
        var attachment = new AttachmentModel(name, slot, transform, go => OnLoad(go, name)) { pool = pool };
        if (modelObject.Exists())
        {
            attachment.Attach(this);
        }

        m_Attachments.Add(attachment);
        return attachment;
    }

    private SkinnedMeshModel AddSkinnedMesh(string name)
    {
        var part = new SkinnedMeshModel(name, transform, go => OnLoad(go, name)) { pool = pool };
        if (modelObject.Exists())
        {
            part.Attach(this);
        }

        m_SkinnedMeshes.Add(part);
        return part;
    }

    /// <summary>The bones by name: the body's own list when it has a sound one, otherwise its whole hierarchy.</summary>
    private void RefreshTargetBones()
    {
        m_TargetBones.Clear();
        if (!modelObject.Exists())
        {
            return;
        }

        if (modelObject.GetComponent<SkinnedMeshBoneData>() is { boneNames: { Length: > 0 } names, boneTfs: { } bones }
            && names.Length == bones.Length)
        {
            for (int i = 0; i < names.Length; i++)
            {
                if (names[i] != null && bones[i] is { IsAlive: true } bone)
                {
                    m_TargetBones[names[i]] = bone;
                }
            }
        }

        if (m_TargetBones.Count == 0)
        {
            foreach (Transform bone in modelObject.GetComponentsInChildren<Transform>(includeInactive: true))
            {
                m_TargetBones[bone.SceneObject.Name] = bone;
            }
        }
    }
}
