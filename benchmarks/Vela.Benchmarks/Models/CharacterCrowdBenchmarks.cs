/*
 * Times a frame of a dressed, walking crowd against the same kind of work done in flat arrays.
 * BuildCrowd mounts packed content, dresses the characters from one shared pool, runs warm-up
 * frames and checks the result; BuildYardstick only makes the arrays. Each CrowdFrame changes the
 * parts that are due, sets the fade, steps the engine and then reads every shown part's bounds.
 * PlainLoop hands the same fade curve to Yardstick, which goes through clock, pose, skin and fade
 * for each character. Setup is chosen per benchmark, so neither one builds the other's data.
 */
using BenchmarkDotNet.Attributes;
using Vela.Client.Models;
using Vela.Packer;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Benchmarks.Models;

/// <summary>
/// A frame of 50 assembled characters of 60 bones that walk, each wearing three skinned parts of 1,000 vertices, all of
/// them fading and tinted, while 20 parts a second are changed for their other colour through an instance pool. Asking
/// each shown part for its bounds, as culling does, works out its skin. The yardstick poses, skins and fades the same
/// figures in a plain loop over arrays.
/// </summary>
public class CharacterCrowdBenchmarks
{
    private const int Characters = 50;
    private const int Bones = CrowdFigure.Bones;
    private const int FramesPerSecond = 30;
    private const int SwapsPerSecond = 20;
    /// <summary>
    /// At 30 frames a second this is 20 seconds, or 400 changes over 150 worn parts, so every part
    /// has worn both colours before timing starts.
    /// </summary>
    private const int WarmFrames = 600;

    /// <summary>Longer than a part waits in the pool between two changes, so that none expires there.</summary>
    private const float PoolSeconds = 60;

    private static readonly Color Tint = new(1, 0.9f, 0.8f);

    /// <summary>
    /// Refilled for one character at a time; CheckDressed relies on it holding that character's
    /// parts alone.
    /// </summary>
    private readonly List<SkinnedRenderer> _shown = [];

    /// <summary>Each part's templates by colour, made once: the game keeps its paths too.</summary>
    private readonly string[][] _partPaths =
        [.. Enumerable.Range(0, CrowdFigure.Parts.Length).Select(part => new[] { CrowdFigure.PartPath(part, 0), CrowdFigure.PartPath(part, 1) })];
    private SteppedEngine _engine = null!;
    private RookGameModel[] _characters = [];
    /// <summary>
    /// The colour now worn, 0 or 1, at character * part count + part. The zeros of a new array
    /// match Dress, which puts on colour 0.
    /// </summary>
    private int[] _colours = [];
    private int _frame;
    private int _swaps;

    private Yardstick _yardstick = null!;

    [GlobalSetup(Target = nameof(CrowdFrame))]
    public void BuildCrowd()
    {
        _engine = new SteppedEngine();
        // Content has to be mounted before Dress, which loads the body and parts by path.
        MountContent();
        GameObjectPool pool = ResourceManager.GetPool("Characters", cacheTime: PoolSeconds);
        _characters = [.. Enumerable.Range(0, Characters).Select(index => Dress(index, pool))];
        _colours = new int[Characters * CrowdFigure.Parts.Length];
        for (int frame = 0; frame < WarmFrames; frame++)
        {
            CrowdFrame();
        }

        CheckDressed();
    }

    [GlobalSetup(Target = nameof(PlainLoop))]
    public void BuildYardstick() => _yardstick = new Yardstick();

    [GlobalCleanup(Target = nameof(CrowdFrame))]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public float CrowdFrame()
    {
        // The whole-number division spreads the changes: frames 0, 1 and 2 give 0, 1 and 1, and so
        // on, which makes 20 in 30 frames.
        for (int due = SwapsDue(_frame); due > 0; due--)
        {
            SwapNext();
        }

        // The fade has a period of 60 frames: 0.6 at frame 0, 0.9 at frame 15 and 0.3 at frame 45.
        // SwapsDue has to read the counter before it moves on here.
        float fade = FadeAt(_frame++);
        foreach (RookGameModel character in _characters)
        {
            character.FAlpha = fade;
        }

        _engine.Frame();
        float extent = 0;
        foreach (RookGameModel character in _characters)
        {
            character.gameObject!.GetComponentsInChildren(_shown);
            foreach (SkinnedRenderer part in _shown)
            {
                // Bounds are read after the engine's step, so they belong to this frame's pose.
                // Summing and returning them also keeps the reads from being dropped as unused.
                extent += part.Bounds.Extents.X;
            }
        }

        return extent;
    }

    /// <summary>The yardstick: the same clocks, poses, skins and fades, worked out in arrays.</summary>
    [Benchmark(Baseline = true)]
    public float PlainLoop() => _yardstick.Frame(FadeAt(_frame++));

    /// <summary>How many of the frame's changes fall due, so that they come evenly at 20 a second.</summary>
    private static int SwapsDue(int frame) =>
        ((frame + 1) * SwapsPerSecond / FramesPerSecond) - (frame * SwapsPerSecond / FramesPerSecond);

    /// <summary>A fade that never ends: between 0.3 and 0.9.</summary>
    private static float FadeAt(int frame) => 0.6f + (0.3f * float.SinPi(frame / (float)FramesPerSecond));

    private static void MountContent()
    {
        string root = Path.GetDirectoryName(Application.InstalledDataPath)!;
        // The order matters: the figure's files must exist before they are packed, and the
        // resource manager is started before the group is added.
        CrowdFigure.Write(new ContentFolder(Path.Combine(root, "content/groups/game")));
        ContentPacker.Pack(new PackOptions(Path.Combine(root, "content"), root));
        MonoCallback host = new SceneObject("Resources").AddComponent<MonoCallback>();
        host.update = ResourceManager.Update;
        ResourceManager.Init(host);
        ResourceManager.AddGroup("game");
    }

    private static RookGameModel Dress(int index, GameObjectPool pool)
    {
        var character = new RookGameModel($"Character{index}", null, null) { pool = pool };
        // Rows of ten, two units apart: index 23 stands at x 6, z 4. The yardstick's roots use the
        // same layout.
        character.transform!.Position = new Vector3(index % 10 * 2, 0, index / 10 * 2);
        character.Load(CrowdFigure.BodyPath);
        for (int part = 0; part < CrowdFigure.Parts.Length; part++)
        {
            character.SetSkinnedMesh(CrowdFigure.Parts[part], CrowdFigure.PartPath(part, 0), false);
        }

        character.CurrentColor = Tint;
        return character;
    }

    /// <summary>Makes sure that what is measured is there: every part worn, bound to its body's bones, and walking.</summary>
    private void CheckDressed()
    {
        foreach (RookGameModel character in _characters)
        {
            character.gameObject!.GetComponentsInChildren(_shown);
            // Bone7 is not the root, so the walk turns it; an unchanged rotation after one frame
            // means that the clip is not playing.
            Transform? swinging = character.GetTargetBone("Bone7");
            Quaternion before = swinging!.LocalRotation;
            _engine.Frame();
            // The bones are compared in order as well as by identity, since a skin refers to them
            // by index.
            if (_shown.Count != CrowdFigure.Parts.Length
                || !_shown.TrueForAll(part => part.Bones.SequenceEqual(Enumerable.Range(0, Bones).Select(bone => character.GetTargetBone($"Bone{bone}"))))
                || swinging.LocalRotation == before)
            {
                throw new InvalidOperationException($"{character.gameObject.Name} wears {_shown.Count} parts, or they are not bound, or it stands still.");
            }
        }
    }

    /// <summary>Changes the next part for its other colour: every character's in turn, then the next part.</summary>
    private void SwapNext()
    {
        // Changes 0 to 49 take part 0 of each character, and change 50 takes part 1 of character
        // 0. After 150 changes the round starts again and turns the colours back.
        int character = _swaps % Characters;
        int part = _swaps / Characters % CrowdFigure.Parts.Length;
        // Taken by reference, so the flip below is stored in the array.
        ref int colour = ref _colours[(character * CrowdFigure.Parts.Length) + part];
        colour = 1 - colour;
        _characters[character].SetSkinnedMesh(CrowdFigure.Parts[part], _partPaths[part][colour], false);
        _swaps++;
    }

    /// <summary>Arrays of the figures' bones, skins and materials.</summary>
    private sealed class Yardstick
    {
        /// <summary>
        /// Must equal the length of CrowdFigure.Parts for both sides to do the same amount of work.
        /// </summary>
        private const int Parts = 3;
        private const int Keys = 3;
        private const float ClipSeconds = 1;

        /// <summary>
        /// A parent's index is lower than its child's, with -1 for the root, so Pose can work out
        /// all the bones in one forward pass.
        /// </summary>
        private readonly int[] _parents = new int[Bones];
        private readonly Vector3[] _offsets = new Vector3[Bones];
        private readonly Quaternion[] _keys = new Quaternion[Bones * Keys];
        private readonly Matrix4[] _bindPoses = new Matrix4[Bones];
        private readonly Matrix4[] _roots = new Matrix4[Characters];
        private readonly float[] _times = new float[Characters];
        private readonly Matrix4[] _worlds = new Matrix4[Characters * Bones];
        /// <summary>
        /// One matrix per character, part and bone, in that order of nesting: character 2, part 1
        /// starts at (2 * 3 + 1) * 60 = 420.
        /// </summary>
        private readonly Matrix4[] _skins = new Matrix4[Characters * Parts * Bones];
        private readonly Vector2[] _blends = new Vector2[Characters * Parts];
        private readonly Color[] _colors = new Color[Characters * Parts];
        private readonly int[] _queues = new int[Characters * Parts];

        public Yardstick()
        {
            for (int bone = 0; bone < Bones; bone++)
            {
                // Bones 1, 7, 13 and so on start a chain and hang from the root; any other, such
                // as 8, hangs from the one before it.
                _parents[bone] = bone == 0 ? -1 : (bone - 1) % 6 == 0 ? 0 : bone - 1;
                _offsets[bone] = new Vector3(0, 0.1f, 0);
                _bindPoses[bone] = Matrix4.Translate(new Vector3(0, -0.1f * bone, 0));
                Quaternion swing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(15));
                (_keys[bone * Keys], _keys[(bone * Keys) + 1], _keys[(bone * Keys) + 2]) = (Quaternion.Identity, swing, Quaternion.Identity);
            }

            for (int character = 0; character < Characters; character++)
            {
                _roots[character] = Matrix4.Translate(new Vector3(character % 10 * 2, 0, character / 10 * 2));
            }
        }

        public float Frame(float fade)
        {
            for (int character = 0; character < Characters; character++)
            {
                // The remainder wraps the clock, so time stays below ClipSeconds and the walk
                // loops.
                float time = (_times[character] + (1f / FramesPerSecond)) % ClipSeconds;
                _times[character] = time;
                Pose(character, time);
                Skin(character);
                Fade(character, fade);
            }

            // Reading the last skin and blend gives the benchmark a result that depends on the
            // arrays.
            return _skins[^1].Determinant + _blends[^1].X;
        }

        private void Pose(int character, float time)
        {
            float at = time * (Keys - 1) / ClipSeconds;
            // A time of 0.75 gives 1.5, so the pose is halfway from key 1 to key 2. The cap keeps
            // key + 1 among this bone's own keys.
            int key = Math.Min((int)at, Keys - 2);
            int first = character * Bones;
            for (int bone = 0; bone < Bones; bone++)
            {
                Quaternion rotation = Quaternion.Slerp(_keys[(bone * Keys) + key], _keys[(bone * Keys) + key + 1], at - key);
                Matrix4 local = Matrix4.Compose(_offsets[bone], rotation, Vector3.One);
                _worlds[first + bone] = (_parents[bone] < 0 ? _roots[character] : _worlds[first + _parents[bone]]) * local;
            }
        }

        private void Skin(int character)
        {
            for (int part = 0; part < Parts; part++)
            {
                int first = ((character * Parts) + part) * Bones;
                for (int bone = 0; bone < Bones; bone++)
                {
                    // The bind pose takes a vertex into the bone's space and the world matrix
                    // takes it out again. The product is worked out anew for each part, though the
                    // parts share their bones.
                    _skins[first + bone] = _worlds[(character * Bones) + bone] * _bindPoses[bone];
                }
            }
        }

        private void Fade(int character, float fade)
        {
            for (int part = 0; part < Parts; part++)
            {
                int material = (character * Parts) + part;
                _blends[material] = new Vector2((float)BlendFactor.SourceAlpha, (float)BlendFactor.OneMinusSourceAlpha);
                _colors[material] = Tint with { A = fade };
                _queues[material] = (int)RenderQueue.Transparent;
            }
        }
    }
}
