using SkiaSharp;

namespace Vela.Sample.Art;

/// <summary>Smooth, flat-coloured shapes in one call each.</summary>
public static class Brushes
{
    public static void Disc(this SKCanvas canvas, float x, float y, float radius, SKColor color) =>
        canvas.Oval(x, y, radius, radius, color);

    public static void Oval(this SKCanvas canvas, float x, float y, float radiusX, float radiusY, SKColor color)
    {
        using SKPaint paint = Fill(color);
        canvas.DrawOval(x, y, radiusX, radiusY, paint);
    }

    public static void Box(this SKCanvas canvas, float x, float y, float width, float height, float corner, SKColor color)
    {
        using SKPaint paint = Fill(color);
        canvas.DrawRoundRect(x, y, width, height, corner, corner, paint);
    }

    /// <summary>A line with round ends.</summary>
    public static void Stroke(this SKCanvas canvas, float x0, float y0, float x1, float y1, float width, SKColor color)
    {
        using SKPaint paint = Pen(color, width);
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>A piece of the oval in a rectangle, in degrees clockwise from the right.</summary>
    public static void Arc(this SKCanvas canvas, SKRect oval, float start, float sweep, float width, SKColor color)
    {
        using SKPaint paint = Pen(color, width);
        canvas.DrawArc(oval, start, sweep, useCenter: false, paint);
    }

    public static void Polygon(this SKCanvas canvas, SKColor color, params SKPoint[] corners)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly(corners, close: true);
        using SKPath path = outline.Detach();
        using SKPaint paint = Fill(color);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A star with one tip straight up. The radii are those of its tips and of the notches between them.</summary>
    public static void Star(this SKCanvas canvas, float x, float y, int tips, float radius, float innerRadius, SKColor color)
    {
        canvas.Polygon(color, [.. Enumerable.Range(0, 2 * tips).Select(Corner)]);

        SKPoint Corner(int number)
        {
            (float sin, float cos) = MathF.SinCos(number * MathF.PI / tips);
            float reach = number % 2 == 0 ? radius : innerRadius;
            return new SKPoint(x + sin * reach, y - cos * reach);
        }
    }

    /// <summary>Paints with the origin moved to a point.</summary>
    public static void At(this SKCanvas canvas, float x, float y, Action paint)
    {
        canvas.Save();
        canvas.Translate(x, y);
        paint();
        canvas.Restore();
    }

    private static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true };

    private static SKPaint Pen(SKColor color, float width) =>
        new() { Color = color, IsAntialias = true, IsStroke = true, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
}
