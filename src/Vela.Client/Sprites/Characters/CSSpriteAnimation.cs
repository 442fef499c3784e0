using VelaFramework;

namespace Vela.Client.Sprites;

/// <summary>One animated part of a 2D character, perhaps with a shadow on the ground.</summary>
public sealed class CSSpriteAnimation : CSBaseAnimation
{
    private const float SolidShadowAlpha = 0.5f;
    private const float FaintShadowAlpha = 0.3f;
    private const float RaisedShadowDepth = -20;

    public readonly PelBaseFrame FrameAni;
    public readonly Transform SpriteUvGoTrans;

    /// <summary>For the owner's own use.</summary>
    public BoxCollider? Box;

    /// <summary>For the owner's own use.</summary>
    public bool isHasBox;

    private readonly Belongings _belongings = new();

    public CSSpriteAnimation(SceneObject go, bool isHasShoadow)
        : base(go, new SceneObject("UV", go.Transform).AddComponent<CSSprite>())
    {
        SpriteUvGoTrans = Sprite.Transform;
        FrameAni = Sprite.SceneObject.AddComponent<CSSpriteFrame>();
        if (isHasShoadow)
        {
            CSSprite shadow = new SceneObject("Shadow", go.Transform).AddComponent<CSSprite>();
            (shadow.Transform.LocalPosition, shadow.isSlant) = (Vector3.UnitZ, true);
            Sprite.getShadowSprite = shadow;
            ShadowData = new ShadowData(shadow);
        }

        FrameAni.Initialization();
        DisposeAfterDestroy.Add(go, _belongings);
    }

    public CSSpriteBase getSprite => Sprite;

    public ShadowData? ShadowData { get; }

    public bool Run => FrameAni.isPlaying;

    private CSSpriteBase? Shadow => ShadowData?.ShadowSprite.OrNull();

    /// <summary>Takes an atlas, or the same one refilled, and shows its current frame for the direction.</summary>
    public void setAtlas(SpriteAtlas atlas, CSDirection direction)
    {
        if (!Sprite.Exists() || !FrameAni.Exists())
        {
            return;
        }

        Sprite.getAtlas = atlas;
        Shadow?.getAtlas = atlas;
        if (Shadow is { } shadow && Sprite.MainMaterial != null)
        {
            Tint(shadow, _belongings.ShadowMaterial);
        }

        UpdateAnimationsNames(direction, isReset: false);
        FrameAni.SetAtlasPostProc();
    }

    /// <summary>Faces a direction from the next frame on. Those to the left are the mirror images of those to the right.</summary>
    public void UpdateAnimationsNames(CSDirection direction, bool isReset = false)
    {
        bool isMirrored = IsMirrored(direction);
        Shadow?.isNegative = isMirrored;
        Sprite.ApplyScaleTrans(CahcheTrans, new Vector3(isMirrored ? -1 : 1, 1, 1));
        FrameAni.dir = SheetDirectionOf(direction);
        Sprite.getAtlas?.dir = FrameAni.dir;
        FrameAni.RefreshNames();
    }

    public void SetFPS(int fps) => FrameAni.FPS = FrameAni.isChange ? fps : FrameAni.FPS;

    /// <summary>Also starts the player.</summary>
    public void SetLoop(bool bl) => FrameAni.setLoop(bl);

    public bool getLoop() => FrameAni.getLoop();

    /// <summary>The seconds of one pass.</summary>
    public float getTime() => FrameAni.EstimateTakeTime;

    public void SetCurrentNames(CSMotion motion) =>
        FrameAni.CurrentNameCount = FrameData.motionNamsCount.GetValueOrDefault((int)motion, FrameAni.CurrentNameCount);

    public void SetStopFrameType(CSMotion motion, EActionStopFrameType stopType) => FrameAni.StopFrame = stopType switch
    {
        EActionStopFrameType.None when motion == CSMotion.Dead => EActionStopFrameType.End,
        EActionStopFrameType.None => EActionStopFrameType.First,
        _ => stopType,
    };

    public void Play(bool isReset = false) => FrameAni.Play(isReset);

    public void Update() => FrameAni.UpdateFrame();

    /// <summary>Whether a one-shot action, named by <paramref name="motion"/>, is on its last frame.</summary>
    public bool EndOfAction(string motion, CSMotion m) =>
        FrameAni.atlas is { } atlas
        && !FrameAni.getLoop()
        && FrameAni.IsPlayingOnLastOneFrame()
        && atlas.name.Contains(motion, StringComparison.Ordinal);

    public void SetSprite(string name) => Sprite.InitSetSpriteName = name;

    public void ShowShadow(bool isShow) => Shadow?.SceneObject.IsActive = isShow;

    public void setAniGoDepth(float depth) => SpriteUvGoTrans.SetLocalPositionZ(depth);

    public void SetShodowDepath() => Shadow?.Transform.SetLocalPositionZ(RaisedShadowDepth);

    public Vector3 getAniPosition() => SpriteUvGoTrans.OrNull()?.Position ?? Vector3.Zero;

    /// <summary>Makes the shadow fainter for a see-through tint. The shadow tint is one for all characters.</summary>
    public void SetShaodwShader(Vector4 color)
    {
        if (Shadow is { } shadow)
        {
            FrameData.blackColor.A = color.W == 1 ? SolidShadowAlpha : FaintShadowAlpha;
            Tint(shadow, _belongings.ShadowMaterial);
        }
    }

    public void ClearAtlas()
    {
        FrameAni.Clear();
        Sprite.getAtlas = null;
        Shadow?.getAtlas = null;
    }

    /// <summary>Destroys what the sprite and its shadow draw with, and gives the frame sheet back.</summary>
    public void Destroy()
    {
        Sprite.OrNull()?.Destroy();
        Shadow?.Destroy();
        _belongings.Dispose();
    }

    /// <summary>The direction whose frames serve for this one: a sheet holds only those from up, by the right, to down.</summary>
    internal static int SheetDirectionOf(CSDirection direction) =>
        IsMirrored(direction) ? CSDirection.None - direction : (int)direction;

    /// <summary>Takes over the handle of a frame sheet, and refills the part's atlas from it.</summary>
    internal SpriteAtlas TakeSheet(AssetRequest sheet)
    {
        _belongings.Hold(sheet);
        SpriteAtlas atlas = Sprite.getAtlas ?? _belongings.Atlas;
        atlas.SetFrames(sheet.res as EngineObject[]);
        return atlas;
    }

    private static bool IsMirrored(CSDirection direction) => direction is > CSDirection.Down and < CSDirection.None;

    private static void Tint(CSSpriteBase shadow, Material material) =>
        shadow.SetShader(material, FrameData.blackColor.ToVector(), FrameData.greyColor.ToVector());

    /// <summary>What a part has to give back, also when its scene object is simply destroyed.</summary>
    private sealed class Belongings : IDisposable
    {
        private AssetRequest? _sheet;
        private Material? _shadowMaterial;

        public SpriteAtlas Atlas { get; } = new();

        public Material ShadowMaterial =>
            _shadowMaterial = _shadowMaterial.OrNull() ?? new Material(Shader.Find(SpriteShaders.ColorSet));

        public void Hold(AssetRequest? sheet)
        {
            // Only now that the new one is held, or a sheet that is loaded again could be unloaded in between.
            if (_sheet != sheet)
            {
                _sheet?.Dispose();
                _sheet = sheet;
            }
        }

        public void Dispose()
        {
            Hold(null);
            _shadowMaterial?.DestroyNow();
            Atlas.DestroyMaterial();
        }
    }
}
