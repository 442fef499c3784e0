/*
 * Measures a frame in which every line of a chat log gets another text. Build packs the emoji art,
 * adds its group, and creates the grid, the lines and all messages beforehand, so the benchmark
 * only assigns ready strings and steps one frame.
 */
using BenchmarkDotNet.Attributes;
using Vela.Client.Ui;
using Vela.Packer;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Benchmarks.Ui;

/// <summary>One frame in which 50 chat lines are set, each of 120 characters with three emoji and a link.</summary>
public class ChatBenchmarks
{
    private const int Lines = 50;

    private SteppedEngine _engine = null!;
    private RichText[] _texts = [];
    private string[] _messages = [];
    private int _turn;

    [GlobalSetup]
    public void Build()
    {
        _engine = new SteppedEngine();
        string root = Path.GetDirectoryName(Application.InstalledDataPath)!;
        EmojiArt.Write(new ContentFolder(Path.Combine(root, "content/groups/game")));
        ContentPacker.Pack(new PackOptions(Path.Combine(root, "content"), root));
        ResourceManager.AddGroup("game");

        GridLayout log = Widgets.Canvas().SceneObject.AddComponent<GridLayout>();
        log.CellSize = new Vector2(400, 60);
        _texts = [.. Enumerable.Range(0, Lines).Select(_ => Widgets.Rect(log.UiRect).SceneObject.AddComponent<RichText>())];
        // One message more than there are lines, because the last line reads index 49 + 1 on every
        // other turn.
        _messages = [.. Enumerable.Range(0, Lines + 1).Select(Message)];
    }

    [GlobalCleanup]
    public void Stop() => _engine.Dispose();

    [Benchmark]
    public void FiftyLines()
    {
        _turn ^= 1;
        for (int line = 0; line < Lines; line++)
        {
            _texts[line].Text = _messages[line + _turn];
        }

        _engine.Frame();
    }

    /// <summary>
    /// Two digits keep all messages equally long, from number 00 to 50.
    /// </summary>
    private static string Message(int number) =>
        $"Player {number:D2}: <#1> we need two more for the cave tonight <#2> 请大家八点在港口集合, bring "
        + "<a=item42>the Lantern of the Deep</a> and enough food for the way back <#3>";
}
