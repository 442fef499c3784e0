namespace VelaFramework;

/// <summary>A scratch list for the main thread.</summary>
public static class Temp<T>
{
    private static readonly List<T> m_List = [];

    /// <summary>The one shared list, emptied. Finish with it before calling anything that may ask for it too.</summary>
    public static List<T> list
    {
        get
        {
            m_List.Clear();
            return m_List;
        }
    }
}
