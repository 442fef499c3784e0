namespace Vela.Engine.Text;

/// <summary>Reads the colours that markup may name.</summary>
public static class ColorNames
{
    /// <summary>The colour of a lower-case name such as "red", or null.</summary>
    public static Color32? Find(ReadOnlySpan<char> name) => name switch
    {
        "black" => Color.Black,
        "blue" => Color.Blue,
        "clear" => Color.Clear,
        "cyan" => Color.Cyan,
        "gray" or "grey" => Color.Grey,
        "green" => Color.Green,
        "magenta" => Color.Magenta,
        "red" => Color.Red,
        "white" => Color.White,
        "yellow" => Color.Yellow,
        _ => (Color32?)null,
    };

    /// <summary>A name, or "#" and hexadecimal digits; null for anything else.</summary>
    public static Color32? Parse(ReadOnlySpan<char> text) => Color32.TryParse(text, out Color32 color) ? color : Find(text);
}
