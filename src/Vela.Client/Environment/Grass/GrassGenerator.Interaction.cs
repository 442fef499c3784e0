namespace VelaFramework;

/// <summary>
/// How the grass reacts: the player and the skills press it down through <see cref="InteractiveGrassTexture"/>, and fire
/// burns it through <see cref="fireGrassTexture"/>. Each texture is rewritten on the GPU by blits through one pass of
/// <see cref="InteractiveGrassMat"/>, from one texture of a pair into the other.
/// </summary>
public sealed partial class GrassGenerator
{
    /// <summary>The shader of <see cref="InteractiveGrassMat"/>, whose passes are numbered as the constants below.</summary>
    public const string InteractionShaderName = "Kes/Grass/Interaction";

    public const int PlayerMovePass = 0;
    public const int CircleSkillPass = 1;
    public const int SectorSkillPass = 2;
    public const int SquareSkillPass = 3;
    public const int FirePass = 4;
    public const int ClearFirePass = 5;
    public const int ClearFireBackPass = 6;

    private const float DegreesToRadians = 0.017453292f;

    // Particles a skill bursts for each unit of its range, or of the strip's length.
    private const int CircleParticlesPerUnit = 16;
    private const int SectorParticlesPerUnit = 8;
    private const int SquareParticlesPerUnit = 4;

    // The strip's burst comes from a thin box from the player to 1.5 of its lengths ahead.
    private const float SquareReach = 1.5f;
    private const float SquareFlatness = 0.01f;

    private static readonly int SkillRangeId = ShaderId.Of("_SkillRange");
    private static readonly int SkillAngleId = ShaderId.Of("_SkillAngle");
    private static readonly int SkillLengthId = ShaderId.Of("_SkillLength");
    private static readonly int LastFirePositionId = ShaderId.Of("_LastFirePosition");
    private static readonly int FirePositionId = ShaderId.Of("_FirePosition");
    private static readonly int FireTimeId = ShaderId.Of("_FireTime");

    [Stored] public Material? InteractiveGrassMat;

    /// <summary>The object that carries the skills' effect; it is moved onto the player with each skill.</summary>
    [Stored] public Transform? skillGrassFX;

    [Stored] public bool isFireOpen = true;

    /// <summary>The farthest from the player that a fire point is taken (512 / 15).</summary>
    [Stored] public float fireRange = 34.133335f;

    /// <summary>The last fire point taken, in the true world.</summary>
    public Vector3 _LastFirePosition;

    public Transform? GrassFXTr;

    /// <summary>The particle system on <see cref="skillGrassFX"/>, which each skill bursts round the player.</summary>
    public ParticleSystem? GrassFX;

    /// <summary>The working twin of <see cref="InteractiveGrassTexture"/>, taken while the component is enabled.</summary>
    public RenderTexture? mTmpRT;

    /// <summary>Which way the next per-frame blit goes: from the interaction texture into its twin when set.</summary>
    public bool mCpt;

    /// <summary>The working twin of <see cref="fireGrassTexture"/>, taken while the component is enabled.</summary>
    public RenderTexture? mTmpRTFire;

    /// <summary>Which way the next fire blit goes: from the twin into the fire texture when set.</summary>
    public bool isCptFire;

    /// <summary>Presses the grass down in a circle of radius <paramref name="range"/> round the player.</summary>
    public void CircleSkill(float range)
    {
        InteractiveGrassMat.OrNull()?.SetFloat(SkillRangeId, range);
        if (StampSkill(CircleSkillPass) is { } burst)
        {
            ShapeCone(burst, range, arc: 360);
            burst.Emit((int)(range * CircleParticlesPerUnit));
        }
    }

    /// <summary>Presses the grass down in a sector of radius <paramref name="range"/>, <paramref name="angle"/> degrees wide, ahead of the player.</summary>
    public void SectorSkill(float range, float angle)
    {
        if (InteractiveGrassMat.OrNull() is { } material)
        {
            material.SetFloat(SkillRangeId, range);
            material.SetFloat(SkillAngleId, angle * DegreesToRadians);
        }

        // The burst fills the half circle ahead whatever the sector's opening.
        if (StampSkill(SectorSkillPass) is { } burst)
        {
            ShapeCone(burst, range, arc: 180);
            burst.Emit((int)(range * SectorParticlesPerUnit));
        }
    }

    /// <summary>Presses the grass down in a rectangle <paramref name="width"/> wide and <paramref name="length"/> long ahead of the player.</summary>
    public void SquareSkill(float width, float length)
    {
        if (InteractiveGrassMat.OrNull() is { } material)
        {
            material.SetFloat(SkillRangeId, width * 0.5f);
            material.SetFloat(SkillLengthId, length);
        }

        if (StampSkill(SquareSkillPass) is { } burst)
        {
            float reach = SquareReach * length;
            ParticleShape shape = burst.Shape;
            shape.Kind = ParticleShapeKind.Box;
            (shape.Position, shape.Scale) = (new Vector3(0, 0, reach / 2), new Vector3(width, reach, SquareFlatness));
            burst.Emit((int)(reach * SquareParticlesPerUnit));
        }
    }

    /// <summary>Puts out every fire: both textures of the fire pair are cleared.</summary>
    public void ClearFireEffect()
    {
        BlitPair(fireGrassTexture, mTmpRTFire, ClearFirePass);
        BlitPair(mTmpRTFire, fireGrassTexture, ClearFireBackPass);
    }

    /// <summary>
    /// Burns the grass at a world point, and on the way there from the last one; a point farther than
    /// <see cref="fireRange"/> from the player is ignored.
    /// </summary>
    public void FireEffectMainPlaterMove(Vector3 firePostion)
    {
        if (!isFireOpen || PlayerPos.OrNull() is not { } player || Vector3.Distance(player.Position, firePostion) > fireRange)
        {
            return;
        }

        Vector3 point = WorldBasePositionManager.TruePosition(firePostion);
        ShaderGlobals.SetVector(LastFirePositionId, new Vector4(_LastFirePosition, 0));
        ShaderGlobals.SetVector(FirePositionId, new Vector4(point, 0));
        if (Vector3.DistanceSquared(point, _LastFirePosition) >= SamePlaceSquared)
        {
            ShaderGlobals.SetFloat(FireTimeId, Clock.Time);
        }

        _LastFirePosition = point;
        RenderTexture? written = isCptFire ? fireGrassTexture.OrNull() : mTmpRTFire;
        BlitPair(isCptFire ? mTmpRTFire : fireGrassTexture, written, FirePass);
        ShaderGlobals.SetTexture(FireGrassTextureId, written);
        isCptFire = !isCptFire;
    }

    protected override void OnFixedStep()
    {
        if (PlayerPos.OrNull() is not null)
        {
            FireEffectMainPlaterMove(_LastFirePosition - WorldBasePositionManager.basePosition);
        }
    }

    private static RenderTexture? TakeTwin(RenderTexture? texture, string name)
    {
        if (texture.OrNull() is not { } original)
        {
            return null;
        }

        RenderTexture twin = RenderTexture.Rent(original.Descriptor);
        twin.Name = name;
        return twin;
    }

    private void TakeInteractionTwin() => mTmpRT = TakeTwin(InteractiveGrassTexture, "Grass_Interactive");

    private void TakeFireTwin() => mTmpRTFire = TakeTwin(fireGrassTexture, "mTmpRTFire");

    private void ReleaseTwins()
    {
        mTmpRT?.ReturnToPool();
        mTmpRTFire?.ReturnToPool();
        (mTmpRT, mTmpRTFire) = (null, null);
    }

    /// <summary>The per-frame step: the debug keys, where the player is, and one blit that lets the grass rise again.</summary>
    private void Interact(Transform player)
    {
        RunDebugKey();
        PublishPlayer(player);
        if (mCpt)
        {
            BlitPair(InteractiveGrassTexture, mTmpRT, PlayerMovePass);
        }
        else
        {
            BlitPair(mTmpRT, InteractiveGrassTexture, PlayerMovePass);
        }

        mCpt = !mCpt;
    }

    private void RunDebugKey()
    {
        if (Keyboard.WentDown(Key.Comma))
        {
            CircleSkill(2);
        }
        else if (Keyboard.WentDown(Key.Period))
        {
            SectorSkill(2, 90);
        }
        else if (Keyboard.WentDown(Key.Slash))
        {
            SquareSkill(2, 4);
        }
        else if (Keyboard.WentDown(Key.O))
        {
            ClearFireEffect();
        }
    }

    private static void ShapeCone(ParticleSystem burst, float range, float arc)
    {
        ParticleShape shape = burst.Shape;
        (shape.Kind, shape.Arc) = (ParticleShapeKind.Cone, arc);
        (shape.Position, shape.Scale) = (Vector3.Zero, new Vector3(range));
    }

    /// <summary>
    /// Stamps the skill's pass into the interaction texture, and back into its twin, and moves the effect onto the player.
    /// Gives the effect's particles for the skill to shape and burst, when there are any and a player.
    /// </summary>
    private ParticleSystem? StampSkill(int pass)
    {
        BlitPair(mTmpRT, InteractiveGrassTexture, pass);
        BlitPair(InteractiveGrassTexture, mTmpRT, pass);
        if (GrassFXTr.OrNull() is not { } effect || PlayerPos.OrNull() is not { } player)
        {
            return null;
        }

        effect.Position = player.Position;
        effect.Rotation = player.Rotation;
        return GrassFX.OrNull();
    }

    private void BlitPair(RenderTexture? source, RenderTexture? destination, int pass)
    {
        if (source.OrNull() is { } from && destination.OrNull() is { } to && InteractiveGrassMat.OrNull() is { } material)
        {
            Rendering.Blit(from, to, material, pass);
        }
    }
}
