namespace Vela.Client.Models;

/// <summary>A float: <see cref="init"/> plus the curve at the running time.</summary>
public sealed class CustomPlayEffectsMaterialFloat : CustomPlayEffectsMateriaItem
{
    [Stored] public Curve values = EffectCurves.Constant(0);
    [Stored] public float init;

    public override void SetValue(PropertyBlock block, float time, float allTime) =>
        block.SetFloat(key, init + values.Evaluate(allTime));
}

/// <summary>A float like <see cref="CustomPlayEffectsMaterialFloat"/>, kept within <see cref="limit"/>.</summary>
public sealed class CustomPlayEffectsMaterialRange : CustomPlayEffectsMateriaItem
{
    [Stored] public Curve values = EffectCurves.Constant(0);

    /// <summary>The least and the greatest value.</summary>
    [Stored] public Vector2 limit;

    [Stored] public float init;

    // A limit given the wrong way round gives its upper end rather than failing.
    public override void SetValue(PropertyBlock block, float time, float allTime) =>
        block.SetFloat(key, Scalar.Clamp(init + values.Evaluate(allTime), limit.X, limit.Y));
}

/// <summary>A vector: <see cref="init"/> plus a curve for each component, at the running time.</summary>
public sealed class CustomPlayEffectsMaterialVector : CustomPlayEffectsMateriaItem
{
    [Stored] public Curve valuesX = EffectCurves.Constant(0);
    [Stored] public Curve valuesY = EffectCurves.Constant(0);
    [Stored] public Curve valuesZ = EffectCurves.Constant(0);
    [Stored] public Curve valuesW = EffectCurves.Constant(0);
    [Stored] public Vector4 init;

    public override void SetValue(PropertyBlock block, float time, float allTime) => block.SetVector(
        key,
        init + new Vector4(valuesX.Evaluate(allTime), valuesY.Evaluate(allTime), valuesZ.Evaluate(allTime), valuesW.Evaluate(allTime)));
}

/// <summary>A colour: <see cref="init"/> times the gradient at the time of the current life, so it restarts every life.</summary>
public sealed class CustomPlayEffectsMaterialColor : CustomPlayEffectsMateriaItem
{
    [Stored] public Color init = Color.White;
    [Stored] public Gradient values = new();

    /// <summary>Whether the project draws in linear space; then <see cref="init"/> is taken to gamma space first.</summary>
    [Stored] public bool isLinear;

    public override void Start(PropertyBlock block)
    {
        base.Start(block);
        isLinear = GraphicsSettings.ColorSpace == ColorSpace.Linear;
    }

    public override void SetValue(PropertyBlock block, float time, float allTime) =>
        block.SetColor(key, (isLinear ? init.ToSrgb() : init) * values.Evaluate(time));
}

/// <summary>
/// A texture's tiling and offset, the vector "NAME_ST": the initial tiling times its curves, and the initial offset plus
/// its curves plus a random offset drawn at every start.
/// </summary>
public sealed class CustomPlayEffectsMaterialTexture : CustomPlayEffectsMateriaItem
{
    private const string TilingAndOffset = "_ST";

    [Stored] public Vector2 offsetInit;
    [Stored] public Curve offsetValuesX = EffectCurves.Constant(0);
    [Stored] public Curve offsetValuesY = EffectCurves.Constant(0);
    [Stored] public Vector2 tilingInit = Vector2.One;
    [Stored] public Curve tilingValuesX = EffectCurves.Constant(1);
    [Stored] public Curve tilingValuesY = EffectCurves.Constant(1);

    /// <summary>The lower and the upper bound of the random offset, the same for x and y.</summary>
    [Stored] public Vector2 randomOffsetInit;

    /// <summary>The offsets drawn at the last start.</summary>
    public float randomOffsetX;

    /// <inheritdoc cref="randomOffsetX"/>
    public float randomOffsetY;

    /// <summary>The random offsets as a vector; only x and y are used.</summary>
    public Vector4 start;

    protected override string PropertyName => name + TilingAndOffset;

    public override void Start(PropertyBlock block)
    {
        base.Start(block);
        randomOffsetX = RandomRange.Between(randomOffsetInit.X, randomOffsetInit.Y);
        randomOffsetY = RandomRange.Between(randomOffsetInit.X, randomOffsetInit.Y);
        start = new Vector4(randomOffsetX, randomOffsetY, 0, 0);
        block.SetVector(key, start);
    }

    public override void SetValue(PropertyBlock block, float time, float allTime) => block.SetVector(key, new Vector4(
        tilingInit.X * tilingValuesX.Evaluate(allTime),
        tilingInit.Y * tilingValuesY.Evaluate(allTime),
        start.X + offsetValuesX.Evaluate(allTime) + offsetInit.X,
        start.Y + offsetValuesY.Evaluate(allTime) + offsetInit.Y));
}
