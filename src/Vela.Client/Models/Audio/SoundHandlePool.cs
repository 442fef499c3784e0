namespace Vela.Client.Models;

/// <summary>
/// A group's handles that their holders inside the client gave back, for its later sounds. No other caller ever holds
/// one: a handle handed out by the public plays is never reused, so that it stays inert once its sound is released.
/// </summary>
internal sealed class SoundHandlePool(AudioGroup group)
{
    private readonly Stack<AudioObject> _idle = new();
    private readonly Stack<AudioObject> _givenBackInWalk = new();
    private bool _isWalking;

    public AudioObject Take(bool isRecyclable) =>
        isRecyclable && _idle.TryPop(out AudioObject? idle) ? idle : new AudioObject(group, isRecyclable);

    /// <summary>Keeps a handle that was given back, once its sound is over.</summary>
    public void ReturnIfReleased(AudioObject sound)
    {
        if (sound is { IsReleased: true, IsLetGo: true })
        {
            // Not reused within a walk that still holds it in its copy, where it would pass for a sound of before.
            (_isWalking ? _givenBackInWalk : _idle).Push(sound);
        }
    }

    /// <summary>Holds back what is given back from now until <see cref="EndWalk"/>.</summary>
    public void BeginWalk() => _isWalking = true;

    public void EndWalk()
    {
        _isWalking = false;
        while (_givenBackInWalk.TryPop(out AudioObject? sound))
        {
            _idle.Push(sound);
        }
    }
}
