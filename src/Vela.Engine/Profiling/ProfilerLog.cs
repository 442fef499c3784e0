using System.Diagnostics;
using System.Text;

namespace Vela.Engine.Profiling;

/// <summary>
/// The profiler's binary log: "VPRF", a version and the ticks in a second, then records, little-endian. A marker record
/// ('M', id, name) comes before the first frame that uses it; a frame record ('F', frame number, count, then per sample
/// marker id, depth, start and duration in ticks) holds one frame's samples, parents before their children.
/// </summary>
public static class ProfilerLog
{
    internal const uint Magic = 0x46525056;
    internal const ushort Version = 1;
    internal const byte MarkerRecord = (byte)'M';
    internal const byte FrameRecord = (byte)'F';

    /// <summary>Reads a whole log.</summary>
    /// <exception cref="InvalidDataException">The file is no profiler log of this version, or is cut short.</exception>
    public static IReadOnlyList<ProfilerLogFrame> Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
        try
        {
            return ReadFrames(reader);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException($"The profiler log \"{path}\" is cut short.");
        }
    }

    private static List<ProfilerLogFrame> ReadFrames(BinaryReader reader)
    {
        if (reader.ReadUInt32() != Magic || reader.ReadUInt16() != Version)
        {
            throw new InvalidDataException("This is no profiler log of version 1.");
        }

        long frequency = reader.ReadInt64();
        Dictionary<int, string> names = [];
        List<ProfilerLogFrame> frames = [];
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            switch (reader.ReadByte())
            {
                case MarkerRecord:
                    names[reader.ReadInt32()] = reader.ReadString();
                    break;
                case FrameRecord:
                    frames.Add(ReadFrame(reader, names, frequency));
                    break;
                case var kind:
                    throw new InvalidDataException($"The profiler log holds a record of unknown kind {kind}.");
            }
        }

        return frames;
    }

    private static ProfilerLogFrame ReadFrame(BinaryReader reader, Dictionary<int, string> names, long frequency)
    {
        const int SampleBytes = sizeof(int) + sizeof(short) + (2 * sizeof(long));
        long frame = reader.ReadInt64();
        int count = reader.ReadInt32();
        if (count < 0 || (long)count * SampleBytes > reader.BaseStream.Length - reader.BaseStream.Position)
        {
            throw new InvalidDataException($"Frame {frame} of the profiler log claims {count} samples, more than the file holds.");
        }

        var samples = new ProfilerSample[count];
        for (int i = 0; i < samples.Length; i++)
        {
            int marker = reader.ReadInt32();
            string name = names.TryGetValue(marker, out string? known)
                ? known
                : throw new InvalidDataException($"A sample of frame {frame} names marker {marker}, which the log never declared.");
            int depth = reader.ReadInt16();
            long start = reader.ReadInt64();
            long duration = reader.ReadInt64();

            // Ticks of the machine that wrote the log, brought to this one's.
            samples[i] = new ProfilerSample(name, depth, ToLocalTicks(start, frequency), ToLocalTicks(duration, frequency));
        }

        return new ProfilerLogFrame(frame, samples);
    }

    private static long ToLocalTicks(long ticks, long frequency) =>
        frequency == Stopwatch.Frequency ? ticks : (long)((double)ticks * Stopwatch.Frequency / frequency);
}

/// <summary>One frame of a profiler log.</summary>
public sealed record ProfilerLogFrame(long Frame, IReadOnlyList<ProfilerSample> Samples);

/// <summary>Appends frames to a new log file.</summary>
internal sealed class ProfilerLogWriter : IDisposable
{
    private readonly BinaryWriter _writer;
    private readonly HashSet<int> _declared = [];

    public ProfilerLogWriter(string path)
    {
        _writer = new BinaryWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), Encoding.UTF8);
        _writer.Write(ProfilerLog.Magic);
        _writer.Write(ProfilerLog.Version);
        _writer.Write(Stopwatch.Frequency);
    }

    public void WriteFrame(long frame, ReadOnlySpan<Profiler.Entry> entries, Func<int, string> nameOf)
    {
        foreach (Profiler.Entry entry in entries)
        {
            if (_declared.Add(entry.Marker))
            {
                _writer.Write(ProfilerLog.MarkerRecord);
                _writer.Write(entry.Marker);
                _writer.Write(nameOf(entry.Marker));
            }
        }

        _writer.Write(ProfilerLog.FrameRecord);
        _writer.Write(frame);
        _writer.Write(entries.Length);
        foreach (Profiler.Entry entry in entries)
        {
            _writer.Write(entry.Marker);
            _writer.Write((short)entry.Depth);
            _writer.Write(entry.Start);
            _writer.Write(entry.End - entry.Start);
        }
    }

    public void Dispose() => _writer.Dispose();
}
