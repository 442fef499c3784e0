using Vela.Lua;

namespace Vela.Client.Models;

/// <summary>A part of a <see cref="GameModel"/> hung on one of the body's bones, such as a weapon.</summary>
[LuaBound]
public sealed class AttachmentModel : ModelLoader
{
    /// <summary>The bone's name.</summary>
    public readonly string name;

    /// <summary>Tells apart parts on the same bone.</summary>
    public readonly int slot;

    private readonly Transform? m_Model;
    private PropertyBlock? m_Block;

    public AttachmentModel(string name, int slot, Transform? model, Action<SceneObject?>? callback)
        : base(model, callback)
    {
        this.name = name;
        this.slot = slot;
        m_Model = model;
    }

    /// <summary>Moves the part onto the target's bone; without one, to the top of the scene.</summary>
    public void Attach(GameModel target) => parent = target.GetTargetBone(name);

    public void Detach() => parent = m_Model;

    /// <summary>Values that override the part's materials, kept across reloads.</summary>
    public PropertyBlock BeginChangeMaterial() => m_Block ??= new PropertyBlock();

    public void EndChangeMaterial() => ApplyBlock();

    public Renderer? GetRenderer() => modelObject.Exists() ? modelObject.GetComponentInChildren<Renderer>() : null;

    public override void OnLoad()
    {
        base.OnLoad();
        ApplyBlock();
    }

    private void ApplyBlock()
    {
        if (m_Block != null)
        {
            GetRenderer()?.SetPropertyBlock(m_Block);
        }
    }
}
