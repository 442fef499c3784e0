namespace Vela.Engine.Audio;

/// <summary>The ears for positional sounds. Of several, the one enabled last hears; without any, the world's origin does.</summary>
public sealed class SoundListener : Behaviour
{
    private static readonly List<SoundListener> Running = [];

    internal static Transform? Ears => Running.Count == 0 ? null : Running[^1].Transform;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
