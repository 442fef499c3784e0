/*
 * Takes a snapshot of the live engine objects of one type and draws it as a table in which rows
 * equal to the one above are marked. A press of the button runs TakeSample, which refills the
 * rows, sorts them and then counts repeats among neighbours. Drawing only reads the stored rows
 * and totals, so the table shows the state at the last press and not later changes.
 */
using System.Globalization;

namespace Vela.Client.DebugTools;

/// <summary>
/// On request, a sample of every live engine object of one kind, largest first, with likely duplicates (same name, type
/// and size) marked.
/// </summary>
/// <param name="displayName">What the page calls the kind, such as "Texture".</param>
public sealed class DebugMemoryProfilerPanel<T>(string displayName) : DebugScrollPanel where T : EngineObject
{
    /// <summary>The most rows that the list shows.</summary>
    public const int ShowSampleCount = 300;

    private const float TYPE_WIDTH = 240;
    private const float SIZE_WIDTH = 80;
    private const string HIGHLIGHT = "<color=yellow>{0}</color>";
    private static readonly string[] SIZE_UNITS = ["KB", "MB", "GB", "TB"];

    private readonly List<Sample> m_Samples = [];
    /// <summary>
    /// MinValue stands for "no sample taken yet" and makes DrawContent show the prompt in place of
    /// the table.
    /// </summary>
    private DateTime m_SampleTime = DateTime.MinValue;
    private long m_SampleSize;
    /// <summary>
    /// Leaves out the first row of each run of alike rows: three alike rows of 2048 bytes give 4096
    /// here and a count of 2.
    /// </summary>
    private long m_DuplicateSampleSize;
    private int m_DuplicateSimpleCount;

    internal IReadOnlyList<Sample> samples => m_Samples;

    internal int duplicateCount => m_DuplicateSimpleCount;

    internal long duplicateSize => m_DuplicateSampleSize;

    /// <summary>"1023 Bytes", "1.50 KB" and so on up to terabytes.</summary>
    public static string GetSizeString(long size)
    {
        if (size < 1024)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0} Bytes", size);
        }

        float scaled = size / 1024f;
        int unit = 0;
        // The limit is the size at which the next unit begins. 3145728 bytes start as 3072 KB,
        // pass the limit of 1 MB once and give "3.00 MB". The check on the unit stops at the last
        // entry, so 1024 TB stays "1024.00 TB".
        for (long limit = 1024L * 1024; unit < SIZE_UNITS.Length - 1 && size >= limit; limit *= 1024)
        {
            scaled /= 1024;
            unit++;
        }

        return string.Format(CultureInfo.InvariantCulture, "{0:F2} {1}", scaled, SIZE_UNITS[unit]);
    }

    /// <summary>Larger first; then by type and name, as people sort text.</summary>
    public static int SampleComparer(Sample a, Sample b)
    {
        // The operands are swapped to put larger sizes first; the texts decide only between equal
        // sizes.
        int order = b.Size.CompareTo(a.Size);
        CompareInfo texts = CultureInfo.InvariantCulture.CompareInfo;
        order = order != 0 ? order : texts.Compare(a.Type, b.Type);
        return order != 0 ? order : texts.Compare(a.Name, b.Name);
    }

    /// <summary>Replaces the sample with one of every live object of the kind.</summary>
    public void TakeSample()
    {
        m_SampleTime = DateTime.Now;
        (m_SampleSize, m_DuplicateSampleSize, m_DuplicateSimpleCount) = (0, 0, 0);
        m_Samples.Clear();
        foreach (EngineObject item in ObjectRegistry.All<T>())
        {
            long size = item.SizeInBytes;
            m_SampleSize += size;
            // The type is the object's own, not T, so a list of one kind can also name types
            // derived from it.
            m_Samples.Add(new Sample(item.Name, item.GetType().Name, size));
        }

        m_Samples.Sort(SampleComparer);
        // Only neighbours are compared, so this relies on the sort above, and it starts at 1
        // because the first row has none before it.
        for (int i = 1; i < m_Samples.Count; i++)
        {
            if (m_Samples[i].IsLike(m_Samples[i - 1]))
            {
                m_Samples[i].Highlight = true;
                m_DuplicateSampleSize += m_Samples[i].Size;
                m_DuplicateSimpleCount++;
            }
        }
    }

    protected override void DrawContent()
    {
        AutoGui.Label(Text("<b>{0} Runtime Memory Information</b>", displayName));
        AutoGui.BeginColumn(DebugGui.Filler, GuiStyle.Box);
        // The button comes before the check of the time, so a first press shows its result in the
        // same pass.
        if (AutoGui.Button(Text("Take Sample for {0}", displayName), new GuiSize(Height: 30)))
        {
            TakeSample();
        }

        if (m_SampleTime == DateTime.MinValue)
        {
            AutoGui.Label(Text("<b>Please take sample for {0} first.</b>", displayName));
        }
        else
        {
            AutoGui.Label(Summary());
            DrawSamples();
        }

        AutoGui.EndGroup();
    }

    /// <summary>
    /// Object names go in as arguments and not as part of the format, so braces in a name are
    /// printed as they are.
    /// </summary>
    private static string Text(string format, params object[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, format, arguments);

    private static void DrawRow(string name, string type, string size)
    {
        AutoGui.BeginRow(DebugGui.Filler);
        AutoGui.Label(name, DebugGui.Filler);
        AutoGui.Label(type, new GuiSize(TYPE_WIDTH));
        AutoGui.Label(size, new GuiSize(SIZE_WIDTH));
        AutoGui.EndGroup();
    }

    private string Summary()
    {
        string time = m_SampleTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        return m_DuplicateSimpleCount == 0
            ? Text("<b>{0} {1}s ({2}) obtained at {3}.</b>", m_Samples.Count, displayName, GetSizeString(m_SampleSize), time)
            : Text(
                "<b>{0} {1}s ({2}) obtained at {3}, while {4} {1}s ({5}) might be duplicated.</b>",
                m_Samples.Count,
                displayName,
                GetSizeString(m_SampleSize),
                time,
                m_DuplicateSimpleCount,
                GetSizeString(m_DuplicateSampleSize));
    }

    private void DrawSamples()
    {
        if (m_Samples.Count == 0)
        {
            return;
        }

        DrawRow(Text("<b>{0} Name</b>", displayName), "<b>Type</b>", "<b>Size</b>");
        // Only the rows drawn are cut; the summary still counts the whole sample.
        foreach (Sample sample in m_Samples.Take(ShowSampleCount))
        {
            string Shown(string text) => sample.Highlight ? Text(HIGHLIGHT, text) : text;
            DrawRow(Shown(sample.Name), Shown(sample.Type), Shown(GetSizeString(sample.Size)));
        }
    }

    /// <summary>One sampled object, kept as texts so that the sample holds no object alive.</summary>
    public sealed class Sample(string name, string type, long size)
    {
        private readonly string m_Name = name;
        private readonly string m_Type = type;
        private readonly long m_Size = size;
        private bool m_Highlight;

        public string Name => m_Name;

        public string Type => m_Type;

        public long Size => m_Size;

        /// <summary>Whether it may duplicate the sample before it.</summary>
        public bool Highlight
        {
            get => m_Highlight;
            set => m_Highlight = value;
        }

        /// <summary>
        /// Compares ordinally, so "Rock" and "rock" of one type and size are not alike.
        /// </summary>
        internal bool IsLike(Sample other) =>
            m_Size == other.m_Size
            && string.Equals(m_Name, other.m_Name, StringComparison.Ordinal)
            && string.Equals(m_Type, other.m_Type, StringComparison.Ordinal);
    }
}
