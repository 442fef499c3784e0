using Vela.Lua;

namespace VelaFramework;

/// <summary>A UI graphic's colour from plain numbers.</summary>
[LuaBound]
public static class GraphicEx
{
    /// <summary>Sets the colour from 0xRRGGBBAA.</summary>
    public static void SetColor(this UiGraphic graphic, int rgba) => graphic.Color = ColorEx.IntToColor(rgba);

    public static void SetAlpha(this UiGraphic graphic, float alpha) => graphic.Color = graphic.Color with { A = alpha };
}

/// <summary>A raw image's texture rectangle from plain numbers.</summary>
[LuaBound]
public static class RawImageEx
{
    public static void SetUVRect(this UiRawImage image, float x, float y, float w, float h) => image.UvRect = new Rect(x, y, w, h);
}
