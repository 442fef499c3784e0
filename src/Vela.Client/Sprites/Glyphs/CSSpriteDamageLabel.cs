using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Sprites;

/// <summary>A floating number that moves and fades as its style says, and then returns itself to the instance pool.</summary>
[LuaBound]
public sealed class CSSpriteDamageLabel : GlyphMeshLabel
{
    private const float DefaultDirection = 0.01f;

    /// <summary>For the scripts' own use.</summary>
    public static bool isReleaseOther = true;

    /// <summary>For the scripts' own use.</summary>
    [Stored] public CSDamageStyleConfig? style;

    [Stored] private string? mHeadText = "";
    [Stored] private int mType;

    /// <summary>This label's copy of the material it was given, so that it fades on its own.</summary>
    private Material? _ownMaterial;

    private DamageStyle? currentStyle;
    private float m_fStartTime;
    private bool playing;
    private bool stop;
    private Vector3 selfOffset;
    private Vector2 _direction;
    private float _scaleRatio;
    private float _offsetTime;

    /// <summary>For the scripts' own use.</summary>
    public string? headText { get => mHeadText; set => Change(ref mHeadText, value); }

    /// <summary>The index of the run-time style whose glyphs are drawn.</summary>
    public int type { get => mType; set => Change(ref mType, value); }

    /// <summary>Starts the number. With no run-time style at that index, nothing happens.</summary>
    /// <param name="offset">The local position that the motion starts from.</param>
    /// <param name="offsetTime">Seconds taken off the style's duration.</param>
    /// <param name="xAngle">The units moved to the right for each unit of the style's motion.</param>
    /// <param name="yAngle">The units moved up for each unit of the style's motion.</param>
    public void StartPlay(
        int stype,
        string? text,
        Vector3 offset,
        float scaleRatio = 1,
        float offsetTime = 0,
        float xAngle = DefaultDirection,
        float yAngle = DefaultDirection)
    {
        if (GetDamageAssetClass.FindStyle(stype) is not { } chosen)
        {
            return;
        }

        (mType, currentStyle, mText, selfOffset) = (stype, chosen, text, offset);
        (_scaleRatio, _offsetTime, _direction) = (scaleRatio, offsetTime, new Vector2(xAngle, yAngle));
        (m_fStartTime, playing, stop) = (Clock.Time, true, false);
        MarkChanged();

        // This frame's callback may be past already, and a reused label would be drawn once with its last number.
        Fill();
        Pose(chosen, time: 0);
    }

    /// <summary>A text with a character that the style cannot draw is not drawn at all: half a number would mislead.</summary>
    public override void Fill()
    {
        if (!mat.Exists() || GetDamageAssetClass.FindStyle(mType) is not { } glyphs || !ShowIfAnyText())
        {
            return;
        }

        if (mat != _ownMaterial)
        {
            ObjectEx.Destroy(_ownMaterial);
            mat = _ownMaterial = new Material(mat);
        }

        if (!Spell(glyphs.atlas, mat))
        {
            Output.Cleared();
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (stop)
        {
            playing = false;
            ResourceManager.Recycle(SceneObject);
            mText = null;
        }
        else if (playing && currentStyle != null)
        {
            float time = Clock.Time - m_fStartTime;
            Pose(currentStyle, time);
            stop = currentStyle.DurationTime < time + _offsetTime;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _ownMaterial?.DestroyNow();
    }

    private void Pose(DamageStyle motion, float time)
    {
        _ownMaterial.OrNull()?.SetColor(SpriteShaders.Tint, new Color(1, 1, 1, motion.AlphaCurve.Evaluate(time)));
        Vector2 moved = new Vector2(motion.MoveCurve.Evaluate(time)) + new Vector2(motion.OffsetX, motion.OffsetY);
        Transform.LocalScale = new Vector3(motion.ScaleCurve.Evaluate(time) * _scaleRatio * motion.InitScale);
        Transform.LocalPosition = new Vector3(moved * _direction, 0) + selfOffset;
    }
}
