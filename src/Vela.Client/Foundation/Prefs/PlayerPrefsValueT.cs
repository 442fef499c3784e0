namespace VelaFramework;

/// <summary>A value under a fixed key. It is read once, so it does not see what other code stores there later.</summary>
public abstract class PlayerPrefsValueT<T>(string key, T defaultValue) : PlayerPrefsValue
{
    public readonly string key = key;

    protected T m_Value = defaultValue;

    private bool m_ValueGetted;

    public T value
    {
        get
        {
            if (!m_ValueGetted)
            {
                m_Value = DoGet(m_Value);
                m_ValueGetted = true;
            }

            return m_Value;
        }
        set => Set(value);
    }

    public static implicit operator T(PlayerPrefsValueT<T> stored) => stored.value;

    public void Set(T newValue)
    {
        if (!EqualityComparer<T>.Default.Equals(newValue, value))
        {
            m_Value = newValue;
            DoSet();
            SaveChange();
        }
    }

    public override string ToString() => FormattableString.Invariant($"{value}");

    protected abstract T DoGet(T defaultValue);

    /// <summary>Stores <see cref="m_Value"/> under <see cref="key"/>.</summary>
    protected abstract void DoSet();
}

/// <summary>A truth value, stored as 1 or 0.</summary>
public sealed class PlayerPrefsBool(string key, bool defaultValue = false) : PlayerPrefsValueT<bool>(key, defaultValue)
{
    protected override bool DoGet(bool defaultValue) => Preferences.GetInt(key, defaultValue ? 1 : 0) != 0;

    protected override void DoSet() => Preferences.SetInt(key, m_Value ? 1 : 0);
}

/// <summary>A stored number.</summary>
public sealed class PlayerPrefsFloat(string key, float defaultValue = 0) : PlayerPrefsValueT<float>(key, defaultValue)
{
    protected override float DoGet(float defaultValue) => Preferences.GetFloat(key, defaultValue);

    protected override void DoSet() => Preferences.SetFloat(key, m_Value);
}
