using Vela.Lua;

namespace Vela.Client.Sprites;

/// <summary>A label that refills itself, at most once a frame, whenever it is dirty.</summary>
[LuaBound]
public class CSLabel : CSOutlineLabel
{
    private static readonly List<OnTextureRebuildCallback?> fontRebuildCallBackList = [];

    static CSLabel() => Font.TextureRebuilt += OnFontRebuildCallBack;

    public delegate void OnTextureRebuildCallback(Font font);

    /// <summary>Adds a callback for whenever any font's texture has been repacked.</summary>
    public static void RegFontRebuild(OnTextureRebuildCallback? callback) => fontRebuildCallBackList.Add(callback);

    public static void UnRegFontRebuild(OnTextureRebuildCallback? callback) => fontRebuildCallBackList.Remove(callback);

    public static void OnFontRebuildCallBack(Font font)
    {
        // Backwards, so that a callback may remove itself. One that fails must not leave the other labels garbled.
        for (int i = fontRebuildCallBackList.Count - 1; i >= 0; i--)
        {
            Log.Guard(static call => fontRebuildCallBackList.ElementAtOrDefault(call.i)?.Invoke(call.font), (i, font));
        }

        ResetMaterialFontSize(font);
    }

    /// <summary>Shows two texts in a row, each in its own colour.</summary>
    public void SetTwoColTex(string? left, string? right, Color color1, Color color2)
    {
        text = left + right;
        color = color1;
        SetRightColor(left?.Length ?? 0, color2);
    }

    protected override void OnFirstFrame()
    {
        // A text that came with the template, or before the font, has not asked for its glyphs yet.
        if (!string.IsNullOrEmpty(text))
        {
            RequestGlyphs();
        }
    }

    protected override void OnFrame()
    {
        if (IsApplyFill)
        {
            Fill();
        }
    }
}
