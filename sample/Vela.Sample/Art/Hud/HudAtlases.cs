using SkiaSharp;
using VelaFramework;

namespace Vela.Sample.Art;

/// <summary>Packs painted sprites into the head-up display's atlases, and writes the file that lists them.</summary>
public sealed class HudAtlases
{
    private const string Folder = "HUD/Atlas/";
    private const byte FileVersion = 4;
    private const int Width = 512;
    private const int Gap = 2;

    private readonly List<(UISpriteInfo Info, Action<SKCanvas> Paint)> _sprites = [];

    /// <summary>Adds a sprite, whose id is its place among all, from 1. It is painted from its top left corner.</summary>
    /// <param name="border">The columns and rows at its edges that a nine-slice does not stretch.</param>
    public void Add(string atlas, string name, int width, int height, Action<SKCanvas> paint, Int2 border = default)
    {
        Vector2 corner = FindRoom(atlas, width);
        var info = new UISpriteInfo
        {
            name = name,
            m_szAtlasName = atlas,
            outer = new Rect(corner.X, corner.Y, width, height),
            inner = new Rect(corner.X + border.X, corner.Y + border.Y, width - 2 * border.X, height - 2 * border.Y),
        };
        _sprites.Add((info, paint));
    }

    public void Write(ContentFolder content)
    {
        string[] atlases = [.. _sprites.Select(sprite => sprite.Info.m_szAtlasName).Distinct()];
        using CSerialize file = CSerialize.WriteStream();
        file.SetVersion(FileVersion);
        file.Write(FileVersion);
        file.Write(1); // How often the file has been saved.

        file.Write(_sprites.Count);
        foreach ((UISpriteInfo info, _) in _sprites)
        {
            file.Write(info.name);
            info.Serailize(file);
        }

        file.Write(atlases.Length);
        foreach (string atlas in atlases)
        {
            WriteAtlas(content, file, atlas);
        }

        content.Write(Folder + "assets_all.bytes", file.GetBuffer().AsSpan(0, file.GetBufferSize()));
    }

    private IEnumerable<Rect> AreasIn(string atlas) =>
        _sprites.Where(sprite => sprite.Info.m_szAtlasName == atlas).Select(sprite => sprite.Info.outer);

    private int HeightOf(string atlas) => (int)AreasIn(atlas).Max(area => area.YMax) + Gap;

    /// <summary>To the right of the last sprite, or else below all.</summary>
    private Vector2 FindRoom(string atlas, int width)
    {
        Rect last = AreasIn(atlas).LastOrDefault(new Rect(0, Gap, 0, 0));
        return last.XMax + width + 2 * Gap <= Width ? new Vector2(last.XMax + Gap, last.Y) : new Vector2(Gap, HeightOf(atlas));
    }

    private void WriteAtlas(ContentFolder content, CSerialize file, string atlas)
    {
        int height = HeightOf(atlas);
        content.Paint($"{Folder}{atlas}.png", Width, height, canvas =>
        {
            foreach ((UISpriteInfo info, Action<SKCanvas> paint) in _sprites.Where(sprite => sprite.Info.m_szAtlasName == atlas))
            {
                canvas.At(info.outer.X, info.outer.Y, () =>
                {
                    canvas.ClipRect(SKRect.Create(info.outer.Width, info.outer.Height));
                    paint(canvas);
                });
            }
        });

        // The id 0 leaves it to the registry to give one.
        (int pixelSize, int id, string shader, bool canScale) = (1, 0, "", false);
        file.Write(atlas);
        file.Write(atlas);
        file.Write(atlas + ".png");
        file.Write((int)UITexAtlas.Coordinates.Pixels);
        file.Write(pixelSize);
        file.Write(Width);
        file.Write(height);
        file.Write(id);
        file.Write(shader);
        file.Write(canScale);
    }
}
