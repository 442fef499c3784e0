namespace VelaFramework;

/// <summary>Keeps its own transform on the floating origin while it is enabled.</summary>
public class WorldBasePositionObjectCore : Behaviour
{
    protected override void OnEnable() => WorldBasePositionManager.AddObject(Transform);

    protected override void OnDisable() => WorldBasePositionManager.RemoveObject(Transform);
}

public sealed class WorldBasePositionObject : WorldBasePositionObjectCore;
