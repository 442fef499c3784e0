using SkiaSharp;

namespace Vela.Sample.Art;

/// <summary>A folder of source files for the packer, which the sample's code fills.</summary>
public sealed class ContentFolder(string root)
{
    private const int JpegQuality = 88;

    /// <summary>The scripts and templates of sample/content, which the build copies beside the program.</summary>
    public static string Authored { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public string Root { get; } = root;

    public void Write(string path, string text) => File.WriteAllText(Prepare(path), text);

    public void Write(string path, ReadOnlySpan<byte> bytes) => File.WriteAllBytes(Prepare(path), bytes);

    /// <summary>Paints a picture on a transparent canvas whose y runs downward, and saves it as PNG or, by its name, JPEG.</summary>
    public void Paint(string path, int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            paint(canvas);
        }

        bool isJpeg = path.EndsWith(".jpg", StringComparison.Ordinal);
        using SKData encoded = bitmap.Encode(isJpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, JpegQuality);
        Write(path, encoded.AsSpan());
    }

    private string Prepare(string path)
    {
        string fullPath = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        return fullPath;
    }
}
