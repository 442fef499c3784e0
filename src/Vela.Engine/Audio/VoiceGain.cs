namespace Vela.Engine.Audio;

/// <summary>How loudly each channel of a voice reaches each ear.</summary>
/// <param name="Matrix">The left channel's share of the left and right ear, then the right channel's.</param>
internal readonly record struct VoiceGain(Vector4 Matrix)
{
    /// <summary>Each channel goes to its own ear.</summary>
    public static VoiceGain Flat(float volume) => new(new Vector4(volume, 0, 0, volume));

    /// <summary>Both channels come from one point. <paramref name="pan"/> runs from -1 (left) to 1 (right).</summary>
    public static VoiceGain Panned(float volume, float pan)
    {
        // Constant power across the field, scaled so that a sound straight ahead is as loud as a flat one.
        float left = volume * MathF.Sqrt(1 - pan) / 2;
        float right = volume * MathF.Sqrt(1 + pan) / 2;
        return new(new Vector4(left, right, left, right));
    }

    public static VoiceGain Lerp(VoiceGain from, VoiceGain to, float amount) => new(Vector4.Lerp(from.Matrix, to.Matrix, amount));
}
