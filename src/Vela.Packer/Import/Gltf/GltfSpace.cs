namespace Vela.Packer.Import;

/// <summary>
/// Brings glTF's right-handed space into our left-handed one by negating x. A model that faces +z there faces +z here, and
/// its left hand is still its left.
/// </summary>
internal static class GltfSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    public static Vector3 Vector(Vector3 vector) => vector with { X = -vector.X };

    public static Quaternion Rotation(Quaternion rotation) => new(rotation.X, -rotation.Y, -rotation.Z, rotation.W);

    /// <summary>The w says to which side the bitangent lies, which the mirror swaps.</summary>
    public static Vector4 Tangent(Vector4 tangent) => new(-tangent.X, tangent.Y, tangent.Z, -tangent.W);

    /// <summary>There a picture starts at its top, here at its bottom.</summary>
    public static Vector2 Uv(Vector2 uv) => new(uv.X, 1 - uv.Y);

    public static Matrix4 Matrix(Matrix4x4 matrix)
    {
        Matrix4x4 mirrored = Mirror * matrix * Mirror;
        return Matrix4.FromColumns(mirrored.X, mirrored.Y, mirrored.Z, mirrored.W);
    }
}
