namespace VelaFramework;

/// <summary>Places a copy of a template for each point; the copies are drawn as ordinary objects and stay in the scene.</summary>
public sealed class BatchInstanceClone : BatchInstanceBase
{
    [Stored]
    public SceneObject? template;

    public override BatchInstanceType type => BatchInstanceType.Clone;

    /// <summary>Nothing to set up: the copies draw with their own materials, whose instancing is theirs to decide.</summary>
    public override void Init()
    {
    }

    public override void TestClickDecal() => TestClickDecal(isClone: true, template);

    public override void UpdateCheckRemovePoint(bool isClone) => base.UpdateCheckRemovePoint(true);
}
