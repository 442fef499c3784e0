using System.Globalization;

namespace VelaFramework;

/// <summary>
/// What the install trusts of the update server: the key whose public half the packer put into "ResourceConfig", and the
/// newest publication of each signed version that it has taken, kept in the preferences.
/// </summary>
internal static class UpdateTrust
{
    private static bool s_WarnedOfUnsignedUpdates;

    static UpdateTrust() => EngineSession.Ended += () => s_WarnedOfUnsignedUpdates = false;

    /// <summary>The public half of the key, or null for an install of older content, which is warned of once a start.</summary>
    /// <exception cref="FormatException">The configuration's key is not Base64.</exception>
    public static byte[]? InstalledKey()
    {
        if (ResourceManager.config?.updateKey is { Length: > 0 } key)
        {
            return Convert.FromBase64String(key);
        }

        if (!s_WarnedOfUnsignedUpdates)
        {
            s_WarnedOfUnsignedUpdates = true;
            Log.Warning("This install carries no update key, so its updates are taken unsigned. Pack it again to sign them.");
        }

        return null;
    }

    /// <summary>
    /// The publication that the install was packed with, 0 for one packed before installs carried it. The run that made
    /// the install signed the version list and the "Version.txt" of each installed group with it too.
    /// </summary>
    public static int InstalledPublication => ResourceManager.config?.updatePublication ?? 0;

    /// <summary>0 while none was taken.</summary>
    public static int NewestPublication(string keyId, string path) => Preferences.GetInt(PublicationKey(keyId, path));

    public static void TakePublication(string keyId, string path, int publication)
    {
        if (publication > NewestPublication(keyId, path))
        {
            Preferences.SetInt(PublicationKey(keyId, path), publication);
            Preferences.Save();
        }
    }

    // By key, since a new key comes with a new server tree, whose numbers begin again.
    private static string PublicationKey(string keyId, string path) =>
        string.Create(CultureInfo.InvariantCulture, $"HotUpdate_Publication_{keyId}_{path}");
}
