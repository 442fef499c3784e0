namespace Vela.Engine.Graphics;

/// <summary>Names a texture or a target in a command: a texture, the id of a temporary target, or the camera's output.</summary>
public readonly record struct TargetId
{
    private const int CameraOutputId = -1;

    public TargetId(Texture? texture) => Texture = texture;

    /// <param name="temporaryId">The property id that the temporary was requested under; −1 is the camera's output.</param>
    public TargetId(int temporaryId) => Id = temporaryId;

    /// <summary>The target texture of the current camera, as it is when the command runs, or else the screen.</summary>
    public static TargetId CameraOutput => new(CameraOutputId);

    public Texture? Texture { get; }

    public int Id { get; }

    public static implicit operator TargetId(Texture? texture) => new(texture);

    public static implicit operator TargetId(int temporaryId) => new(temporaryId);
}

/// <summary>Whether a pass needs the contents of a target that it binds. It has no effect: they are always kept.</summary>
public enum LoadAction
{
    Load,
    DoNotCare,
}

/// <summary>What a pass wants done with a target when another is bound. It has no effect: contents are always kept.</summary>
public enum StoreAction
{
    Store,
}
