/*
 * Derives shader globals from one camera's pixel size, position, clip planes and view matrix.
 * Update works them out and sets them through ShaderGlobals directly, with no command buffer, so
 * they stay in force until a later call replaces them. It must therefore run again whenever the
 * camera or the render scale changes. The three public ids name inverse matrices that Update does
 * not set.
 */
namespace Vela.Client.Pipeline;

/// <summary>The shader globals that describe a camera. Globals.glsl declares them.</summary>
internal static class PerCameraConstants
{
    public static readonly int InverseViewId = ShaderId.Of("_InvViewMatrix");
    public static readonly int InverseProjectionId = ShaderId.Of("_InvProjectionMatrix");
    public static readonly int InverseViewProjectionId = ShaderId.Of("_InvViewProjectionMatrix");

    private static readonly int ScreenParamsId = ShaderId.Of("_ScreenParams");
    private static readonly int ScaledScreenParamsId = ShaderId.Of("_ScaledScreenParams");
    private static readonly int CameraPositionId = ShaderId.Of("_WorldSpaceCameraPos");
    private static readonly int ZBufferParamsId = ShaderId.Of("_ZBufferParams");
    private static readonly int ProjectionParamsId = ShaderId.Of("_ProjectionParams");
    private static readonly int OrthographicParamsId = ShaderId.Of("_OrthographicParams");
    private static readonly int WorldToCameraId = ShaderId.Of("_WorldToCamera");
    private static readonly int CameraToWorldId = ShaderId.Of("_CameraToWorld");

    private static readonly Matrix4 ViewToCamera = Matrix4.Scale(new Vector3(1f, 1f, -1f));

    public static void Update(Camera camera, in ContextStatus status)
    {
        Vector2 size = camera.PixelRect.Size;
        ShaderGlobals.SetVector(ScreenParamsId, ScreenParams(size));
        ShaderGlobals.SetVector(ScaledScreenParamsId, ScreenParams(size * status.renderScale));
        ShaderGlobals.SetVector(CameraPositionId, new Vector4(camera.Transform.Position, 0f));
        ShaderGlobals.SetVector(ZBufferParamsId, ZBufferParams(camera.Near, camera.Far));
        ShaderGlobals.SetVector(ProjectionParamsId, new Vector4(1f, camera.Near, camera.Far, InverseOrZero(camera.Far)));

        float halfHeight = camera.OrthographicSize;
        // The half width follows from the half height and the aspect: 5 at 1920 × 1080 gives 8.89.
        ShaderGlobals.SetVector(
            OrthographicParamsId, new Vector4(halfHeight * size.X / size.Y, halfHeight, 0f, camera.IsOrthographic ? 1f : 0f));

        // The view matrix acts first, then z is negated: a point at view z −5 gets camera z 5.
        Matrix4 worldToCamera = ViewToCamera * status.viewMatrix;
        ShaderGlobals.SetMatrix(WorldToCameraId, worldToCamera);
        ShaderGlobals.SetMatrix(CameraToWorldId, worldToCamera.Inverse);
    }

    /// <summary>
    /// At width 1920, z is 1.00052, so a shader gets the size of one pixel as z − 1 without
    /// dividing.
    /// </summary>
    private static Vector4 ScreenParams(Vector2 size) => new(size, 1f + 1f / size.X, 1f + 1f / size.Y);

    /// <summary>The distance of a perspective depth d is 1 / (z × d + w).</summary>
    private static Vector4 ZBufferParams(float near, float far)
    {
        // With near 0.5 and far 1000, reversed depth gives z = 1.999 and w = 0.001. Depth 1 then
        // lies at 0.5 and depth 0 at 1000. Otherwise z = −1.999 and w = 2, which swaps the two
        // ends.
        float ratio = far * InverseOrZero(near);
        Vector2 terms = Rendering.DeviceInfo.UsesReversedDepth ? new Vector2(ratio - 1f, 1f) : new Vector2(1f - ratio, ratio);
        Vector2 overFar = terms * InverseOrZero(far);
        return new Vector4(terms, overFar.X, overFar.Y);
    }

    /// <summary>
    /// A plane at zero yields 0 here, which keeps infinities out of the constants.
    /// </summary>
    private static float InverseOrZero(float value) => Scalar.IsNear(value, 0f) ? 0f : 1f / value;
}
