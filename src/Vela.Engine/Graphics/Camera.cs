namespace Vela.Engine.Graphics;

/// <summary>What a camera clears its target to before it draws.</summary>
public enum ClearMode
{
    Skybox = 1,
    SolidColor = 2,
    Depth = 3,
    Nothing = 4,
}

/// <summary>The textures that a camera asks the render pipeline to make of what it has drawn.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
}

/// <summary>A view of the scene along its object's forward axis. The scale of the object and of its parents is ignored.</summary>
public sealed class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    private float? _aspect;

    /// <summary>The oldest running camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (Camera camera in All)
            {
                if (camera.SceneObject.Tag == MainTag)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>The running cameras, oldest first. Enabling or disabling one spoils the view.</summary>
    public static ReadOnlySpan<Camera> All => Running.Items;

    /// <summary>Cameras are drawn from the lowest depth to the highest.</summary>
    [field: Stored]
    public float Depth { get; set; }

    [field: Stored]
    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    [field: Stored]
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    [field: Stored]
    public float FieldOfView { get; set; } = 60;

    [field: Stored]
    public float Near { get; set; } = 0.3f;

    [field: Stored]
    public float Far { get; set; } = 1000;

    /// <summary>A bit for each layer that the camera sees.</summary>
    [field: Stored]
    public int CullingMask { get; set; } = Layers.Everything;

    [field: Stored]
    public ClearMode ClearMode { get; set; } = ClearMode.Skybox;

    [field: Stored]
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The texture that the camera draws into; null for the screen, also once that texture is destroyed.</summary>
    [field: Stored]
    public DepthTextureMode DepthTextureMode { get; set; }

    [field: Stored]
    public RenderTexture? TargetTexture { get => field.OrNull(); set; }

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    public Rect PixelRect => new(0, 0, PixelWidth, PixelHeight);

    /// <summary>Width over height. It follows the target until it is set.</summary>
    public float Aspect
    {
        get => _aspect ?? (float)PixelWidth / PixelHeight;
        set => _aspect = value;
    }

    /// <summary>From the world into view space, which looks down −z.</summary>
    public Matrix4 ViewMatrix => Matrix4.View(Transform.Position, Transform.Rotation);

    public Matrix4 ProjectionMatrix => IsOrthographic
        ? Matrix4.Orthographic(-HalfSizeAt(0).X, HalfSizeAt(0).X, -OrthographicSize, OrthographicSize, Near, Far)
        : Matrix4.Perspective(FieldOfView, Aspect, Near, Far);

    private static RunningList<Camera> Running { get; } = new();

    /// <summary>Half the width and height of what the camera sees at a distance along its axis.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1)
        * (IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Scalar.DegreesToRadians / 2));

    /// <summary>
    /// Gives x and y in 0..1 from the bottom left, and z as the distance along the axis, negative behind the camera.
    /// </summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 local = Transform.InverseTransformDirection(point - Transform.Position);
        Vector2 halfSize = HalfSizeAt(local.Z);
        Vector2 centred = halfSize.X == 0 ? Vector2.Zero : local.AsVector2() / halfSize;
        return new Vector3((centred + Vector2.One) / 2, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        Vector2 offset = ((point.AsVector2() * 2) - Vector2.One) * HalfSizeAt(point.Z);
        return Transform.Position + Transform.TransformDirection(new Vector3(offset, point.Z));
    }

    /// <summary>Like <see cref="WorldToViewport"/>, with x and y in pixels.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelWidth, PixelHeight, 1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelWidth, PixelHeight, 1));

    /// <summary>The ray through a point of the viewport, starting on the near plane.</summary>
    public Ray RayThroughViewport(Vector2 point)
    {
        Vector2 slope = IsOrthographic ? Vector2.Zero : ((point * 2) - Vector2.One) * HalfSizeAt(1);
        return new Ray(ViewportToWorld(new Vector3(point, Near)), Transform.TransformDirection(new Vector3(slope, 1)));
    }

    /// <summary>The ray through a pixel position, starting on the near plane.</summary>
    public Ray RayThroughScreen(Vector2 point) => RayThroughViewport(point / PixelRect.Size);

    /// <summary>Answers false when the camera's settings enclose no volume; culling then finds nothing.</summary>
    public bool TryGetCullingParameters(out CullingParameters parameters)
    {
        bool isValid = Far > Near && (IsOrthographic || Near > 0) && HalfSizeAt(1) is { X: not (0 or float.NaN), Y: not 0 };
        parameters = isValid ? new CullingParameters(this) : default;
        return isValid;
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
