using VelaFramework;

namespace Vela.Client.Sprites;

/// <summary>The parts of a 2D character, which share one motion and one direction.</summary>
public sealed class CSModel(string name, Transform? transform)
{
    public readonly Transform? root = transform;
    public readonly SceneObject Top = new(name, transform);

    /// <summary>The parts by <see cref="AnimationType"/>.</summary>
    public readonly Dictionary<int, CSSpriteAnimation> Parts = [];

    // These three are only kept for the owner.
    public int CurActionFps;
    public int lastMotion = -1;
    public int lastDirection = -1;

    public float lastMotionBeginTime;

    public CSMotion Action { get; set; }

    public CSDirection Direction { get; set; }

    /// <summary>Starts another motion from its first frame. The caller then brings the frame sheets.</summary>
    public void setAction(CSMotion motion, bool isForceSet = false, EActionStopFrameType stopType = EActionStopFrameType.None)
    {
        if (motion == Action)
        {
            return;
        }

        Action = motion;
        SetFPS(motion);
        SetCurrentNames(motion);
        SetStopFrameType(motion, stopType);
        lastMotionBeginTime = Clock.Time;
        SetLoop(motion is CSMotion.Stand or CSMotion.run);
        Play(isReset: true);
        SwitchAction();
    }

    /// <summary>Gives a part, which is created if need be, the sprites of a request. The part takes the handle over.</summary>
    public void setModelAtlas(AssetRequest? request, AnimationType type, int id)
    {
        if (!Parts.ContainsKey((int)type))
        {
            newPart(NewObject(type.ToString()), type);
        }

        if (request == null)
        {
            return;
        }

        CSSpriteAnimation part = Parts[(int)type];
        SpriteAtlas atlas = part.TakeSheet(request);
        (atlas.model, atlas.action) = (id, FrameData.stringMotionDic.GetValueOrDefault((int)Action, ""));
        atlas.dir = CSSpriteAnimation.SheetDirectionOf(Direction);
        atlas.name = FormattableString.Invariant($"{id}_{atlas.action}");
        part.setAtlas(atlas, Direction);
    }

    /// <summary>Makes an object the part of that type, unless there is one. Only the body casts a shadow.</summary>
    public void newPart(SceneObject go, AnimationType type)
    {
        if (!Parts.ContainsKey((int)type))
        {
            Parts.Add((int)type, new CSSpriteAnimation(go, isHasShoadow: type == AnimationType.Body));
            SetLoop(true);
            InitPartDepath();
            SetFPS(Action);
        }
    }

    /// <summary>A new child of the top object.</summary>
    public SceneObject NewObject(string name) => new(name, Top.Transform);

    public void setDirection(CSDirection direction, bool isForceSet = false)
    {
        if (direction != Direction)
        {
            Direction = direction;
            SwitchActionDirection();
        }
    }

    public void SwitchAction() => SwitchActionDirection();

    public void SwitchActionDirection()
    {
        InitPartDepath();
        ForEachPart(Direction, static (part, direction) => part.UpdateAnimationsNames(direction));
    }

    public void SetFPS(CSMotion motion) => SetFPS(motion switch
    {
        CSMotion.Stand => 6,
        CSMotion.run => 12,
        CSMotion.Attack => 15,
        _ => 10,
    });

    public void SetFPS(int fps) => ForEachPart(fps, static (part, rate) => part.SetFPS(rate));

    public void SetLoop(bool bl) => ForEachPart(bl, static (part, loops) => part.SetLoop(loops));

    public void SetCurrentNames(CSMotion motion) => ForEachPart(motion, static (part, current) => part.SetCurrentNames(current));

    public void SetStopFrameType(CSMotion motion, EActionStopFrameType stopType) =>
        ForEachPart((motion, stopType), static (part, given) => part.SetStopFrameType(given.motion, given.stopType));

    public void Play(bool isReset = false) => ForEachPart(isReset, static (part, restarts) => part.Play(restarts));

    public void InitPartDepath() => ForEachPart(getDepth(), static (part, depth) => part.setAniGoDepth(depth));

    /// <summary>Steps every part's frame player.</summary>
    public void Update()
    {
        foreach (CSSpriteAnimation part in Parts.Values)
        {
            part.Update();
        }
    }

    public Material? getShareMat(AnimationType type) => Parts.GetValueOrDefault((int)type)?.Sprite.MainMaterial;

    public void SetShareMat(AnimationType type, Material? mat, Vector4 color, Vector4 greyColor)
    {
        if (Parts.TryGetValue((int)type, out CSSpriteAnimation? part))
        {
            part.SetShaodwShader(color);
            part.Sprite.SetShader(mat, color, greyColor);
        }
    }

    /// <summary>All parts lie at one depth; the later one is drawn over the earlier.</summary>
    public int getDepth() => 0;

    /// <summary>Does nothing; see <see cref="setDirection"/>.</summary>
    public void changeDir()
    {
    }

    /// <summary>Does nothing; equipment changes with the next <see cref="setModelAtlas"/>.</summary>
    public void ReplaceEquip()
    {
    }

    /// <summary>Only forgets the last motion and direction. The parts go with their scene objects.</summary>
    public void Destroy() => lastMotion = lastDirection = -1;

    private void ForEachPart<T>(T argument, Action<CSSpriteAnimation, T> action)
    {
        foreach (CSSpriteAnimation part in Parts.Values)
        {
            action(part, argument);
        }
    }
}
