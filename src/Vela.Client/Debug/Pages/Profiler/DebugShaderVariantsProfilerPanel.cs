using System.Globalization;

namespace Vela.Client.DebugTools;

/// <summary>
/// On request, the shader variants that materials use: each shader with its switched-on keywords, and how many materials
/// use it. The window does not list this page by itself; a build that wants it adds it with <see cref="DebugTool.AddPanel"/>.
/// </summary>
public sealed class DebugShaderVariantsProfilerPanel : DebugScrollPanel
{
    private const float MATERIAL_WIDTH = 240;
    private const float COUNT_WIDTH = 80;

    private readonly List<Sample> m_Samples = [];
    private DateTime m_SampleTime = DateTime.MinValue;

    internal IReadOnlyList<Sample> samples => m_Samples;

    /// <summary>The texts with <paramref name="split"/> between them; empty for none.</summary>
    public static string Concat(IReadOnlyList<string>? texts, string split) => texts is null ? "" : string.Join(split, texts);

    public static int SampleComparer(Sample a, Sample b) => CultureInfo.InvariantCulture.CompareInfo.Compare(a.name, b.name);

    /// <summary>Replaces the sample with the variants of every material now in memory that has keywords on.</summary>
    public void TakeSample()
    {
        m_SampleTime = DateTime.Now;
        m_Samples.Clear();
        foreach (Material material in ObjectRegistry.All<Material>())
        {
            string[] keywords = material.Keywords;
            if (keywords.Length == 0)
            {
                continue;
            }

            string key = (material.Shader?.Name ?? "") + ":" + Concat(keywords, " ");
            if (m_Samples.Find(sample => string.Equals(sample.name, key, StringComparison.Ordinal)) is { } found)
            {
                found.count++;
            }
            else
            {
                m_Samples.Add(new Sample(key, material.Name) { count = 1 });
            }
        }

        m_Samples.Sort(SampleComparer);
    }

    protected override void DrawContent()
    {
        AutoGui.Label("<b>Shader Variants Information</b>");
        AutoGui.BeginColumn(DebugGui.Filler, GuiStyle.Box);
        if (AutoGui.Button("Take Sample for Shader Variants", new GuiSize(Height: 30)))
        {
            TakeSample();
        }

        if (m_SampleTime == DateTime.MinValue)
        {
            AutoGui.Label("<b>Please take sample for Shader Variants first.</b>");
        }
        else
        {
            string time = m_SampleTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            AutoGui.Label(string.Format(CultureInfo.InvariantCulture, "<b>{0} Shader Variants obtained at {1}.</b>", m_Samples.Count, time));
            if (m_Samples.Count > 0)
            {
                DrawRow("<b>Name</b>", "<b>Material</b>", "<b>Count</b>");
            }

            foreach (Sample sample in m_Samples)
            {
                DrawRow(sample.name, sample.material, sample.count.ToString(CultureInfo.InvariantCulture));
            }
        }

        AutoGui.EndGroup();
    }

    private static void DrawRow(string name, string material, string count)
    {
        AutoGui.BeginRow(DebugGui.Filler);
        AutoGui.Label(name, DebugGui.Filler);
        AutoGui.Label(material, new GuiSize(MATERIAL_WIDTH));
        AutoGui.Label(count, new GuiSize(COUNT_WIDTH));
        AutoGui.EndGroup();
    }

    /// <summary>One variant: equal when the variant keys are.</summary>
    public sealed class Sample(string name, string material) : IEquatable<Sample>
    {
        public readonly string name = name;
        public readonly string material = material;
        public int count;

        public bool Equals(Sample? other) => other is not null && string.Equals(name, other.name, StringComparison.Ordinal);

        public override bool Equals(object? obj) => Equals(obj as Sample);

        public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(name);
    }
}
