namespace Vela.Client.Scenery;

/// <summary>Marks a skinned mesh for the authoring tools' lightmap bake. It does nothing at run time.</summary>
public sealed class SkinnedMeshLightMap : Behaviour;
