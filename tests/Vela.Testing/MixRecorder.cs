namespace Vela.Testing;

/// <summary>Keeps what the engine mixes: x is the left ear and y the right.</summary>
public sealed class MixRecorder : IDisposable
{
    public MixRecorder() => SoundSystem.Mixed += Record;

    public List<Vector2> Frames { get; } = [];

    public Vector2 Latest => Frames.LastOrDefault();

    public void Dispose() => SoundSystem.Mixed -= Record;

    private void Record(ReadOnlySpan<Vector2> block) => Frames.AddRange(block);
}
