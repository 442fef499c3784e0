/*
 * Builds text piece by piece in one builder that the static methods share through mSB. Text piles
 * up across calls, so a caller starts with Clear, then appends, then reads with ToString, which
 * leaves the text in place. Each Append returns the shared builder itself, not a copy.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

/// <summary>A shared text builder that keeps its text between calls. Main thread only.</summary>
[SuppressMessage("Design", "CA1050", Justification = "Scripts know the type by its bare name.")]
public sealed class CSStringBuilder
{
    private static CSStringBuilder mSB = new();

    private readonly StringBuilder strBuilder = new(1000);

    public static CSStringBuilder SB
    {
        get => mSB;
        // Later static calls work on the new instance and its text.
        set => mSB = value;
    }

    /// <summary>
    /// A null string adds nothing.
    /// </summary>
    public static StringBuilder Append(string? str) => mSB.strBuilder.Append(str);

    public static StringBuilder Append(string? str0, string? str1) => Append(str0).Append(str1);

    public static StringBuilder Append(string? str0, string? str1, string? str2) => Append(str0, str1).Append(str2);

    public static StringBuilder Append(string? str0, string? str1, string? str2, string? str3) =>
        Append(str0, str1, str2).Append(str3);

    public static StringBuilder Append(string? str0, string? str1, string? str2, string? str3, string? str4) =>
        Append(str0, str1, str2, str3).Append(str4);

    public static StringBuilder Append(string? str0, string? str1, string? str2, string? str3, string? str4, string? str5) =>
        Append(str0, str1, str2, str3, str4).Append(str5);

    /// <summary>
    /// Takes longer lists and values that are not strings. Numbers format the same in every
    /// culture, so 1.5 gives "1.5"; null items add nothing.
    /// </summary>
    public static StringBuilder Append(params object?[]? strs)
    {
        foreach (object? item in strs ?? [])
        {
            mSB.strBuilder.Append(System.Globalization.CultureInfo.InvariantCulture, $"{item}");
        }

        return mSB.strBuilder;
    }

    public static void Clear() => mSB.strBuilder.Clear();

    public static new string ToString() => mSB.strBuilder.ToString();
}
