using BenchmarkDotNet.Attributes;
using Vela.Client.Models;
using Vela.Testing;

namespace Vela.Benchmarks.Models;

/// <summary>
/// A frame at 30 a second of 64 voices: 39 looping in one group and a quarter-second one-shot started 100 times a
/// second in another, which keeps about 25 more playing on sources that the group reuses. The frame mixes its sound too.
/// The one-shots are played as the client plays its own, such as the sounds of timelines, on handles that go back to
/// their group, or as the scripts play theirs, each on a handle of its own. The yardstick plays the same voices on
/// sources of its own, without groups.
/// </summary>
public class SoundGroupBenchmarks
{
    private const int Loops = 39;
    private const int LoopGroup = 1;
    private const int ShotGroup = 2;

    // 100 a second at 30 frames a second: 3, 3 and 4 by turns.
    private const int ShotsPerThreeFrames = 10;

    private readonly List<SoundSource> _ownSources = [];
    private SteppedEngine _engine = null!;
    private SoundClip _shot = null!;
    private int _frame;
    private int _nextOwnSource;

    [GlobalSetup(Target = nameof(GroupFrame))]
    public void StartLoops() => StartLoops(GroupFrame);

    [GlobalSetup(Target = nameof(HandedOutFrame))]
    public void StartHandedOutLoops() => StartLoops(HandedOutFrame);

    private void StartLoops(Action frame)
    {
        _engine = new SteppedEngine();
        SoundClip loop = SoundClip.Decode(TestSounds.Level(0.01f, 1))!;
        _shot = SoundClip.Decode(TestSounds.Level(0.01f, 0.25))!;
        AudioManager.instance.Init();
        for (int i = 0; i < Loops; i++)
        {
            AudioManager.instance.Play(LoopGroup, loop, loop: true);
        }

        for (int i = 0; i < 90; i++)
        {
            frame();
        }
    }

    [GlobalSetup(Target = nameof(PlainSourcesFrame))]
    public void StartPlainSources()
    {
        _engine = new SteppedEngine();
        SoundClip loop = SoundClip.Decode(TestSounds.Level(0.01f, 1))!;
        _shot = SoundClip.Decode(TestSounds.Level(0.01f, 0.25))!;
        var holder = new SceneObject("Sources");
        for (int i = 0; i < Loops; i++)
        {
            SoundSource source = holder.AddComponent<SoundSource>();
            (source.Clip, source.Loops) = (loop, true);
            source.Play();
        }

        // As many as a quarter of a second of one-shots needs, and one frame's more.
        for (int i = 0; i < 30; i++)
        {
            SoundSource source = holder.AddComponent<SoundSource>();
            source.Clip = _shot;
            _ownSources.Add(source);
        }

        for (int frame = 0; frame < 90; frame++)
        {
            PlainSourcesFrame();
        }
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public void GroupFrame()
    {
        AudioGroup shots = AudioManager.instance.GetGroup(ShotGroup);
        for (int i = ShotsThisFrame(); i > 0; i--)
        {
            // Given back at once: it plays on, and its handle is reused once the shot has ended.
            shots.PlayRecyclable(_shot, loop: false, volumn: 1, target: null).Recycle();
        }

        _engine.Frame();
    }

    /// <summary>As <see cref="GroupFrame"/>, with every one-shot on a new handle, as a script's are.</summary>
    [Benchmark]
    public void HandedOutFrame()
    {
        for (int i = ShotsThisFrame(); i > 0; i--)
        {
            AudioManager.instance.Play(ShotGroup, _shot);
        }

        _engine.Frame();
    }

    [Benchmark(Baseline = true)]
    public void PlainSourcesFrame()
    {
        for (int i = ShotsThisFrame(); i > 0; i--)
        {
            SoundSource source = _ownSources[_nextOwnSource];
            _nextOwnSource = (_nextOwnSource + 1) % _ownSources.Count;
            source.Play();
        }

        _engine.Frame();
    }

    private int ShotsThisFrame() => (_frame++ % 3) switch
    {
        0 => ShotsPerThreeFrames - (2 * (ShotsPerThreeFrames / 3)),
        _ => ShotsPerThreeFrames / 3,
    };
}
