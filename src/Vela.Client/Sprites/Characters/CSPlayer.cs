using Vela.Client.App;

namespace Vela.Client.Sprites;

/// <summary>
/// A character that walks a path. Set <see cref="CSAvater.CacheTransform"/>, give it a first action, fill
/// <see cref="CSAvater.mPaths"/>, turn <see cref="CSAvater.Moveing"/> on and call <see cref="CSAvater.Update"/> every frame.
/// </summary>
public sealed class CSPlayer : CSAvater
{
    /// <param name="root">The character's own transform, which walking moves.</param>
    public CSPlayer(FighterObject eObject, Transform? root)
        : base(eObject)
    {
        Model = new CSModel(eObject.name, root);
        InitHead(Model.Top.Transform);
    }

    private CSDirection Facing => Model?.Direction ?? CSDirection.None;

    /// <summary>Tints the body and the weapon.</summary>
    public void SetShaderName(Vector4 color)
    {
        foreach (AnimationType part in (ReadOnlySpan<AnimationType>)[AnimationType.Body, AnimationType.Weapon])
        {
            Model?.SetShareMat(part, Model.getShareMat(part), color, FrameData.greyColor.ToVector());
        }
    }

    public override void UpdatePosition()
    {
        base.UpdatePosition();
        if (Moveing && mNextNode != Vector3.Zero)
        {
            GetAndAddSpeed(Facing, mAdjustStepTime);
        }

        if (mMoveOne)
        {
            mMoveOne = false;
            BeginNextStep();
        }

        if (StartGame.mWaitTime > 0 && Clock.Time - StartGame.mBeginWaitTime > StartGame.mWaitTime)
        {
            StartGame.mWaitTime = 0;
            setAction(CSMotion.Stand);
        }
    }

    private void BeginNextStep()
    {
        OldCell = mNextNode;
        mNextNode = NextTarget();
        if (mNextNode == Vector3.Zero)
        {
            StopWalking();
        }
        else if (mNextNode != new Vector3(GridX, GridY, 0))
        {
            setAction(CSMotion.run);
            SetDirection(FrameData.getDirection(OldCell, mNextNode, Facing));
        }
    }

    private void StopWalking()
    {
        Moveing = false;
        OldCell = NewCell = Vector3.Zero;
        if (StartGame.mWaitTime == 0)
        {
            setAction(CSMotion.Stand);
        }
    }
}
