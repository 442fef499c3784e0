namespace Vela.Engine.Audio;

/// <summary>
/// Counts the samples that a stream's packets decode to, as a decoder counts them: each audio packet after the first
/// gives a quarter of its own block and a quarter of the one before. The library trusts the position of the last page to
/// cut the end of the stream short, and never returns from a read when that position lies before the last packet.
/// </summary>
internal sealed class VorbisTimeline
{
    private const byte IdentificationType = 1;
    private const int ChannelsOffset = 11;
    private const int BlockSizesOffset = 28;
    private const int NibbleBits = 4;
    private const int LowNibble = 0xF;

    private int _channels;
    private int _shortBlock;
    private int _longBlock;
    private bool[] _modeIsLong = [];
    private int _previousBlock;
    private long _samples;
    private long _samplesBeforeLast;

    /// <summary>Takes the stream's next whole packet.</summary>
    /// <exception cref="InvalidDataException">A header claims a size that cannot be true.</exception>
    public void Add(ReadOnlySpan<byte> packet)
    {
        if (packet.IsEmpty)
        {
            return;
        }

        if ((packet[0] & 1) == 0)
        {
            CountAudio(packet);
        }
        else if (packet[0] == IdentificationType && packet.Length > BlockSizesOffset && packet[1..].StartsWith("vorbis"u8))
        {
            _channels = packet[ChannelsOffset];
            (_shortBlock, _longBlock) = (1 << (packet[BlockSizesOffset] & LowNibble), 1 << (packet[BlockSizesOffset] >> NibbleBits));
        }
        else if (VorbisHeaders.Check(packet, _channels) is { } modes)
        {
            _modeIsLong = modes;
        }
    }

    /// <param name="lastPosition">The sample position of the page that ends the stream; negative for none.</param>
    /// <exception cref="InvalidDataException">
    /// There is no position, or it lies before the last packet; or the packets decode to more samples than a sound may have.
    /// </exception>
    public void CheckEnd(long lastPosition)
    {
        if (lastPosition < _samplesBeforeLast)
        {
            throw new InvalidDataException($"it ends at sample {lastPosition}, before its last packet at {_samplesBeforeLast}");
        }

        // Known before a sample is decoded: a few bytes a packet can claim long blocks in many channels.
        if (_samples * _channels > SoundDecoder.MaxSamples)
        {
            throw new InvalidDataException("it is too long");
        }
    }

    private void CountAudio(ReadOnlySpan<byte> packet)
    {
        // The mode follows the packet type bit. A packet before the setup, or of a mode that there is not, decodes to nothing.
        int modeBits = _modeIsLong.Length > 1 ? BitOperations.Log2((uint)_modeIsLong.Length - 1) + 1 : 0;
        int firstBytes = packet.Length > 1 ? packet[0] | (packet[1] << 8) : packet[0];
        int mode = (firstBytes >> 1) & ((1 << modeBits) - 1);
        if (mode >= _modeIsLong.Length)
        {
            return;
        }

        int block = _modeIsLong[mode] ? _longBlock : _shortBlock;
        _samplesBeforeLast = _samples;
        _samples += _previousBlock == 0 ? 0 : (_previousBlock / 4) + (block / 4);
        _previousBlock = block;
    }
}
