/*
 * Draws the same letter from a whole texture, an upright atlas frame and a turned atlas frame, and
 * then again in three tints. WriteContent paints the pictures and writes a binary table that
 * describes the frames; the rectangles painted and the numbers in the table have to agree.
 * Populate shows the texture sprites at once, but the atlas loads in a routine, so its two letters
 * are created in the callback.
 */
using System.Text;
using SkiaSharp;
using Vela.Client.Map;
using Vela.Client.Sprites;
using Vela.Sample.Art;

namespace Vela.Sample.Scenes;

/// <summary>One lopsided letter from each kind of source and in each kind of tint.</summary>
public sealed class QuadSpriteScene : FlatScene
{
    public const int Zoom = 2;
    public const int LetterWidth = 30;
    public const int LetterHeight = 40;

    private const int AtlasSide = 128;

    public override string Name => "sprites";

    public override string Help => "Above: a whole texture, a tile frame, and one stored turned. Below: red, half alpha, grey.";

    /// <summary>The centre of a letter. Row 0 holds the sources and row 1 the tints.</summary>
    public static Vector3 CentreOf(int column, int row) => new((column - 1) * 140, 60 - (row * 120), 0);

    public override void WriteContent(ContentFolder content)
    {
        content.Paint("letter.png", LetterWidth, LetterHeight, PaintLetter);

        // The frames are packed edge to edge with a glaring neighbour, which must not show.
        content.Paint("tiles.png", AtlasSide, AtlasSide, canvas =>
        {
            canvas.Clear(SKColors.Magenta);
            canvas.At(10, 20, () => PaintLetter(canvas));
            // The turn maps a letter point (x, y) to (100 - y, 70 + x). The letter thus fills x 60
            // to 100 and y 70 to 100, which puts its stored corner at the (60, 70) given in the
            // table.
            canvas.Translate(60 + LetterHeight, 70);
            canvas.RotateDegrees(90);
            PaintLetter(canvas);
        });

        using var table = new MemoryStream();
        using var writer = new BinaryWriter(table);
        WriteShorts(writer, AtlasSide, AtlasSide);
        WriteFrame(writer, "tile1_5", 10, 20, rotated: false);
        WriteFrame(writer, "tile1_6", 60, 70, rotated: true);
        // BinaryWriter passes numbers and byte arrays straight to its stream, so the bytes are
        // complete before the writer is disposed. There are 108: 4 for the atlas size and 52 for
        // each frame.
        content.Write("tiles.bytes", table.ToArray());
    }

    protected override void Populate()
    {
        Texture letter = Load<Texture>("letter.png");
        NewSprite(CentreOf(0, 0)).Picture = letter;

        var atlas = new MapSpriteAtlas();
        // GetCellData is called from the callback because the frames are there to be looked up
        // once the load has reported back.
        Director().StartRoutine(atlas.load("tiles", (_, _) =>
        {
            ShowFrame(atlas.GetCellData("tile1_5")!, CentreOf(1, 0));
            ShowFrame(atlas.GetCellData("tile1_6")!, CentreOf(2, 0));
        }));

        (Color Tint, Vector4 Grey)[] looks =
            [(FrameData.redColor, Vector4.One), (FrameData.aphalColor, Vector4.One), (FrameData.color, new(0.3f, 0.6f, 0.1f, 1))];
        // The index is the column, so the looks stand at x = -140, 0 and 140, in the order of the
        // array.
        foreach ((int column, (Color tint, Vector4 grey)) in looks.Index())
        {
            CSSprite sprite = NewSprite(CentreOf(column, 1));
            sprite.Picture = letter;
            sprite.SetShader(sprite.MainMaterial, tint.ToVector(), grey);
        }
    }

    /// <summary>
    /// Paints an F, which looks different after any flip or quarter turn. The Clear blend first
    /// wipes the letter's own box to transparent, or the magenta of the atlas would show between
    /// the strokes.
    /// </summary>
    private static void PaintLetter(SKCanvas canvas)
    {
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear };
        canvas.DrawRect(0, 0, LetterWidth, LetterHeight, clear);
        canvas.Box(0, 0, 8, LetterHeight, 0, SKColors.Yellow);
        canvas.Box(0, 0, LetterWidth, 8, 0, SKColors.Yellow);
        canvas.Box(0, 16, 22, 8, 0, SKColors.Yellow);
    }

    /// <summary>
    /// The element type selects the short overload of Write, so each value takes two bytes.
    /// </summary>
    private static void WriteShorts(BinaryWriter writer, params short[] values) => Array.ForEach(values, writer.Write);

    /// <summary>
    /// Width and height are those of the upright letter even when the frame is stored turned; the
    /// flag, a four-byte integer, tells the two apart. The last four shorts describe an untrimmed
    /// picture 20 larger each way, 50 by 60.
    /// </summary>
    private static void WriteFrame(BinaryWriter writer, string name, short x, short y, bool rotated)
    {
        // PadRight does not shorten, so a name must fit in 32 characters or the fields after it
        // would shift.
        writer.Write(Encoding.ASCII.GetBytes(name.PadRight(32, '\0')));
        WriteShorts(writer, x, y, LetterWidth, LetterHeight);
        writer.Write(rotated ? 1 : 0);
        WriteShorts(writer, 0, 0, LetterWidth + 20, LetterHeight + 20);
    }

    // A tile frame hangs from the lower left corner of its untrimmed picture.
    private static void ShowFrame(MapSpriteData frame, Vector3 centre) =>
        NewSprite(centre - new Vector3(frame.size * Zoom / 2, 0)).SpriteData = frame;

    /// <summary>
    /// The z of the position is dropped, as Place puts everything at z = 0. Each sprite gets a new
    /// material, so the tinted letters do not share one with the plain ones.
    /// </summary>
    private static CSSprite NewSprite(Vector3 position)
    {
        CSSprite sprite = Place("Letter", position.X, position.Y).AddComponent<CSSprite>();
        sprite.Transform.LocalScale = new Vector3(Zoom);
        sprite.MainMaterial = new Material(Shader.Require("Mobile/ColorSet"));
        return sprite;
    }
}
