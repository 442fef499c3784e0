using Vela.Lua;

namespace VelaFramework;

/// <summary>Colours packed into an integer as 0xRRGGBBAA.</summary>
[LuaBound]
public static class ColorEx
{
    public static Color IntToColor(int rgba) => IntToColor32(rgba);

    public static Color32 IntToColor32(int rgba) => Color32.FromRgba((uint)rgba);
}
