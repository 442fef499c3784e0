/*
 * Reads and writes a transform's position, angles, rotation and scale one float at a time or as a
 * group. Group getters take the vector from the transform once and hand its parts to Split, while
 * group setters build a new value and assign it whole. Single-axis setters read the current
 * vector, replace one component and write the whole vector back, so the other two keep the values
 * just read. Nothing is cached here: each call goes to the transform itself. SetIdentity also
 * serves SetParentAndIdentity, which calls it after the parent has changed.
 */
using Vela.Lua;

namespace VelaFramework;

/// <summary>A transform's placement as plain numbers, so that no vector has to cross into Lua and back.</summary>
[LuaBound]
public static partial class TransformEx
{
    public static void GetLocalPosition(this Transform t, out float x, out float y, out float z) =>
        Split(t.LocalPosition, out x, out y, out z);

    /// <summary>
    /// One assignment sets all three axes; the three single-axis setters in a row would read and
    /// write the vector three times.
    /// </summary>
    public static void SetLocalPosition(this Transform t, float x, float y, float z) => t.LocalPosition = new(x, y, z);
    public static float GetLocalPositionX(this Transform t) => t.LocalPosition.X;
    public static float GetLocalPositionY(this Transform t) => t.LocalPosition.Y;
    public static float GetLocalPositionZ(this Transform t) => t.LocalPosition.Z;
    /// <summary>
    /// The with expression copies the vector and changes only X: from (1, 2, 3), x = 9 stores (9,
    /// 2, 3).
    /// </summary>
    public static void SetLocalPositionX(this Transform t, float x) => t.LocalPosition = t.LocalPosition with { X = x };
    public static void SetLocalPositionY(this Transform t, float y) => t.LocalPosition = t.LocalPosition with { Y = y };
    public static void SetLocalPositionZ(this Transform t, float z) => t.LocalPosition = t.LocalPosition with { Z = z };

    public static void GetPosition(this Transform t, out float x, out float y, out float z) =>
        Split(t.Position, out x, out y, out z);

    /// <summary>
    /// Takes world coordinates, unlike SetLocalPosition, whose numbers are relative to the parent.
    /// </summary>
    public static void SetPosition(this Transform t, float x, float y, float z) => t.Position = new(x, y, z);
    public static float GetPositionX(this Transform t) => t.Position.X;
    public static float GetPositionY(this Transform t) => t.Position.Y;
    public static float GetPositionZ(this Transform t) => t.Position.Z;
    /// <summary>
    /// Reads and writes the world position, so X here is the world's axis, not the parent's.
    /// </summary>
    public static void SetPositionX(this Transform t, float x) => t.Position = t.Position with { X = x };
    public static void SetPositionY(this Transform t, float y) => t.Position = t.Position with { Y = y };
    public static void SetPositionZ(this Transform t, float z) => t.Position = t.Position with { Z = z };

    public static void GetLocalEulerAngles(this Transform t, out float x, out float y, out float z) =>
        Split(t.LocalEulerAngles, out x, out y, out z);

    public static void SetLocalEulerAngles(this Transform t, float x, float y, float z) => t.LocalEulerAngles = new(x, y, z);
    public static float GetLocalEulerAnglesX(this Transform t) => t.LocalEulerAngles.X;
    public static float GetLocalEulerAnglesY(this Transform t) => t.LocalEulerAngles.Y;
    public static float GetLocalEulerAnglesZ(this Transform t) => t.LocalEulerAngles.Z;
    public static void SetLocalEulerAnglesX(this Transform t, float x) => t.LocalEulerAngles = t.LocalEulerAngles with { X = x };
    public static void SetLocalEulerAnglesY(this Transform t, float y) => t.LocalEulerAngles = t.LocalEulerAngles with { Y = y };
    public static void SetLocalEulerAnglesZ(this Transform t, float z) => t.LocalEulerAngles = t.LocalEulerAngles with { Z = z };

    public static void GetEulerAngles(this Transform t, out float x, out float y, out float z) =>
        Split(t.EulerAngles, out x, out y, out z);

    public static void SetEulerAngles(this Transform t, float x, float y, float z) => t.EulerAngles = new(x, y, z);
    public static float GetEulerAnglesX(this Transform t) => t.EulerAngles.X;
    public static float GetEulerAnglesY(this Transform t) => t.EulerAngles.Y;
    public static float GetEulerAnglesZ(this Transform t) => t.EulerAngles.Z;
    public static void SetEulerAnglesX(this Transform t, float x) => t.EulerAngles = t.EulerAngles with { X = x };
    public static void SetEulerAnglesY(this Transform t, float y) => t.EulerAngles = t.EulerAngles with { Y = y };
    public static void SetEulerAnglesZ(this Transform t, float z) => t.EulerAngles = t.EulerAngles with { Z = z };

    public static void GetLocalScale(this Transform t, out float x, out float y, out float z) =>
        Split(t.LocalScale, out x, out y, out z);

    /// <summary>
    /// The lossy scale can only be read through this class; scale is written through LocalScale.
    /// </summary>
    public static void GetLossyScale(this Transform t, out float x, out float y, out float z) =>
        Split(t.LossyScale, out x, out y, out z);

    public static void SetLocalScale(this Transform t, float x, float y, float z) => t.LocalScale = new(x, y, z);
    /// <summary>
    /// Uniform scale: s = 2 stores (2, 2, 2).
    /// </summary>
    public static void SetLocalScale(this Transform t, float s) => t.LocalScale = new Vector3(s);
    /// <summary>
    /// Takes the four components of a quaternion, not angles, in the order x, y, z, w. They are
    /// passed on as given, with no normalising here.
    /// </summary>
    public static void SetLocalRotation(this Transform t, float x, float y, float z, float w) => t.LocalRotation = new(x, y, z, w);
    /// <summary>
    /// The inner call has a single vector argument, so it binds to the transform's own LookAt and
    /// does not recurse into this overload.
    /// </summary>
    public static void LookAt(this Transform t, float x, float y, float z) => t.LookAt(new Vector3(x, y, z));

    /// <summary>A point of the world in the transform's own space.</summary>
    public static void GetInverseTransformPoint(
        this Transform t, float px, float py, float pz, out float x, out float y, out float z) =>
        Split(t.InverseTransformPoint(new Vector3(px, py, pz)), out x, out y, out z);

    /// <summary>
    /// Resets only the local values, so the transform comes to coincide with its parent, or with
    /// the world's origin if it has none. The world placement therefore changes with the parent's.
    /// </summary>
    public static void SetIdentity(this Transform t) =>
        (t.LocalPosition, t.LocalRotation, t.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>
    /// Every group getter ends here. The vector arrives as a copy, so all three numbers come from
    /// the same read.
    /// </summary>
    private static void Split(Vector3 vector, out float x, out float y, out float z) => (x, y, z) = (vector.X, vector.Y, vector.Z);
}
