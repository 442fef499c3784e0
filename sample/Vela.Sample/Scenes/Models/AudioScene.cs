using System.Globalization;
using Vela.Client.Models;
using Vela.Sample.Art;

namespace Vela.Sample.Scenes;

/// <summary>
/// Three sound groups at work: knocks played on a drum, chimes that wait and fade in, and music that fades in and out.
/// Each group's bar stands as high as its loudest sound plays; its slider sets the group's volume.
/// </summary>
public sealed class AudioScene : LitScene
{
    public const int Knocks = 1;
    public const int Chimes = 2;
    public const int Music = 3;

    /// <summary>How tall a bar stands at full volume.</summary>
    public const float BarHeight = 2.5f;

    private const string HitPath = "Sound/hit.wav";
    private const string ChimePath = "Sound/chime.wav";
    private const string HumPath = "Sound/hum.wav";

    public override string Name => "audio";

    public override string Help =>
        "Bars show each sound group's loudest sound; sliders set group volumes. 1 and 2 play a knock or a chime now, 3 fades "
        + "the music in or out, and S stops what plays until the next beat.";

    protected override bool TurnsByArrowKeys => false;

    /// <summary>The lanes in group order: knocks on the left, music on the right.</summary>
    public IReadOnlyList<Lane> Lanes { get; private set; } = [];

    public override void WriteContent(ContentFolder content)
    {
        SoundArt.Write(content);
        content.Write(HumPath, SoundArt.Hum());
    }

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 2.4f, -6.5f), new Vector3(0, 1.1f, 0));
        Sun.Transform.EulerAngles = new Vector3(40, 20, 0);

        AudioManager audio = AudioManager.instance;
        audio.Init();
        audio.AttachAudioListener(Camera.Transform, Vector3.Zero);
        Lanes =
        [
            new Lane(audio.CreateGroup(Knocks, "Knocks"), new Color(0.85f, 0.25f, 0.2f), -2),
            new Lane(audio.CreateGroup(Chimes, "Chimes"), new Color(0.95f, 0.8f, 0.25f), 0),
            new Lane(audio.CreateGroup(Music, "Music"), new Color(0.3f, 0.5f, 0.95f), 2),
        ];
        foreach (Lane lane in Lanes)
        {
            lane.Build();
        }

        new SceneObject("Audio desk").AddComponent<AudioDesk>().Lanes = Lanes;
    }

    /// <summary>One group: a pedestal that the sounds play on, the bar that shows them, and the sounds still held.</summary>
    public sealed class Lane(AudioGroup group, Color color, float x)
    {
        private const float BarWidth = 0.5f;
        private const float LeastHeight = 0.02f;

        private readonly List<AudioObject> _sounds = [];

        public AudioGroup Group { get; } = group;

        /// <summary>The sounds play here, positional, so that each reuses the pedestal's sources.</summary>
        public SceneObject Pedestal { get; private set; } = null!;

        public Transform Bar { get; private set; } = null!;

        /// <summary>The volume of the loudest sound now playing.</summary>
        public float Level { get; private set; }

        public void Build()
        {
            Pedestal = Props.Place(Shapes.Cube(), Lit(color * 0.6f), new Vector3(x, 0.2f, 0), new Vector3(1.2f, 0.4f, 1.2f));
            Bar = Props.Place(Shapes.Cube(), Lit(color), new Vector3(x, 0.4f, 0), new Vector3(BarWidth, LeastHeight, BarWidth)).Transform;
        }

        public void Hold(AudioObject sound) => _sounds.Add(sound);

        /// <summary>Lets go of released sounds and sizes the bar to the loudest of the rest.</summary>
        public void Measure()
        {
            _sounds.RemoveAll(static sound => sound.audioSource is null);
            Level = 0;
            foreach (AudioObject sound in _sounds)
            {
                if (sound.audioSource.OrNull() is { IsPlaying: true } source)
                {
                    Level = Math.Max(Level, source.Volume);
                }
            }

            float height = Math.Max(Level * BarHeight, LeastHeight);
            Bar.LocalScale = new Vector3(BarWidth, height, BarWidth);
            Bar.Position = Bar.Position with { Y = 0.4f + (height / 2) };
        }
    }

    /// <summary>Plays the groups' sounds on their beats, and takes the keys and the sliders.</summary>
    private sealed class AudioDesk : Behaviour
    {
        private const float KnockSeconds = 0.5f;
        private const float ChimeSeconds = 2;
        private const float ChimeDelay = 0.4f;
        private const float ChimeFadeIn = 0.6f;
        private const float MusicFade = 2;
        private const float MusicTurnSeconds = 5;

        private static readonly GuiSize NameColumn = new(Width: 70);
        private static readonly GuiSize ValueColumn = new(Width: 40);
        private static readonly GuiSize SliderColumn = new(Width: 110);

        private (Key Key, Action Play)[] _keys = [];
        private AudioObject? _music;

        public IReadOnlyList<Lane> Lanes { get; set; } = [];

        private static AudioManager Audio => AudioManager.instance;

        protected override void OnCreate()
        {
            _keys = [(Key.Digit1, Knock), (Key.Digit2, Chime), (Key.Digit3, TurnMusic)];
            StartTimer(Knock, 0, KnockSeconds);
            StartTimer(Chime, 0, ChimeSeconds);
            StartTimer(TurnMusic, 0, MusicTurnSeconds);
        }

        protected override void OnFrame()
        {
            foreach ((Key key, Action play) in _keys)
            {
                if (Keyboard.WentDown(key))
                {
                    play();
                }
            }

            if (Keyboard.WentDown(Key.S))
            {
                Array.ForEach([Knocks, Chimes, Music], Audio.StopAll);
                _music = null;
            }
        }

        // The groups tick in the late pass; the bars follow what they set.
        protected override void OnLateFrame()
        {
            foreach (Lane lane in Lanes)
            {
                lane.Measure();
            }
        }

        protected override void OnGui()
        {
            AutoGui.BeginColumn(style: GuiStyle.Box);
            foreach (Lane lane in Lanes)
            {
                AudioGroup group = lane.Group;
                AutoGui.BeginRow();
                AutoGui.Label(group.gameObject.Name, NameColumn);
                AutoGui.Label(group.volumn.ToString("0.00", CultureInfo.InvariantCulture), ValueColumn);
                group.volumn = AutoGui.Slider(group.volumn, 0, 1, SliderColumn);
                AutoGui.EndGroup();
            }

            AutoGui.EndGroup();
        }

        private void Knock() => Lanes[0].Hold(Audio.Play(Knocks, HitPath, target: Lanes[0].Pedestal));

        private void Chime() =>
            Lanes[1].Hold(Audio.Play(Chimes, ChimePath, volumn: 0.8f, target: Lanes[1].Pedestal, fadeIn: ChimeFadeIn, delay: ChimeDelay));

        /// <summary>Fades the music in when it is quiet, and out when it plays.</summary>
        private void TurnMusic()
        {
            if (_music is { audioSource: not null } playing)
            {
                playing.Stop(MusicFade);
                _music = null;
                return;
            }

            _music = Audio.Play(Music, HumPath, loop: true, target: Lanes[2].Pedestal, fadeIn: MusicFade);
            Lanes[2].Hold(_music);
        }
    }
}
