/*
 * Keeps small values in three dictionaries, one per kind, backed by a JSON file. The first access
 * loads the file into a cached object; reads and writes then touch only memory, and a flag records
 * whether anything differs from the disk. Saving writes the whole set when that flag is up. The
 * end of a session saves and then drops the cache, so the next access loads the file again.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vela.Engine.Storage;

/// <summary>
/// The player's small stored values, in the persistent-data folder. A key holds one value of one kind. Changes reach
/// the disk on <see cref="Save"/> and when the session ends. Main thread only.
/// </summary>
public static class Preferences
{
    /// <summary>
    /// Named literals let a float of NaN or infinity be written and read back. The nullable check
    /// makes a file with "Integers": null fail as JSON instead of yielding a null dictionary.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static Values? _values;
    private static bool _hasChanges;

    static Preferences() => EngineSession.Ended += () =>
    {
        // Must come before the reset, which discards the values and the flag that saving relies
        // on.
        Save();
        (_values, _hasChanges) = (null, false);
    };

    public static string FilePath => Path.Combine(Application.PersistentDataPath, "Preferences.json");

    private static Values Current => _values ??= Load();

    public static int GetInt(string key, int fallback = 0) => Current.Integers.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Current.Floats.GetValueOrDefault(key, fallback);

    public static string GetText(string key, string fallback = "") => Current.Texts.GetValueOrDefault(key) ?? fallback;

    public static void SetInt(string key, int value) => Set(Current.Integers, key, value);

    public static void SetFloat(string key, float value) => Set(Current.Floats, key, value);

    public static void SetText(string key, string value) => Set(Current.Texts, key, value);

    public static bool Contains(string key) =>
        Current.Integers.ContainsKey(key) || Current.Floats.ContainsKey(key) || Current.Texts.ContainsKey(key);

    /// <summary>
    /// The single | runs all three removals; || would stop at the first that succeeds. Removing an
    /// absent key leaves the flag as it was.
    /// </summary>
    public static void Remove(string key) =>
        _hasChanges |= Current.Integers.Remove(key) | Current.Floats.Remove(key) | Current.Texts.Remove(key);

    /// <summary>Writes the changes, if there are any. A failure is logged and leaves the old file whole.</summary>
    public static void Save()
    {
        if (!_hasChanges)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Application.PersistentDataPath);
            string temporary = FilePath + ".tmp";
            using (FileStream file = File.Create(temporary))
            {
                JsonSerializer.Serialize(file, Current, Format);
                file.Flush(flushToDisk: true);
            }

            // The rename comes after the flush and the closing of the stream, so the real name
            // only ever receives a fully written file. The flag falls last: after a failure it
            // stays up, and the next save tries again.
            File.Move(temporary, FilePath, overwrite: true);
            _hasChanges = false;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error($"The preferences could not be saved to {FilePath}: {failure.Message}");
        }
    }

    private static void Set<T>(Dictionary<string, T> values, string key, T value)
    {
        // Clears the key from every kind first: after SetInt("a", 1) and SetFloat("a", 2),
        // GetInt("a") gives its fallback.
        Remove(key);
        values[key] = value;
        _hasChanges = true;
    }

    private static Values Load()
    {
        try
        {
            // A missing file is a normal first start, while the JSON literal null counts as
            // damage.
            return File.Exists(FilePath)
                ? JsonSerializer.Deserialize<Values>(File.ReadAllText(FilePath), Format) ?? throw new JsonException("It is null.")
                : new Values();
        }
        catch (Exception failure) when (failure is JsonException || IsFileFailure(failure))
        {
            SetAside(failure.Message);
            return new Values();
        }
    }

    private static void SetAside(string reason)
    {
        string aside = FilePath + ".damaged";
        try
        {
            // Replaces any earlier damaged copy.
            File.Move(FilePath, aside, overwrite: true);
            Log.Warning($"The preferences cannot be read, so the defaults apply. The file is kept as {aside}. {reason}");
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Warning($"The preferences in {FilePath} cannot be read, so the defaults apply. {reason}");
        }
    }

    private static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    private sealed class Values
    {
        public Dictionary<string, int> Integers { get; init; } = [];

        public Dictionary<string, float> Floats { get; init; } = [];

        public Dictionary<string, string> Texts { get; init; } = [];
    }
}
