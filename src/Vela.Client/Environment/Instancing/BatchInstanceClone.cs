namespace VelaFramework;

/// <summary>Places a copy of a template for each point; the copies are drawn as ordinary objects and stay in the scene.</summary>
public sealed class BatchInstanceClone : BatchInstanceBase
{
    [Stored]
    public SceneObject? template;

    public override BatchInstanceType type => BatchInstanceType.Clone;

    public override void TestClickDecal() => TestClickDecal(isClone: true, template);

    public override void UpdateCheckRemovePoint(bool isClone) => base.UpdateCheckRemovePoint(true);
}
