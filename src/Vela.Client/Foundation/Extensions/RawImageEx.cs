using Vela.Lua;

namespace VelaFramework;

/// <summary>A raw image's texture rectangle from plain numbers.</summary>
[LuaBound]
public static class RawImageEx
{
    public static void SetUVRect(this UiRawImage image, float x, float y, float w, float h) =>
        image.UvRect = new Rect(x, y, w, h);
}
