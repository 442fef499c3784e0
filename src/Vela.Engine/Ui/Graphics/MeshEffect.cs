namespace Vela.Engine.Ui;

/// <summary>Rewrites the mesh of the graphic on its object after each build. Several effects run in component order.</summary>
public abstract class MeshEffect : UiBehaviour
{
    public abstract void ModifyMesh(UiMesh mesh);

    /// <summary>Has the graphic built again, as is needed after changing one of the effect's fields.</summary>
    public void Refresh() => GetComponent<UiGraphic>()?.SetVerticesDirty();

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        if (SceneObject.IsActiveInHierarchy)
        {
            Refresh();
        }
    }
}
