namespace Vela.Engine.Animation;

/// <summary>A movement of a hierarchy of transforms, as tracks of keys. A <see cref="ClipPlayer"/> knows it by its name.</summary>
public sealed class KeyframeClip : EngineObject
{
    private readonly ClipTrack[] _tracks;

    public KeyframeClip(IEnumerable<ClipTrack> tracks, bool loops)
    {
        Loops = loops;
        _tracks = [.. tracks];
        Length = _tracks.Select(track => track.Times[^1]).Append(0).Max();
    }

    public ReadOnlySpan<ClipTrack> Tracks => _tracks;

    /// <summary>The time of the last key, in seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }

    public override long SizeInBytes => _tracks.Sum(track => (track.Times.Length + (4L * track.Values.Length)) * sizeof(float));
}
