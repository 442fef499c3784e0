/*
 * Records snapshots of the engine's objects and draws them as a list of samples beside the tables
 * of the selected one. TakeSample counts each object in three totals (sample, type and entry),
 * sorts them and stores the change since the previous snapshot in a second list. The two lists run
 * in parallel, so the position of the selected sample in the first finds its change in the second.
 * OnGUI draws the list and then the selected sample, either whole or as that change, with all
 * types in brief or one type in pages.
 */
using System.Globalization;
using System.Text;

namespace Vela.Client.DebugTools;

/// <summary>
/// Samples of the engine's assets and scene objects, grouped by type and then by name and description, kept for the
/// window's life; each can be shown as it is or as its change since the sample before, and dumped as Markdown.
/// </summary>
public sealed partial class DebugObjectProfilerPanel : DebugPanel
{
    /// <summary>The kinds recorded, with every kind derived from them.</summary>
    public static readonly Type[] SHOW_TYPES =
    [
        typeof(KeyframeClip), typeof(AssetArchive), typeof(SoundClip), typeof(Font), typeof(SceneObject), typeof(Shader),
        typeof(Material), typeof(Mesh), typeof(Texture),
    ];

    /// <summary>
    /// Rows drawn for each type while all types are shown; the constant below is the page size when
    /// one type is open.
    /// </summary>
    public const int ShowSampleCount = 5;
    public const int ShowSampleCountSelected = 100;

    private const float LIST_WIDTH = 250;
    private const float DESC_WIDTH = 300;
    private const float NUMBER_WIDTH = 80;
    private const string SAVE_PREFIX = "ObjectProfiler_";

    /// <summary>
    /// Must stay above SelectedEntry, which is built from it: static fields are initialised in the
    /// order of the text.
    /// </summary>
    private static readonly GuiStyle Entry = new();
    private static readonly GuiStyle SelectedEntry = DebugGui.WithBackground(Entry, Color.Grey);

    private readonly List<TimeSample> m_TimeSamples = [];
    /// <summary>
    /// Entry i is the change from sample i - 1 to sample i, and entry 0 is the first sample itself.
    /// Whatever adds to or removes from one list must do the same to the other, or DrawShown picks
    /// the wrong change.
    /// </summary>
    private readonly List<TimeSample> m_CompareTimeSamples = [];
    /// <summary>
    /// Null until the first sample is taken; after that it is an element of m_TimeSamples.
    /// </summary>
    private TimeSample? m_SelecedTimeSample;
    private bool m_Compare = true;
    /// <summary>
    /// Null shows all types in brief; otherwise only this type is drawn, page by page.
    /// </summary>
    private Type? m_SelectedType;
    private Vector2 m_ListPosition;
    private Vector2 m_ContentPosition;
    private int m_SelectPage;

    internal IReadOnlyList<TimeSample> timeSamples => m_TimeSamples;

    internal IReadOnlyList<TimeSample> compareTimeSamples => m_CompareTimeSamples;

    public static bool IsObjectShow(EngineObject item) => SHOW_TYPES.Any(kind => kind.IsInstanceOfType(item));

    /// <summary>What tells objects of one name apart: a length, a shader, a vertex count or a texture's format and size.</summary>
    public static string GetObjectDesc(EngineObject? item) => item switch
    {
        null => "",
        KeyframeClip clip => Text("{0:0.00}s", clip.Length),
        SoundClip sound => SoundLength(sound),
        Material material => material.Shader?.Name ?? "",
        Mesh mesh => Text("{0}vs", mesh.VertexCount),
        Texture texture => Text("{0} {1}x{2}", texture.Format, texture.Width, texture.Height),
        _ => "",
    };

    /// <summary>
    /// Searches from the front for the exact type and appends an empty record when there is none.
    /// The record returned is the one in the list, so a caller can count straight into it.
    /// </summary>
    public static TypeSample GetOrAddTypeSamples(List<TypeSample> list, Type type)
    {
        TypeSample? found = list.Find(entry => entry.type == type);
        if (found is null)
        {
            list.Add(found = new TypeSample(type));
        }

        return found;
    }

    /// <summary>
    /// The object built for the search becomes the new entry when nothing matches, with its count
    /// and size still zero.
    /// </summary>
    public static Sample GetOrAddSample(List<Sample> list, string name, string desc)
    {
        var wanted = new Sample(name, desc);
        Sample? found = list.Find(wanted.IsLike);
        if (found is null)
        {
            list.Add(found = wanted);
        }

        return found;
    }

    /// <summary>Records every object of the shown kinds, selects the new sample and keeps its change since the last.</summary>
    public void TakeSample()
    {
        // Rounded to whole seconds, so 12.6 is recorded as 13.
        var sample = new TimeSample((int)MathF.Round(Clock.RealTime));
        m_TimeSamples.Add(sample);
        m_SelecedTimeSample = sample;
        // Objects of one kind, name and description are many; the lists are searched only for the first of each.
        Dictionary<Type, TypeSample> kinds = [];
        // Two textures named "Icon", one 64x64 and one 128x128, differ in description and so get
        // an entry each.
        Dictionary<(Type type, string name, string desc), Sample> found = [];
        foreach (EngineObject item in ObjectRegistry.All<EngineObject>().Where(IsObjectShow))
        {
            long size = item.SizeInBytes;
            // Groups by the object's own type, so a type derived from a shown kind gets its own
            // record and not its base's.
            if (!kinds.TryGetValue(item.GetType(), out TypeSample? kind))
            {
                kinds[item.GetType()] = kind = GetOrAddTypeSamples(sample.typeSamples, item.GetType());
            }

            (Type, string, string) key = (kind.type, item.Name, GetObjectDesc(item));
            if (!found.TryGetValue(key, out Sample? entry))
            {
                found[key] = entry = GetOrAddSample(kind.samples, key.Item2, key.Item3);
            }

            (sample.count, sample.size) = (sample.count + 1, sample.size + size);
            (kind.count, kind.size) = (kind.count + 1, kind.size + size);
            (entry.count, entry.size) = (entry.count + 1, entry.size + size);
        }

        // Sorting waits until the loop is done, because the order depends on the finished sizes.
        sample.typeSamples.Sort(TypeSample.Order);
        sample.typeSamples.ForEach(kind => kind.samples.Sort(Sample.Order));
        // The new sample is already in the list, so [^2] is the one before it. After samples of 10
        // and 12 objects the stored change has a count of 2; the first sample has nothing before
        // it and stands for its own change.
        m_CompareTimeSamples.Add(m_TimeSamples.Count == 1 ? sample : CompareTimeSample(m_TimeSamples[^2], sample));
    }

    /// <summary>Writes a sample to a file in the dump folder, and has the platform show it.</summary>
    /// <returns>The file's path, or null when it could not be written, which is logged.</returns>
    public static string? SaveTimeSample(TimeSample timeSample, bool compare)
    {
        // Writes the sample as it is given: the caller picks the whole sample or the change, and
        // the compare flag only adds "_Compare" to the file's name. Counts and sizes of a change
        // can be negative.
        List<string> lines = [Text("### Total:{0} Objects ({1}) at {2}s", timeSample.count, Size(timeSample.size), timeSample.time)];
        foreach (TypeSample kind in timeSample.typeSamples)
        {
            lines.Add("----");
            lines.Add(Text(" * {0} {1} ({2})", kind.count, kind.type.FullName ?? kind.type.Name, Size(kind.size)));
            lines.Add("");
            lines.Add("| Name | Desc | Count | Size |");
            lines.Add("| - | - | - | - |");
            lines.AddRange(kind.samples.Select(entry => Text("| {0} | {1} | {2} | {3} |", entry.name, entry.desc, entry.count, Size(entry.size))));
        }

        // Only input/output and access errors end in the log and a null result; other exceptions
        // reach the caller.
        try
        {
            string stamp = DateTime.Now.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
            string path = DebugDump.Write(debugDir + SAVE_PREFIX + stamp + (compare ? "_Compare" : ""), ".md", string.Join('\n', lines));
            Log.Info($"The object profile was saved to {path}");
            FileViewer.Open(path);
            return path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The object profile could not be saved: {error.Message}");
            return null;
        }
    }

    public override void OnGUI()
    {
        AutoGui.BeginRow(new GuiSize(FillsWidth: true, FillsHeight: true));
        AutoGui.BeginColumn(new GuiSize(LIST_WIDTH));
        if (AutoGui.Button("Take Sample", new GuiSize(Height: 30, FillsWidth: true)))
        {
            TakeSample();
        }

        DrawSampleList();
        AutoGui.EndGroup();
        // Read after the button and the list, so a new sample or a new selection is drawn in the
        // same pass.
        if (m_SelecedTimeSample is { } selected)
        {
            AutoGui.BeginColumn(DebugGui.Filler);
            m_ContentPosition = AutoGui.BeginScrollView(m_ContentPosition);
            try
            {
                // The finally block closes the scroll view even when drawing the sample throws.
                DrawShown(selected);
            }
            finally
            {
                AutoGui.EndScrollView();
            }

            AutoGui.EndGroup();
        }

        AutoGui.EndGroup();
    }

    private static string Text(string format, params object[] arguments) => string.Format(CultureInfo.InvariantCulture, format, arguments);

    private static string Size(long size) => DebugToolUtil.GetSizeString(size);

    /// <summary>
    /// Turns the exception into an empty description, so that one such clip does not stop
    /// TakeSample halfway through the objects.
    /// </summary>
    private static string SoundLength(SoundClip sound)
    {
        try
        {
            return Text("{0:0.00}s", sound.Length);
        }
        catch (InvalidOperationException)
        {
            // A clip whose samples were let go has no length.
            return "";
        }
    }

    private static void DrawEntry(string name, string desc, string count, string size)
    {
        var number = new GuiSize(NUMBER_WIDTH);
        AutoGui.BeginRow(DebugGui.Filler);
        AutoGui.Label(name, DebugGui.Filler);
        AutoGui.Label(desc, new GuiSize(DESC_WIDTH));
        AutoGui.Label(count, number);
        AutoGui.Label(size, number);
        AutoGui.EndGroup();
    }

    private void DrawSampleList()
    {
        m_ListPosition = AutoGui.BeginScrollView(m_ListPosition, style: GuiStyle.Box);
        try
        {
            foreach (TimeSample sample in m_TimeSamples)
            {
                string text = Text("{0} Objects ({1}) at {2}s", sample.count, Size(sample.size), sample.time);
                // Samples are compared by reference, so two with equal figures are still told
                // apart. Without a press the selection stays as it was.
                m_SelecedTimeSample = AutoGui.Button(text, DebugGui.Filler, sample == m_SelecedTimeSample ? SelectedEntry : Entry)
                    ? sample
                    : m_SelecedTimeSample;
            }
        }
        finally
        {
            AutoGui.EndScrollView();
        }
    }

    private void DrawShown(TimeSample selected)
    {
        // Chosen before the toggle is drawn, so a flip of the toggle changes the tables from the
        // next pass on.
        TimeSample shown = m_Compare ? m_CompareTimeSamples[m_TimeSamples.IndexOf(selected)] : selected;
        AutoGui.BeginRow(DebugGui.Filler);
        m_Compare = AutoGui.Toggle(m_Compare, "<b>Compare With Previous Sample</b>", DebugGui.Filler);
        if (AutoGui.Button("Save", new GuiSize(NUMBER_WIDTH)))
        {
            SaveTimeSample(shown, m_Compare);
        }

        AutoGui.EndGroup();
        // The filter reads m_SelectedType while the loop runs, so opening a type in DrawType
        // already hides the types after it in this pass.
        foreach (TypeSample kind in shown.typeSamples.Where(kind => m_SelectedType is null || kind.type == m_SelectedType))
        {
            DrawType(kind);
        }
    }

    private void DrawType(TypeSample kind)
    {
        // Kept in a local because the button below may change the field; the rest of this pass is
        // drawn in the mode it began in.
        bool isOpen = m_SelectedType is not null;
        AutoGui.BeginRow(DebugGui.Filler);
        AutoGui.Label(Text("<b>{0} {1} ({2})</b>", kind.count, kind.type.Name, Size(kind.size)), DebugGui.Filler);
        if (AutoGui.Button(isOpen ? "All" : "Detail", new GuiSize(NUMBER_WIDTH)))
        {
            (m_SelectedType, m_SelectPage) = isOpen ? (null, m_SelectPage) : (kind.type, 0);
        }

        AutoGui.EndGroup();
        AutoGui.BeginColumn(DebugGui.Filler, GuiStyle.Box);
        DrawEntry("<b>Name</b>", "<b>Desc</b>", "<b>Count</b>", "<b>Size</b>");
        // Pages count from zero: page 2 skips 200 entries and shows the 201st to the 300th.
        IEnumerable<Sample> entries = isOpen
            ? kind.samples.Skip(m_SelectPage * ShowSampleCountSelected).Take(ShowSampleCountSelected)
            : kind.samples.Take(ShowSampleCount);
        foreach (Sample entry in entries)
        {
            DrawEntry(entry.name, entry.desc, entry.count.ToString(CultureInfo.InvariantCulture), Size(entry.size));
        }

        AutoGui.EndGroup();
        if (isOpen)
        {
            // Stored after the rows are drawn, so a change of page shows in the next pass.
            m_SelectPage = DrawPage(m_SelectPage, kind.samples.Count, ShowSampleCountSelected);
        }
    }
}
