namespace Vela.Client.Models;

/// <summary>Picks the animation controller that suits a model.</summary>
internal static class RoleAnimation
{
    /// <summary>An animator's controller when the model has an animator among its active objects, else a clip player's, else none.</summary>
    public static IAnimationCtrl? CreateCtrl(SceneObject? model)
    {
        if (!model.Exists())
        {
            return null;
        }

        IAnimationCtrl? ctrl = model.GetComponentInChildren<StateAnimator>() != null ? new AnimatorCtrl()
            : model.GetComponentInChildren<ClipPlayer>() != null ? new AnimationCtrl()
            : null;
        ctrl?.SetModel(model);
        return ctrl;
    }
}
