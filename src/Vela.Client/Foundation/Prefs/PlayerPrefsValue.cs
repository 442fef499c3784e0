namespace VelaFramework;

/// <summary>The base of values kept in the preferences. Each change is saved at once, unless a batch is open.</summary>
public class PlayerPrefsValue
{
    private static int m_Save;
    private static bool m_Dirty;

    /// <summary>Opens a batch. Batches nest.</summary>
    public static void BeginUpdate() => m_Save++;

    /// <summary>Closes a batch; the outermost one saves.</summary>
    public static void EndUpdate()
    {
        m_Save--;
        Save();
    }

    public static void Save()
    {
        if (m_Save == 0 && m_Dirty)
        {
            Preferences.Save();
            m_Dirty = false;
        }
    }

    private protected static void SaveChange()
    {
        m_Dirty = true;
        Save();
    }
}
