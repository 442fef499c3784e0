namespace Vela.Client.Sprites;

/// <summary>The state of a frame player: the names, the rate and the current frame. Its owner ticks it.</summary>
public class PelBaseFrame : BaseFrame
{
    /// <summary>The direction whose names are listed.</summary>
    public int dir;

    private MeshRenderer? mMeshRenderer;

    public int FPS { get; set; } = 10;

    public bool Loop { get; set; }

    /// <summary>Whether the owner may change the rate.</summary>
    public bool isChange { get; set; } = true;

    public virtual bool isPlaying { get; protected set; }

    public virtual int curFrame { get; set; }

    /// <summary>The frames of one pass, whatever the number of names. Beyond the names, the last one given holds.</summary>
    public virtual int CurrentNameCount { get; set; } = 8;

    /// <summary>The seconds of one pass.</summary>
    public virtual float EstimateTakeTime => (float)CurrentNameCount / FPS;

    public SpriteAtlas? atlas => mSprite.OrNull()?.getAtlas;

    protected CSSpriteBase? mSprite { get; private set; }

    /// <summary>The frame names in playing order.</summary>
    protected CSBetterList<string> mCurrentNames { get; private set; } = [];

    /// <summary>Finds the sprite on the player's own object.</summary>
    public virtual void Initialization() => mSprite = GetComponent<CSSpriteBase>();

    public virtual void Play(bool isReset = false)
    {
        isPlaying = CurrentNameCount > 1;
        if (isReset)
        {
            curFrame = 0;
            OnRestarted();
        }
    }

    public virtual void Pause() => isPlaying = false;

    /// <summary>Does nothing; <see cref="Pause"/> is what halts a player.</summary>
    public virtual void Stop()
    {
    }

    /// <summary>Shows the current frame again after the sprite's atlas has changed.</summary>
    public virtual void SetAtlasPostProc() => ShowCurrentFrame();

    /// <summary>Sets <see cref="Loop"/> and starts playing.</summary>
    public virtual void setLoop(bool bl) => (Loop, isPlaying) = (bl, true);

    public virtual bool getLoop() => Loop;

    /// <summary>Shows or hides the sprite.</summary>
    public virtual void setMeshRenderer(bool bl)
    {
        mMeshRenderer = mMeshRenderer.OrNull() ?? GetComponent<MeshRenderer>();
        mMeshRenderer?.Enabled = bl;
    }

    /// <summary>Takes that very list as its names, unless it is empty.</summary>
    public void RefreshNames(CSBetterList<string>? list, bool isReset)
    {
        if (list is { Count: > 0 })
        {
            curFrame = isReset ? 0 : curFrame;
            mCurrentNames = list;
        }
    }

    /// <summary>Lists the names anew from the sprite's atlas.</summary>
    public virtual void RefreshNames()
    {
        mSprite = mSprite.OrNull() ?? GetComponent<CSSpriteBase>();
        if (atlas != null)
        {
            RebuildSpriteList();
        }
    }

    public virtual void Clear() => mCurrentNames.Clear();

    /// <summary>Does nothing: the atlas is the sprite's.</summary>
    public void ClearAtlas()
    {
    }

    public virtual void ResetToBeginning() => curFrame = 0;

    public void SetCurNamesCount() => CurrentNameCount = mCurrentNames.Count;

    public bool IsPlayingOnLastOneFrame() => CurrentNameCount == curFrame + 1;

    public virtual void RebuildSpriteList()
    {
    }

    /// <summary>The owner calls this once a frame.</summary>
    public virtual void UpdateFrame()
    {
    }

    protected virtual void OnNoLoopPlayFinish()
    {
    }

    protected virtual void OnChangeOneFrame(int frame)
    {
    }

    /// <summary>Runs when <see cref="Play"/> has gone back to frame 0.</summary>
    protected virtual void OnRestarted() => ShowCurrentFrame();

    protected void ShowCurrentFrame()
    {
        if (curFrame >= 0 && curFrame < mCurrentNames.Count)
        {
            mSprite.OrNull()?.SpriteName = mCurrentNames[curFrame];
        }
    }

    protected override void OnDestroy()
    {
        mSprite = null;
        mCurrentNames.Clear();
    }
}
