namespace VelaFramework;

/// <summary>Where the authoring tools bake repeated scenery into an <see cref="InstanceObjInfo"/>; it does nothing at run time.</summary>
public sealed class InstanceObjSceneBuilder : SceneBuilder;
