namespace Vela.Client.Models;

/// <summary>
/// Animates its object's local position, rotation and scale from curves, initial values and random offsets drawn at
/// every restart. Next to a billboard material player it rolls the billboard rather than turning the object.
/// </summary>
public sealed class CustomPlayTransform : CurveEffectPlayer
{
    [Stored] public bool isOpenPosition;
    [Stored] public Curve valuesPositionX = EffectCurves.Constant(0);
    [Stored] public Curve valuesPositionY = EffectCurves.Constant(0);
    [Stored] public Curve valuesPositionZ = EffectCurves.Constant(0);
    [Stored] public Vector3 initPosition;

    /// <summary>The lower and the upper bound of the random offset along x; likewise for the other ranges.</summary>
    [Stored] public Vector2 randomPositionX;

    [Stored] public Vector2 randomPositionY;
    [Stored] public Vector2 randomPositionZ;

    /// <summary>Degrees about x; likewise for y and z.</summary>
    [Stored] public Curve valuesRotationX = EffectCurves.Constant(0);

    [Stored] public Curve valuesRotationY = EffectCurves.Constant(0);
    [Stored] public Curve valuesRotationZ = EffectCurves.Constant(0);

    /// <summary>Euler angles in degrees.</summary>
    [Stored] public Vector3 initRotation;

    [Stored] public Vector2 randomRotationX;
    [Stored] public Vector2 randomRotationY;
    [Stored] public Vector2 randomRotationZ;

    [Stored] public Curve valuesScaleX = EffectCurves.Constant(1);
    [Stored] public Curve valuesScaleY = EffectCurves.Constant(1);
    [Stored] public Curve valuesScaleZ = EffectCurves.Constant(1);
    [Stored] public Vector3 initScale = Vector3.One;
    [Stored] public Vector2 randomScaleX;
    [Stored] public Vector2 randomScaleY;
    [Stored] public Vector2 randomScaleZ;

    [Stored] public bool isOpenRotation;
    [Stored] public bool isOpenScale;

    /// <summary>The offsets drawn at the last restart.</summary>
    public Vector3 randomPosition;

    /// <inheritdoc cref="randomPosition"/>
    public Vector3 randomRotation;

    /// <inheritdoc cref="randomPosition"/>
    public Vector3 randomScale;

    /// <summary>A billboard's clock goes back to its start when this ends or stops.</summary>
    protected override bool PassesStopping => true;

    protected override void OnRestart()
    {
        randomPosition = Draw(randomPositionX, randomPositionY, randomPositionZ);
        randomRotation = Draw(randomRotationX, randomRotationY, randomRotationZ);
        randomScale = Draw(randomScaleX, randomScaleY, randomScaleZ);
    }

    protected override void SetValue(float time, bool stopping)
    {
        if (isOpenPosition)
        {
            Transform.LocalPosition = randomPosition + initPosition + Evaluate(valuesPositionX, valuesPositionY, valuesPositionZ, time);
        }

        if (isOpenRotation)
        {
            Turn(time, stopping);
        }

        if (isOpenScale)
        {
            Transform.LocalScale = (randomScale + initScale) * Evaluate(valuesScaleX, valuesScaleY, valuesScaleZ, time);
        }
    }

    private static Vector3 Draw(Vector2 x, Vector2 y, Vector2 z) =>
        new(RandomRange.Between(x.X, x.Y), RandomRange.Between(y.X, y.Y), RandomRange.Between(z.X, z.Y));

    private static Vector3 Evaluate(Curve x, Curve y, Curve z, float time) =>
        new(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time));

    private void Turn(float time, bool stopping)
    {
        Quaternion start = Rotations.FromEuler(randomRotation + initRotation);
        CustomPlayEffects? material = SceneObject.GetComponent<CustomPlayEffects>();
        switch (material?.rendererMode)
        {
            case CustomPlayEffects.RendererMode.Billboard:
                material.billboardRotation = (start * Rotations.FromEuler(0, 0, valuesRotationZ.Evaluate(time))).ToEuler().Z;
                if (stopping)
                {
                    material.NowDisable();
                }

                break;
            case CustomPlayEffects.RendererMode.StretchedBillboard:
                // The stretch decides the orientation.
                break;
            default:
                Transform.LocalRotation = start * Rotations.FromEuler(Evaluate(valuesRotationX, valuesRotationY, valuesRotationZ, time));
                break;
        }
    }
}
