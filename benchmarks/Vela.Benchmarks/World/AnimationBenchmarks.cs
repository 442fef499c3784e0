/*
 * Measures posing and skinning a crowd of animated figures, with one clip or with two blended.
 * BuildTemplate makes a single figure: ten chains of six bones, a torus bound to them and two
 * clips whose tracks name bones by path. BuildFigures copies it fifty times and starts the copies
 * playing. PoseAndSkin then steps the engine once and reads each renderer's bounds, in that order,
 * so the bounds belong to the new pose.
 */
using BenchmarkDotNet.Attributes;
using Vela.Testing;

namespace Vela.Benchmarks.World;

/// <summary>One frame of 50 figures of 60 bones, each bone with position and rotation keys at 30 a second.</summary>
public class AnimationBenchmarks
{
    private const int Figures = 50;
    private const int Bones = 60;
    private const int BonesPerLimb = 6;
    /// <summary>
    /// Both ends are counted: 61 keys at 30 a second run from 0 to 60 / 30 = 2 seconds.
    /// </summary>
    private const int Keys = 61;

    private SteppedEngine _engine = null!;
    private SkinnedRenderer[] _renderers = [];

    /// <summary>Whether every figure is in the middle of a fade between two clips.</summary>
    [Params(false, true)]
    public bool Fading { get; set; }

    [GlobalSetup]
    public void BuildFigures()
    {
        _engine = new SteppedEngine();
        SceneObject template = BuildTemplate();
        _renderers = [.. Enumerable.Range(0, Figures).Select(_ => template.Instantiate().GetComponent<SkinnedRenderer>()!)];
        foreach (ClipPlayer player in _renderers.Select(renderer => renderer.GetComponent<ClipPlayer>()!))
        {
            player.Play("Walk");
            // A fade of length 1e6 does not finish during the run, so both clips keep contributing
            // to each pose; a length of 0 leaves only Run.
            player.CrossFade("Run", Fading ? 1e6f : 0);
        }
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    /// <summary>Asking for the bounds, as culling does, also works out the skin matrices.</summary>
    [Benchmark]
    public float PoseAndSkin()
    {
        _engine.Frame();
        float extent = 0;
        foreach (SkinnedRenderer renderer in _renderers)
        {
            extent += renderer.Bounds.Extents.X;
        }

        return extent;
    }

    private static SceneObject BuildTemplate()
    {
        SceneObject figure = SceneObject.CreateTemplate("Figure");
        var bones = new Transform[Bones];
        var paths = new string[Bones];
        for (int i = 0; i < Bones; i++)
        {
            // Bones 0, 6, 12 and so on hang from the figure and the rest from the bone before, so
            // a parent is made before its child. Bone 7 gets the path "Bone6/Bone7", which leaves
            // out the figure's own name and must match the hierarchy for its tracks to find it.
            bool startsLimb = i % BonesPerLimb == 0;
            bones[i] = SceneObject.CreateTemplate($"Bone{i}", startsLimb ? figure.Transform : bones[i - 1]).Transform;
            paths[i] = startsLimb ? bones[i].Name : $"{paths[i - 1]}/{bones[i].Name}";
        }

        Mesh mesh = TestMeshes.Torus(16);
        // Vertices are dealt to the bones in turn, vertex 61 going to bone 1, so the skin is
        // spread over the whole skeleton. The bind poses need one entry for each bone, in the same
        // order.
        mesh.SetBoneWeights([.. Enumerable.Range(0, mesh.VertexCount).Select(vertex => new BoneWeight(vertex % Bones))]);
        mesh.SetBindPoses([.. Enumerable.Repeat(Matrix4.Identity, Bones)]);
        SkinnedRenderer renderer = figure.AddComponent<SkinnedRenderer>();
        (renderer.SharedMesh, renderer.Bones) = (mesh, bones);
        ClipPlayer player = figure.AddComponent<ClipPlayer>();
        player.AddClip(Swing("Walk", paths, 20));
        player.AddClip(Swing("Run", paths, 50));
        return figure;
    }

    private static KeyframeClip Swing(string name, string[] paths, float degrees)
    {
        float[] times = [.. Enumerable.Range(0, Keys).Select(key => key / 30f)];
        // The swing is sin(π · time): 0 at the start, 1 at 0.5 s, -1 at 1.5 s and back to about 0
        // at 2 s, so the looping clip wraps without a jump.
        ClipTrack Track(string path, PoseProperty property, Func<float, Vector4> value) =>
            new(path, property, times, Array.ConvertAll(times, time => value(float.SinPi(time))));

        IEnumerable<ClipTrack> tracks = paths.SelectMany(path => new[]
        {
            Track(path, PoseProperty.Position, swing => new Vector4(swing, 1, 0, 0)),
            Track(path, PoseProperty.Rotation, swing => Rotations.FromEuler(swing * degrees, 0, 0).AsVector4()),
        });
        return new KeyframeClip(tracks, loops: true) { Name = name };
    }
}
