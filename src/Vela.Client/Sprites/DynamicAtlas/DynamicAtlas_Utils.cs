namespace VelaFramework.DynamicAtlas;

/// <summary>The packer's keys: FNV-1a over a text's UTF-16 units, low byte first, up to the first zero unit.</summary>
internal static class DynamicAtlas_Utils
{
    public static int hash32(string text) => (int)Hash(text, offsetBasis: 2166136261u, prime: 16777619u);

    public static long hash64(string text) => (long)Hash(text, offsetBasis: 14695981039346656037ul, prime: 1099511628211ul);

    private static T Hash<T>(string text, T offsetBasis, T prime) where T : IBinaryInteger<T>
    {
        T hash = offsetBasis;
        for (int i = 0; i < text.Length && text[i] != '\0'; i++)
        {
            hash = (hash ^ T.CreateTruncating((byte)text[i])) * prime;
            hash = (hash ^ T.CreateTruncating(text[i] >> 8)) * prime;
        }

        return hash;
    }
}
