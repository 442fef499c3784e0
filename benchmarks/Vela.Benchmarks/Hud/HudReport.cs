/*
 * Times the frame work behind titles and combat numbers and prints a line for each scenario. Run
 * builds a fresh Stage for each crowd size, measures the crowd walking and then still, and takes
 * another Stage for the numbers. Stage.Measure plays warm-up frames and then counted ones; for
 * each, Play notes the start, runs the scenario and steps the engine, which calls AfterPass to
 * record two times. The two lists, the mesh array and the start stamp are what these methods
 * share.
 */
using System.Diagnostics;
using Vela.Client.Hud;
using Vela.Client.Pipeline;
using Vela.Packer;
using Vela.Sample.Art;
using Vela.Sample.Scenes;
using Vela.Testing;
using VelaFramework;

namespace Vela.Benchmarks.Hud;

/// <summary>What crowds of titles and a storm of combat numbers cost a frame.</summary>
public sealed class HudReport : IReport
{
    private const int WarmUpFrames = 150;
    private const int Frames = 150;

    public void Run(TextWriter output)
    {
        foreach (int count in (int[])[300, 1000])
        {
            using var stage = new Stage();
            Transform[] crowd = [.. Enumerable.Range(0, count).Select(AddCharacter)];
            output.WriteLine($"{count} titles, a third walking, camera moving: {stage.Measure(() => Walk(crowd))}");
            output.WriteLine($"{count} titles, all still: {stage.Measure(() => { })}");

            // Meshes outlive a session, and the next stage would upload these too.
            HUDTitleInfo.HUDTitleRender.Instance.OnLeaveGame();
        }

        using (var stage = new Stage())
        {
            Transform target = new SceneObject().Transform;
            output.WriteLine($"210 numbers a second: {stage.Measure(() => Hit(target))}");
        }
    }

    private static Transform AddCharacter(int index)
    {
        Transform character = new SceneObject().Transform;
        character.Position = new Vector3(RandomRange.Between(-9f, 9f), RandomRange.Between(-5f, 5f), RandomRange.Between(0f, 20f));
        HUDTitleInfo.HUDTitleRender titles = HUDTitleInfo.HUDTitleRender.Instance;
        HUDTitleInfo title = titles.GetTitle(titles.RegisterTitle(character, 0, bIsMain: index == 0))!;
        title.BeginTitle();
        title.PushBlood(HUDBloodType.Blood_Red, HUDTilteType.Blood, 0.7f);
        title.EndTitle();
        title.BeginTitle();
        title.PushTitle($"Hero{index:0000}", HUDTilteType.PlayerName);
        title.PushIcon(HUDTilteType.PKFlag, HudSetting.Instance.m_nTeamFlagPic);
        title.EndTitle();
        return character;
    }

    private static void Walk(Transform[] crowd)
    {
        // A step of length 0.05 whose heading turns with the clock. The camera goes along it and
        // every third character against it, so a walker shifts by 0.1 a frame as the camera sees
        // it, and the standing characters shift in view too.
        var step = new Vector3(MathF.Sin(Clock.Time), 0, MathF.Cos(Clock.Time)) * 0.05f;
        Camera.Main!.Transform.Position += step;
        for (int i = 0; i < crowd.Length; i += 3)
        {
            crowd[i].Position -= step;
        }
    }

    private static void Hit(Transform target)
    {
        // Seven a frame come to the printed 210 a second at 30 frames a second, so this count and
        // the label must change together.
        for (int i = 0; i < 7; i++)
        {
            HUDNumberRender.Instance.AddHudNumber(target, HUDNumberRenderType.HUD_SHOW_CT_ATTACK, 1000 + i, true, false, true);
        }
    }

    /// <summary>The sample's display under a camera, with a stopwatch round its late pass.</summary>
    private sealed class Stage : PictureTest
    {
        /// <summary>Milliseconds, for each frame.</summary>
        private readonly List<double> _pass = new(WarmUpFrames + Frames), _passAndUploads = new(WarmUpFrames + Frames);

        private Mesh[] _meshes = [];
        private long _frameStarted;

        public Stage()
        {
            HudArt.Write(new ContentFolder(Folder.Create("content/groups/hud")));
            ContentPacker.Pack(new PackOptions(Folder.PathOf("content"), Folder.Root));
            ResourceManager.Init(HUDManager.instance);
            ResourceManager.AddGroup("hud");
            DefaultPipeline.Activate();
            Props.Camera("Camera", new Vector3(0, 0, -10)).SceneObject.Tag = Camera.MainTag;
            HUDMesh.OnEnterGame();
            HUDManager.AddLateUpdate(null, 1, AfterPass);
        }

        /// <summary>The median time of the display's work, and the draws, uploads and bytes of a whole frame.</summary>
        public string Measure(Action play)
        {
            Play(WarmUpFrames, play);
            // Looked up after the warm-up, when the display has had frames to make its meshes.
            // Until then AfterPass goes through the array of the previous Measure, which is empty
            // the first time.
            _meshes = [.. ObjectRegistry.All<Mesh>().Where(mesh => mesh.Name == "hud_mesh")];
            // AfterPass recorded the warm-up frames as well. Clearing keeps the capacity of 300,
            // which a second Measure just fills with 150 old and 150 warm-up entries, so growing
            // lists never add to the bytes.
            _pass.Clear();
            _passAndUploads.Clear();
            (int versions, long draws) = (_meshes.Sum(mesh => mesh.Version), Counters.DrawCalls);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            Play(Frames, play);
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

            // An unchanged sum of versions is read as no mesh having changed, and the time with
            // uploads is then left out.
            string uploads = versions == _meshes.Sum(mesh => mesh.Version)
                ? "no upload"
                : $"{Median(_passAndUploads):0.00} ms with uploads";
            // The draws are a whole-number average for a frame, but the bytes are the sum over all
            // 150 counted frames.
            return $"pass {Median(_pass):0.00} ms, {uploads}, "
                + $"{(Counters.DrawCalls - draws) / Frames} draws a frame, {bytes} bytes in all";
        }

        private static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

        private void Play(int frames, Action play)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                ResourceManager.Update();
                // Stamped after ResourceManager.Update, so neither time includes it, though the
                // byte count does. The scenario's own work falls inside both times.
                _frameStarted = Stopwatch.GetTimestamp();
                play();
                Step();
            }
        }

        /// <summary>Does the uploads that the draws would do, to time them apart from the drawing.</summary>
        private void AfterPass(float delta)
        {
            _pass.Add(Stopwatch.GetElapsedTime(_frameStarted).TotalMilliseconds);
            foreach (Mesh mesh in _meshes)
            {
                mesh.StorageForDrawing(Rendering.Device!);
            }

            _passAndUploads.Add(Stopwatch.GetElapsedTime(_frameStarted).TotalMilliseconds);
        }
    }
}
