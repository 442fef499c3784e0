namespace Vela.Client.Pipeline;

/// <summary>
/// The box, along its object's forward axis, inside which characters shadow themselves. One is current at a time.
/// </summary>
public sealed class CharacterShadowCaster : Behaviour
{
    /// <summary>Half the width and the height of the box.</summary>
    [Stored]
    public float size = 5;

    [Stored]
    public float near = 0.3f;

    [Stored]
    public float far = 10;

    public Matrix4 GetViewMatrice() => Matrix4.View(Transform.Position, Transform.Rotation);

    public Matrix4 GetProjMatrice() => Matrix4.Orthographic(-size, size, -size, size, near, far);

    protected override void OnEnable() => DrawCharacterShadowPass.caster = this;

    protected override void OnFrame() => DrawCharacterShadowPass.caster = this;
}
