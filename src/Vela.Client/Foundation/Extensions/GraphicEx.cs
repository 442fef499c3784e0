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
