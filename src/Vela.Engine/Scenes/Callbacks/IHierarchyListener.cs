namespace Vela.Engine.Scenes;

/// <summary>A component that follows changes to the tree around its scene object, active or not.</summary>
public interface IHierarchyListener
{
    /// <summary>The object or one of its ancestors has a new parent.</summary>
    void OnAncestryChanged();

    /// <summary>The object gained or lost a child, or its children changed order.</summary>
    void OnChildrenChanged();
}
