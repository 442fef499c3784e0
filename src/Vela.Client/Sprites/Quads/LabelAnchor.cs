namespace Vela.Client.Sprites;

/// <summary>The numbers by which scripts and templates say which part of a label or a bar stays in place.</summary>
internal static class LabelAnchor
{
    public const int Centre = 0;
    public const int Left = 1;
    public const int Right = 2;

    /// <summary>The share of the width that lies left of the anchor. An unknown number counts as the left edge.</summary>
    public static float ShareOf(int anchor) => anchor switch
    {
        Centre => 0.5f,
        Right => 1,
        _ => 0,
    };
}
