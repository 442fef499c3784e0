namespace Vela.Engine.Files;

/// <summary>What deflate data, bare or in a zlib or gzip wrapper, can and cannot hold.</summary>
public static class Deflate
{
    /// <summary>The most that it expands: a copy of 258 bytes coded in two bits. A claim of more is a lie.</summary>
    public const int MostRatio = 1032;
}
