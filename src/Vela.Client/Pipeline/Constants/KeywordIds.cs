namespace Vela.Client.Pipeline;

/// <summary>The property ids and layer masks that several passes share.</summary>
public static class KeywordIds
{
    /// <summary>Camera n uses the entries 2n and 2n + 1 of the target tables.</summary>
    internal const int TargetsPerCamera = 2;
    internal const int MaxCameras = 10;

    public static readonly int[] _ColorTargets = TargetTable("__ColorTarget");
    public static readonly int[] _BackupTargets = TargetTable("__BackupTarget");
    public static readonly int[] _DepthTargets = TargetTable("__DepthTarget");

    public static readonly int blitTexId = ShaderId.Of(KeywordStrings._BlitTex);
    public static readonly int _ShadowBiasId = ShaderId.Of(KeywordStrings._ShadowBias);
    public static readonly int _LightDirectionId = ShaderId.Of(KeywordStrings._LightDirection);

    // A missing layer has the number -1, which shifts to bit 31.
    public static readonly int uiLayer = 1 << Layers.Find(KeywordStrings.UI);
    public static readonly int exceptUILayer = ~uiLayer;
    public static readonly int hudLayer = 1 << Layers.Find(KeywordStrings.HUD);

    private static int[] TargetTable(string prefix) =>
        [.. Enumerable.Range(0, MaxCameras * TargetsPerCamera).Select(index => ShaderId.Of($"{prefix}{index}"))];
}
