namespace Vela.Client.Models;

/// <summary>
/// Plays the clips of a <see cref="SkinningAnimationConfig"/> for one instance: it works out which two frame records the
/// skinning shader blends and by how much, and cross-fades from one clip to another. Its owner ticks it once a frame.
/// </summary>
public sealed class GPUAnimatorController
{
    /// <summary>Texels of one bone in one frame record: the top three rows of its matrix.</summary>
    public const int ANIMATOR_BONE_SIZE = 3;

    /// <summary>Starts on a clip, which must exist.</summary>
    /// <exception cref="ArgumentException">The config has no clip of that name, or no frames a second.</exception>
    public GPUAnimatorController(SkinningAnimationConfig config, string startName)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (config.fps <= 0)
        {
            throw new ArgumentException($"Baked animation \"{config.Name}\" has {config.fps} frames a second.", nameof(config));
        }

        skinningAnimationConfig = config;
        nowAnimationCilpConfig = config[startName]
            ?? throw new ArgumentException($"Baked animation \"{config.Name}\" has no clip \"{startName}\".", nameof(startName));
        nowStartIndex = nowAnimationCilpConfig.startIndex;
        nowAnimFrameLength = nowAnimationCilpConfig.animFrameLength;
    }

    public SkinningAnimationConfig skinningAnimationConfig { get; }

    public SkinningAnimationConfig.AnimationCilpConfig nowAnimationCilpConfig { get; private set; }

    public SkinningAnimationConfig.AnimationCilpConfig? nextAnimationCilpConfig { get; private set; }

    /// <summary>Starts at 0, whatever the start clip.</summary>
    public int nowAnimatorId { get; set; }

    public int nowAnimatorFrame { get; set; }

    /// <summary>Seconds into the current clip.</summary>
    public float nowAnimatorTime { get; set; }

    public int nowStartIndex { get; private set; }

    public int nowAnimFrameLength { get; private set; }

    /// <summary>The texel where the frame record to show starts.</summary>
    public int nowFrameStartIndex { get; private set; }

    public int nextAnimatorId { get; set; }

    public int nextAnimatorFrame { get; set; }

    public float nextAnimatorTime { get; set; }

    public int nextStartIndex { get; private set; }

    public int nextAnimFrameLength { get; private set; }

    /// <summary>The texel where the frame record to blend towards starts.</summary>
    public int nextFrameStartIndex { get; private set; }

    /// <summary>How far the pose has gone from the "now" record to the "next" one.</summary>
    public float transition { get; set; }

    /// <summary>A cross-fade is running.</summary>
    public bool isTransition { get; set; }

    /// <summary>A cross-fade has been asked for, and waits for the current clip's frame to change.</summary>
    public bool wating { get; private set; }

    public int watingNowAnimatorFrame { get; private set; }

    /// <summary>Seconds left of the cross-fade.</summary>
    public float transitionTime { get; private set; }

    public float transitionTimeMax { get; private set; }

    /// <summary>Frames that the cross-fade lasts.</summary>
    public int durationFps { get; private set; }

    public int fps => skinningAnimationConfig.fps;

    public string nowAnimatorName => nowAnimationCilpConfig.name;

    public string? nextAnimatorName => nextAnimationCilpConfig?.name;

    private (int Id, int Frames)? _queued;

    private int RecordTexels => skinningAnimationConfig.boneSize * ANIMATOR_BONE_SIZE;

    public int GetAnimatorId(string name) => skinningAnimationConfig.GetAnimatorId(name);

    /// <summary>
    /// Cross-fades to the clip at <paramref name="id"/> over <paramref name="durationFps"/> frames, from the next change of
    /// the current clip's frame. A fade asked for during another starts once that one has ended.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">There is no such clip, or the fade is not shorter than it.</exception>
    public void Play(int id, int durationFps)
    {
        SkinningAnimationConfig.AnimationCilpConfig[] clips = skinningAnimationConfig.animationConfigs;
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(id, clips.Length);
        ArgumentOutOfRangeException.ThrowIfNegative(durationFps);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(durationFps, clips[id].animFrameLength);
        if (isTransition)
        {
            // The running fade keeps its clips and its time.
            _queued = (id, durationFps);
            wating = true;
            return;
        }

        transition = 0;
        Request(id, durationFps);
    }

    /// <summary>Moves on by <paramref name="deltaTime"/> seconds.</summary>
    public void Update(float deltaTime)
    {
        if (isTransition)
        {
            RunTransition(deltaTime);
            return;
        }

        float fps = this.fps;
        float time = nowAnimatorTime + deltaTime;
        // A clip of one frame never changes frame, so there a fade waits only for the frame's end.
        bool frameEnded = (int)(time * fps) != (int)(nowAnimatorTime * fps);
        nowAnimatorTime = Looped(time);
        transition = nowAnimatorTime % (1 / fps) * fps;
        int frame = FrameAt(nowAnimatorTime);
        nowAnimatorFrame = frame;
        nowFrameStartIndex = nowStartIndex + (frame * RecordTexels);
        nextFrameStartIndex = nowStartIndex + ((frame + 1) % nowAnimFrameLength * RecordTexels);
        if (wating && (frame != watingNowAnimatorFrame || (nowAnimFrameLength == 1 && frameEnded)))
        {
            StartTransition();
            RunTransition(deltaTime);
        }
    }

    /// <summary>One step of a cross-fade: it ends the fade first once its time has run out.</summary>
    public void RunTransition(float deltaTime)
    {
        bool ends = transitionTime < 0;
        if (ends)
        {
            EndTransition();
        }

        nextAnimatorTime += deltaTime;
        transitionTime -= deltaTime;
        transition = transitionTimeMax > 0 ? 1 - (transitionTime / transitionTimeMax) : 1;
        if (ends && _queued is (int id, int frames))
        {
            _queued = null;
            Request(id, frames);
        }
    }

    /// <summary>
    /// Shows clip <paramref name="id"/> at a time, as the player would have shown it after playing it that long, with no
    /// fade; ticking goes on from there.
    /// </summary>
    public void StatelessPlay(int id, float animatorTime)
    {
        SkinningAnimationConfig.AnimationCilpConfig clip = ClipAt(id);
        (nowAnimatorId, nowAnimationCilpConfig) = (id, clip);
        (nowStartIndex, nowAnimFrameLength) = (clip.startIndex, clip.animFrameLength);
        (isTransition, wating, transitionTime, nextAnimatorTime) = (false, false, 0, 0);
        nowAnimatorTime = 0;
        Update(animatorTime);
    }

    /// <summary>
    /// Shows a cross-fade of <paramref name="durationFrame"/> frames from clip <paramref name="nowId"/> to
    /// <paramref name="nextId"/> with <paramref name="transitionTime"/> seconds of it gone, each clip at its own time.
    /// Ticking then goes on with the rest of the fade.
    /// </summary>
    public void StatelessPlayCross(
        int nowId, int nextId, float nowAnimatorTime, float nextAnimatorTime, int durationFrame, float transitionTime)
    {
        StatelessPlay(nowId, nowAnimatorTime);
        SkinningAnimationConfig.AnimationCilpConfig next = ClipAt(nextId);
        (nextAnimatorId, nextAnimationCilpConfig) = (nextId, next);
        (nextStartIndex, nextAnimFrameLength) = (next.startIndex, next.animFrameLength);
        durationFps = durationFrame;
        transitionTimeMax = durationFrame / (float)fps;
        this.transitionTime = transitionTimeMax - transitionTime;
        this.nextAnimatorTime = nextAnimatorTime;
        nextAnimatorFrame = (int)(nextAnimatorTime * fps) % nextAnimFrameLength;
        nextFrameStartIndex = nextStartIndex + (nextAnimatorFrame * RecordTexels);
        transition = transitionTimeMax > 0 ? Math.Clamp(transitionTime / transitionTimeMax, 0, 1) : 1;
        isTransition = true;
    }

    /// <summary>The colour at texel (x, y) of colours laid out as the bake's texture is.</summary>
    public Vector4 tex2Dlod(Vector2 point, Color[] colors)
    {
        int width = skinningAnimationConfig.animatorTexture?.Width ?? colors.Length;
        return colors[((int)point.Y * width) + (int)point.X].ToVector();
    }

    /// <summary>The matrix with each of its elements multiplied by <paramref name="v"/>.</summary>
    public Matrix4 Multiplication(Matrix4 matrix, float v)
    {
        for (int row = 0; row < 4; row++)
        {
            matrix.SetRow(row, matrix.GetRow(row) * v);
        }

        return matrix;
    }

    public Matrix4 Add(Matrix4 a, Matrix4 b)
    {
        for (int row = 0; row < 4; row++)
        {
            a.SetRow(row, a.GetRow(row) + b.GetRow(row));
        }

        return a;
    }

    private SkinningAnimationConfig.AnimationCilpConfig ClipAt(int id)
    {
        SkinningAnimationConfig.AnimationCilpConfig[] clips = skinningAnimationConfig.animationConfigs;
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(id, clips.Length);
        return clips[id];
    }

    private int FrameAt(float time) => (int)(time * fps % nowAnimFrameLength);

    // Kept within one loop of the clip, so that a figure that plays for days still finds its frame to the texel.
    private float Looped(float time)
    {
        float clipSeconds = nowAnimFrameLength / (float)fps;
        return time >= clipSeconds ? time % clipSeconds : time;
    }

    /// <summary>Asks for a fade from the next change of the current clip's frame.</summary>
    private void Request(int id, int durationFps)
    {
        float fps = this.fps;
        nextAnimatorId = id;
        wating = true;
        nextAnimatorTime = 0;
        transitionTime = transitionTimeMax = durationFps / fps;
        nextAnimationCilpConfig = skinningAnimationConfig.animationConfigs[id];
        nowStartIndex = nowAnimationCilpConfig.startIndex;
        nowAnimFrameLength = nowAnimationCilpConfig.animFrameLength;
        this.durationFps = durationFps;
        watingNowAnimatorFrame = FrameAt(nowAnimatorTime);
    }

    private void StartTransition()
    {
        float fps = this.fps;
        transition = 0;
        isTransition = true;
        wating = false;
        nextAnimatorTime = 0;
        transitionTime = transitionTimeMax = durationFps / fps;
        nextAnimationCilpConfig = skinningAnimationConfig.animationConfigs[nextAnimatorId];
        nextStartIndex = nextAnimationCilpConfig.startIndex;
        nextAnimFrameLength = nextAnimationCilpConfig.animFrameLength;
        nextAnimatorFrame = durationFps;
        nextFrameStartIndex = nextStartIndex + (durationFps * RecordTexels);
    }

    private void EndTransition()
    {
        nowAnimatorId = nextAnimatorId;
        nowAnimationCilpConfig = nextAnimationCilpConfig!;
        nowStartIndex = nextStartIndex;
        nowAnimFrameLength = nextAnimFrameLength;
        nowAnimatorTime = nextAnimatorTime;
        isTransition = false;
        transitionTime = 0;
        nextAnimatorTime = 0;
    }
}
