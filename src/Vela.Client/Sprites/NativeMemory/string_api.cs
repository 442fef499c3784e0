namespace VelaFramework.NativeMemory;

/// <summary>Native copies of texts: bare UTF-16 units, without a terminator or a length.</summary>
internal static unsafe class string_api
{
    public static char* alloc(string? str)
    {
        if (string.IsNullOrEmpty(str))
        {
            return null;
        }

        var copy = (char*)NativeMemory_Utils.Allocate((long)str.Length * sizeof(char), sizeof(char));
        str.CopyTo(new Span<char>(copy, str.Length));
        return copy;
    }

    public static void free(char* str) => NativeMemory_Utils.Release(str);
}
