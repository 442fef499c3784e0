namespace Vela.Engine.Physics;

/// <summary>An axis-aligned box by its corners, the form that tree searches want.</summary>
internal readonly record struct Box(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing, and adds nothing to a union.</summary>
    public static Box Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public Box Union(in Box other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    public Box Including(Vector3 point) => new(Vector3.MinNative(Min, point), Vector3.MaxNative(Max, point));

    public Box Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Overlaps(in Box other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The box around this one after a transformation.</summary>
    public Box Transformed(in Matrix4x4 matrix)
    {
        Vector3 center = Vector3.Transform(Center, matrix);
        Vector3 half = Size * 0.5f;
        Vector3 reach = (Vector3.Abs(matrix.X.AsVector3()) * half.X)
            + (Vector3.Abs(matrix.Y.AsVector3()) * half.Y)
            + (Vector3.Abs(matrix.Z.AsVector3()) * half.Z);
        return new(center - reach, center + reach);
    }
}
