/*
 * Checks decoding and mixing of sound by what comes out of the mixer. Most playing tests make a
 * source from generated or stored file bytes, step the engine and read the frames that the shared
 * recorder has caught. The Ogg tests edit a good file in place and renew its page checksums, so
 * that the decoder meets the wrong field and not merely a wrong checksum. Some also bound the
 * memory spent on a refusal.
 */
using System.Text;

namespace Vela.Engine.Tests.Audio;

public sealed class SoundTests : EngineTest
{
    private readonly MixRecorder _mix = new();

    /// <summary>
    /// Names for ToneIn, which also varies the rate from 8000 to 96000 Hz and the channels from one
    /// to three, so playing them tests resampling and channel handling too.
    /// </summary>
    public static TheoryData<string> Encodings => ["8 bits", "16 bits", "24 bits", "float", "tone.ogg", "tone.mp3"];

    [Theory]
    [MemberData(nameof(Encodings))]
    public void EveryEncodingPlaysAtItsPitchAndEnds(string encoding)
    {
        SoundSource source = Source(ToneIn(encoding));
        // Leaves room above half a second for the padding that compressed formats add.
        Assert.InRange(source.Clip!.Length, 0.49, 0.6);

        source.Play();
        StepSeconds(0.8);

        float[] fifth = [.. _mix.Frames.Skip(Mixer.SampleRate / 5).Take(Mixer.SampleRate / 5).Select(frame => frame.X)];
        // Counts rising zero crossings: 440 Hz for a fifth of a second makes 88, give or take one
        // at the edges.
        Assert.InRange(fifth.Zip(fifth.Skip(1)).Count(pair => pair is ( < 0, >= 0)), 87, 89);
        Assert.InRange(fifth.Max(), 0.45, 0.55);
        Assert.False(source.IsPlaying);
        Assert.Equal(Vector2.Zero, _mix.Latest);
    }

    [Theory]
    [MemberData(nameof(Encodings))]
    public void CutFilesGiveNoClipAndDamagedOnesDoNotThrow(string encoding)
    {
        byte[] file = ToneIn(encoding);
        // The lengths cover an empty file, a cut signature, a cut header, a cut in the samples and
        // a single missing byte.
        Assert.All([0, 3, 30, (file.Length / 2) + 7, file.Length - 1], length => Assert.Null(SoundClip.Decode(file[..length])));
        Assert.Null(SoundClip.Decode(file, encoding == "tone.mp3" ? SoundEncoding.Ogg : SoundEncoding.Mp3));

        var random = new Random(1);
        for (int i = 0; i < 20; i++)
        {
            // The first ten changes fall anywhere, the last ten within the first 48 bytes, where
            // headers lie. They add up in the same array, and a clip may still come out; only an
            // exception fails the test.
            file[random.Next(i < 10 ? file.Length : 48)] = (byte)random.Next(256);
            SoundClip.Decode(file)?.DestroyNow();
        }
    }

    [Theory]
    [InlineData("\u0003vorbis", 10)]
    [InlineData("\u0005vorbis", 15)]
    public void AnOggHeaderThatClaimsAHugeSizeGivesNoClipAndCostsNoMemory(string header, int offsetOfHighByte)
    {
        const int SecondPage = 58, ChecksumOffset = 22;
        byte[] file = ToneIn("tone.ogg");
        // The second page begins behind the first, which takes 27 + 1 + 30 = 58 bytes. The search
        // starts one byte later to skip this page's own mark, and adding 1 makes the result the
        // page's length.
        Span<byte> page = file.AsSpan(SecondPage, file.AsSpan(SecondPage + 1).IndexOf("OggS"u8) + 1);
        // Sizes are stored low byte first. In the comment header this is the top byte of the
        // vendor text's length, which becomes at least 0x70000000; in the setup header it is that
        // of the first codebook's entry count.
        page[page.IndexOf(Encoding.ASCII.GetBytes(header)) + offsetOfHighByte] = 0x70;
        BitConverter.TryWriteBytes(page[ChecksumOffset..], OggDecoder.ChecksumOf(page));
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Null(SoundClip.Decode(file));
        // One MiB is far below what either claimed size would take.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    /// <remarks>The library does not return from such a stream: its end would come before the last packet.</remarks>
    [Theory]
    [InlineData("last position", -1)]
    [InlineData("last position", 10751)]
    [InlineData("block sizes", 0xDB)]
    public async Task AnOggWhoseEndComesBeforeItsLastPacketIsRefused(string field, long value)
    {
        const int PositionOffset = 6, BlockSizesOffset = 28;
        byte[] file = ToneIn("tone.ogg");
        if (field == "last position")
        {
            // A page's position is the 64-bit sample count at its end. 10751 is one less than the
            // value that another test here shows to be accepted.
            BitConverter.TryWriteBytes(file.AsSpan(file.AsSpan().LastIndexOf("OggS"u8) + PositionOffset), value);
        }
        else
        {
            // The low half of the byte sets short blocks to 2^11 = 2048 samples and the high half
            // long ones to 2^13 = 8192. Packets then claim more samples, and the unchanged end
            // falls before the last one.
            file[file.AsSpan().IndexOf("\u0001vorbis"u8) + BlockSizesOffset] = (byte)value;
        }

        Checksums.SealOgg(file);

        // A decoder that never returns shows as a timeout.
        await Assert.ThrowsAsync<InvalidDataException>(() => Task.Run(() => OggDecoder.Decode(file)).WaitAsync(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void AnOggWhosePacketsClaimMoreSamplesThanASoundMayHaveIsRefusedBeforeDecoding()
    {
        const int PageHeaderSize = 27, FlagsOffset = 5, LastPageFlag = 4, ChannelsOffset = 11, BlockSizesOffset = 28;
        const int PacketsPerPage = 255;
        byte[] tone = ToneIn("tone.ogg");
        int lastPage = tone.AsSpan().LastIndexOf("OggS"u8);
        int identification = tone.AsSpan().IndexOf("\u0001vorbis"u8);
        (tone[identification + ChannelsOffset], tone[identification + BlockSizesOffset]) = (255, 0xDD);
        // Clears the last-page flag, since another page follows and carries it instead.
        tone[lastPage + FlagsOffset] = 0;
        // The byte before the segment table holds its length, so this reads the table's final
        // entry, the size of the last packet.
        byte packetSize = tone[lastPage + PageHeaderSize + tone[lastPage + PageHeaderSize - 1] - 1];

        // Long blocks in 255 channels: each packet claims a million samples.
        byte[] page = [.. tone.AsSpan(lastPage, PageHeaderSize - 1), PacketsPerPage, .. Enumerable.Repeat(packetSize, PacketsPerPage)];
        page[FlagsOffset] = LastPageFlag;
        // An end this far away rules out a refusal for ending before the last packet, leaving the
        // length as the reason.
        BitConverter.TryWriteBytes(page.AsSpan(6), long.MaxValue);
        byte[] file = Checksums.SealOgg([.. tone, .. page, .. Enumerable.Repeat(tone[^packetSize..], PacketsPerPage).SelectMany(bytes => bytes)]);
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal("it is too long", Assert.Throws<InvalidDataException>(() => OggDecoder.Decode(file)).Message);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    [Fact]
    public void AnOggThatEndsInsideItsLastPacketIsCutThere()
    {
        byte[] file = ToneIn("tone.ogg");
        // The lowest end that these tests accept; the sound must then have exactly this many
        // frames, not those of the whole packet.
        BitConverter.TryWriteBytes(file.AsSpan(file.AsSpan().LastIndexOf("OggS"u8) + 6), 10752L);

        Assert.Equal(10752, OggDecoder.Decode(Checksums.SealOgg(file)).FrameCount);
    }

    [Fact]
    public void SourcesWaitForPlayKeepTheirChannelsAndAddUp()
    {
        SoundSource stereo = Source(TestSounds.Wav(1, (_, channel) => channel == 0 ? 0.2f : -0.4f, channels: 2));
        SoundSource mono = stereo.SceneObject.AddComponent<SoundSource>();
        mono.Clip = SoundClip.Decode(TestSounds.Level(0.5f, 1));
        mono.Volume = 0.5f;

        stereo.Play();
        Step(2);
        Near.Equal(new Vector2(0.2f, -0.4f), _mix.Latest);

        mono.Play();
        Step(2);
        // The mono source adds 0.5 * 0.5 = 0.25 to both sides: 0.2 becomes 0.45 and -0.4 becomes
        // -0.15.
        Near.Equal(new Vector2(0.45f, -0.15f), _mix.Latest);
        // Two sources have played, yet the missing device is reported once.
        Assert.Single(Logs.TakeInformation(), message => message.StartsWith("No sound device", StringComparison.Ordinal));

        stereo.SceneObject.Destroy();
        Step(2);
        Assert.Equal(Vector2.Zero, _mix.Latest);
    }

    [Fact]
    public void ASourceSeeksPausesResumesAndLoops()
    {
        // Each sample's value is its own time, so the mixed level tells the position in the clip.
        SoundSource ramp = Source(TestSounds.Wav(1, (time, _) => (float)time));
        ramp.Loops = true;
        ramp.Time = 0.5f;
        ramp.Play();
        Step(4);
        // Four steps after Play move the sound by three, 3/30 second, from 0.5 to 0.6.
        Assert.Equal(0.6f, _mix.Latest.X, 0.002f);

        ramp.Pause();
        Step(5);
        Assert.False(ramp.IsPlaying);
        Assert.Equal(0.6f, ramp.Time, 0.002f);

        ramp.Play();
        Step(19);
        // 19 steps count as 18 again, so 0.6 + 0.6 = 1.2, which loops to 0.2 in the clip of one
        // second.
        Assert.Equal(0.2f, _mix.Latest.X, 0.002f);

        ramp.Stop();
        Assert.Equal(0, ramp.Time);
    }

    [Fact]
    public void ADestroyedClipFallsSilentAndLetsGoOfItsSamples()
    {
        SoundSource source = Source(TestSounds.Level(0.4f, 1));
        SoundClip clip = source.Clip!;
        source.Play();
        Step(2);

        clip.DestroyNow();
        Step(2);

        // The size can still be read after the clip is destroyed, and must be zero, while Length
        // throws.
        Assert.Equal((Vector2.Zero, false, 0), (_mix.Latest, source.IsPlaying, clip.SizeInBytes));
        Assert.Throws<DestroyedObjectException>(() => clip.Length);
    }

    [Theory]
    [InlineData(0.5f, 0, 0.4f, 0.4f)]
    [InlineData(4, 0, 0.1f, 0.1f)]
    [InlineData(0, 2, 0.283f, 0)]
    [InlineData(float.NaN, 0, 0, 0)]
    public void APositionalSoundWeakensWithDistanceAndPans(float x, float z, float left, float right)
    {
        // The listener faces along X, so x is the distance ahead and positive z lies to its left.
        new SceneObject().AddComponent<SoundListener>().Transform.Forward = Vector3.UnitX;
        SoundSource source = Source(TestSounds.Level(0.4f, 1));
        source.SpatialBlend = 1;
        source.Transform.Position = new Vector3(x, 0, z);

        source.Play();
        Step(2);

        Near.Equal(new Vector2(left, right), _mix.Latest);
    }

    protected override void OnEngineStopped() => _mix.Dispose();

    private static SoundSource Source(byte[] file)
    {
        SoundSource source = new SceneObject().AddComponent<SoundSource>();
        source.Clip = SoundClip.Decode(file);
        return source;
    }

    /// <summary>Half a second at 440 Hz and half of full scale.</summary>
    private static byte[] ToneIn(string encoding) => encoding switch
    {
        "8 bits" => TestSounds.Wav(0.5, (time, _) => TestSounds.Tone(time), 8000, bits: 8),
        "16 bits" => TestSounds.Wav(0.5, (time, _) => TestSounds.Tone(time), 44100, channels: 2),
        "24 bits" => TestSounds.Wav(0.5, (time, _) => TestSounds.Tone(time), 96000, bits: 24),
        "float" => TestSounds.Wav(0.5, (time, _) => TestSounds.Tone(time), 11025, channels: 3, bits: 32),
        _ => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", encoding)),
    };
}
