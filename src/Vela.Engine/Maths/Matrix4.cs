using System.Runtime.CompilerServices;

namespace Vela.Engine.Maths;

/// <summary>
/// A matrix for column vectors: <c>projection * view * model</c>, with the translation in the last column.
/// It lies in memory column by column, as OpenGL wants it.
/// </summary>
public struct Matrix4 : IEquatable<Matrix4>
{
    // System.Numerics works on row vectors, so its rows are our columns.
    [Stored]
    private Matrix4x4 _transpose;

    private Matrix4(in Matrix4x4 transpose) => _transpose = transpose;

    public static Matrix4 Identity => new(Matrix4x4.Identity);

    public static Matrix4 Zero => default;

    public readonly float Determinant => _transpose.GetDeterminant();

    /// <summary>The inverse, or all zeros when there is none.</summary>
    public readonly Matrix4 Inverse => Matrix4x4.Invert(_transpose, out Matrix4x4 inverse) ? new Matrix4(inverse) : Zero;

    public readonly Matrix4 Transposed => new(Matrix4x4.Transpose(_transpose));

    public readonly Vector3 Translation => _transpose.Translation;

    public float this[int row, int column]
    {
        readonly get => _transpose[column, row];
        set => _transpose[column, row] = value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Matrix4 operator *(in Matrix4 left, in Matrix4 right) => new(right._transpose * left._transpose);

    public static bool operator ==(in Matrix4 left, in Matrix4 right) => left._transpose == right._transpose;

    public static bool operator !=(in Matrix4 left, in Matrix4 right) => !(left == right);

    public static Matrix4 FromColumns(Vector4 first, Vector4 second, Vector4 third, Vector4 fourth) =>
        new(Matrix4x4.Create(first, second, third, fourth));

    public static Matrix4 Translate(Vector3 offset) => new(Matrix4x4.CreateTranslation(offset));

    public static Matrix4 Rotate(Quaternion rotation) => new(Matrix4x4.CreateFromQuaternion(rotation));

    public static Matrix4 Scale(Vector3 scale) => new(Matrix4x4.CreateScale(scale));

    /// <summary>Scales, then rotates, then moves.</summary>
    public static Matrix4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Matrix4x4 axes = Matrix4x4.CreateFromQuaternion(rotation);
        return FromColumns(axes.X * scale.X, axes.Y * scale.Y, axes.Z * scale.Z, new Vector4(position, 1f));
    }

    /// <summary>World to view for an eye that looks along its own z axis. View space looks down -z.</summary>
    public static Matrix4 View(Vector3 position, Quaternion rotation) =>
        Scale(new Vector3(1f, 1f, -1f)) * Rotate(Quaternion.Conjugate(rotation)) * Translate(-position);

    /// <summary>A projection with clip depth -1..1. The field of view is vertical, in degrees.</summary>
    public static Matrix4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float focal = 1f / MathF.Tan(fieldOfView * 0.5f * Scalar.DegreesToRadians);
        return FromColumns(
            new Vector4(focal / aspect, 0f, 0f, 0f),
            new Vector4(0f, focal, 0f, 0f),
            new Vector4(0f, 0f, (far + near) / (near - far), -1f),
            new Vector4(0f, 0f, 2f * far * near / (near - far), 0f));
    }

    /// <summary>A projection with clip depth -1..1.</summary>
    public static Matrix4 Orthographic(float left, float right, float bottom, float top, float near, float far) => FromColumns(
        new Vector4(2f / (right - left), 0f, 0f, 0f),
        new Vector4(0f, 2f / (top - bottom), 0f, 0f),
        new Vector4(0f, 0f, -2f / (far - near), 0f),
        new Vector4((left + right) / (left - right), (bottom + top) / (bottom - top), (near + far) / (near - far), 1f));

    public readonly Vector4 GetColumn(int column) => _transpose[column];

    public void SetColumn(int column, Vector4 value) => _transpose[column] = value;

    public readonly Vector4 GetRow(int row) => new(this[row, 0], this[row, 1], this[row, 2], this[row, 3]);

    public void SetRow(int row, Vector4 value) =>
        (this[row, 0], this[row, 1], this[row, 2], this[row, 3]) = (value.X, value.Y, value.Z, value.W);

    /// <summary>Transforms a point by a matrix without perspective.</summary>
    public readonly Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, _transpose);

    /// <summary>Transforms an offset: the translation plays no part.</summary>
    public readonly Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, _transpose);

    /// <summary>Transforms a point and divides by w.</summary>
    public readonly Vector3 ProjectPoint(Vector3 point)
    {
        Vector4 clip = Vector4.Transform(point, _transpose);
        return clip.AsVector3() / clip.W;
    }

    public readonly bool Equals(Matrix4 other) => _transpose.Equals(other._transpose);

    public override readonly bool Equals(object? obj) => obj is Matrix4 other && Equals(other);

    public override readonly int GetHashCode() => _transpose.GetHashCode();

    public override readonly string ToString() => $"{GetRow(0)} {GetRow(1)} {GetRow(2)} {GetRow(3)}";
}
