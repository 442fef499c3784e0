namespace Vela.Client.Sprites;

/// <summary>A frame player that advances on unscaled time, by at most one frame a call.</summary>
public class PelSpriteFrame : PelBaseFrame
{
    /// <summary>A longer backlog is dropped, so that the animation does not race after a stall.</summary>
    private const float LongestBacklog = 1;

    private float mDelta;

    public override void SetAtlasPostProc()
    {
        base.SetAtlasPostProc();
        if (mCurrentNames.Count > 1 && StopFrame == EActionStopFrameType.LastFrame)
        {
            curFrame = mCurrentNames.Count - 1;
            ShowCurrentFrame();
        }
    }

    public override void UpdateFrame()
    {
        if (!isPlaying || CurrentNameCount < 2 || FPS <= 0)
        {
            return;
        }

        if (StopFrame == EActionStopFrameType.LastFrame)
        {
            curFrame = CurrentNameCount - 1;
        }

        if (!IsNextFrameDue())
        {
            return;
        }

        if (++curFrame >= CurrentNameCount)
        {
            EndPass();
        }

        OnChangeOneFrame(curFrame);
        if (isPlaying)
        {
            ShowCurrentFrame();
        }
    }

    // The sprite keeps its frame until the next step: a restart usually comes just before a change of atlas.
    protected override void OnRestarted() => OnChangeOneFrame(0);

    private bool IsNextFrameDue()
    {
        mDelta += Clock.UnscaledDeltaTime;
        mDelta = mDelta > LongestBacklog ? 0 : mDelta;
        bool isDue = mDelta > 1f / FPS;
        mDelta -= isDue ? 1f / FPS : 0;
        return isDue;
    }

    private void EndPass()
    {
        curFrame = StopFrame == EActionStopFrameType.First ? 0 : CurrentNameCount - 1;
        isPlaying = Loop;
        if (!Loop)
        {
            onFinish?.Invoke();
            OnNoLoopPlayFinish();
            ShowCurrentFrame();
        }
    }
}

/// <summary>Plays the frames of its sprite's model atlas that face the atlas's direction.</summary>
public sealed class CSSpriteFrame : PelSpriteFrame
{
    public override void RebuildSpriteList()
    {
        mCurrentNames.Clear();
        if (atlas is not { } frames)
        {
            return;
        }

        foreach (Sprite? frame in frames.Atlas)
        {
            if (frames.FacesWantedDirection(frame))
            {
                mCurrentNames.Add(frame.Name);
            }
        }
    }
}
