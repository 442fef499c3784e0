namespace VelaFramework;

/// <summary>The base of the components that authoring tools read. At run time they hold their values and do nothing.</summary>
public class SceneBuilder : Behaviour;

/// <summary>The hierarchies that the authoring tools put on the floating origin, in the form of a group's lists.</summary>
public class WorldBasePositionSceneBuilderCore : SceneBuilder
{
    [Stored] public ObjectData[] objects = [];
    [Stored] public ObjectPathData[] objectPaths = [];
}

public sealed class WorldBasePositionSceneBuilder : WorldBasePositionSceneBuilderCore;
