/*
 * Adds a texture and then its sprites, all from one picture file and its options. The file is
 * decoded first, but only to reject damage and learn its size: the texture is encoded from the
 * file's own bytes. Cut then yields the pieces, as the whole picture, listed rectangles or grid
 * cells, and each becomes a sprite that links back to the texture by path and type.
 */
namespace Vela.Packer.Import;

/// <summary>A PNG or JPEG file gives a texture, and one sprite of all of it or the sprites that its options cut it into.</summary>
internal static class PictureImporter
{
    private static readonly Vector2 Centre = new(0.5f);

    public static void Import(ImportContext context)
    {
        byte[] file = context.ReadBytes();
        Picture picture = DecodeOrFail(context, file);
        SourceValue options = context.ReadOptions().WithOnly(
            "filter", "wrap", "srgb", "mipmaps", "readable", "pixelsPerUnit", "pivot", "border", "sprites", "grid");
        context.Add(context.Name, TextureCodec.Encode(file, ReadTextureOptions(options)));

        var texture = new AssetLink(context.Source.Path, typeof(Texture));
        float pixelsPerUnit = options["pixelsPerUnit"] is { } given ? Positive<float>(given) : Sprite.DefaultPixelsPerUnit;
        // The pieces of a "sprites" list are read as this loop reaches them, so a bad one throws
        // after the texture and the sprites before it were added.
        foreach ((string name, Rect rect, SourceValue own) in Cut(options, context.Name, picture))
        {
            // A piece's own value comes first, then the file's, then the default. Grid cells carry
            // the grid's JSON, which has no pivot or border, so they take the file's.
            Vector2 pivot = (own["pivot"] ?? options["pivot"])?.AsVector2() ?? Centre;
            Vector4 border = (own["border"] ?? options["border"])?.AsVector4() ?? Vector4.Zero;
            // The pivot is given as a fraction of the piece and stored in pixels: (0.5, 0.5) of a
            // 64 x 32 piece becomes (32, 16).
            context.Add(name, SpriteCodec.Encode(texture, rect, pivot * rect.Size, pixelsPerUnit, border));
        }
    }

    private static Picture DecodeOrFail(ImportContext context, byte[] file)
    {
        try
        {
            return Picture.Read(file, pixelBudget: context.PixelBudget);
        }
        catch (InvalidDataException error)
        {
            throw context.Error($"the picture cannot be decoded. {error.Message}");
        }
    }

    private static TextureOptions ReadTextureOptions(SourceValue options)
    {
        var defaults = new TextureOptions();
        return new TextureOptions(
            options["filter"]?.AsEnum<TextureFilter>() ?? defaults.Filter,
            options["wrap"]?.AsEnum<TextureWrap>() ?? defaults.Wrap,
            options["srgb"]?.AsBool() ?? defaults.IsSrgb,
            options["mipmaps"]?.AsBool() ?? defaults.HasMipmaps,
            options["readable"]?.AsBool() ?? defaults.IsReadable);
    }

    private static IEnumerable<Piece> Cut(SourceValue options, string name, Picture picture) =>
        (options["sprites"], options["grid"]) switch
        {
            (null, null) => [new Piece(name, new Rect(0, 0, picture.Width, picture.Height), options)],
            ({ } sprites, null) => sprites.Items().Select(sprite => ReadPiece(sprite, picture)),
            (null, { } grid) => CutGrid(grid, name, picture),
            _ => throw options.Error("give either \"sprites\" or \"grid\"."),
        };

    private static Piece ReadPiece(SourceValue sprite, Picture picture)
    {
        SourceValue given = sprite.WithOnly("name", "rect", "pivot", "border").Required("rect");
        Vector4 rect = given.AsVector4();
        // A piece may touch the edge: in a picture 100 wide, x 90 with width 10 passes and width
        // 11 fails.
        if (rect is not { X: >= 0, Y: >= 0, Z: > 0, W: > 0 } || rect.X + rect.Z > picture.Width || rect.Y + rect.W > picture.Height)
        {
            throw given.Error($"this is no rectangle inside the picture of {picture.Width} x {picture.Height}.");
        }

        return new Piece(sprite.Required("name").AsText(), new Rect(rect.X, rect.Y, rect.Z, rect.W), sprite);
    }

    /// <summary>Equal cells in reading order, from the top left, named "file_0", "file_1" and so on.</summary>
    private static IEnumerable<Piece> CutGrid(SourceValue grid, string name, Picture picture)
    {
        grid.WithOnly("columns", "rows", "count");
        int columns = Positive<int>(grid.Required("columns"));
        int rows = Positive<int>(grid.Required("rows"));
        // This also refuses more cells than pixels along a side, as 64 % 100 leaves 64, so no cell
        // has a size of 0.
        if (picture.Width % columns != 0 || picture.Height % rows != 0)
        {
            throw grid.Error($"the picture of {picture.Width} x {picture.Height} does not divide into {columns} x {rows} cells.");
        }

        // A smaller count leaves out the last cells in reading order.
        int count = grid["count"] is { } given ? Positive<int>(given) : columns * rows;
        if (count > columns * rows)
        {
            throw grid.Error($"it has only {columns * rows} cells.");
        }

        (int width, int height) = (picture.Width / columns, picture.Height / rows);
        // Rows are counted from the top while y grows upwards, hence the flip. With 4 columns and
        // 2 rows in 64 x 64, cells are 16 x 32: cell 0 lies at (0, 32) and cell 5 at (16, 0).
        return Enumerable.Range(0, count).Select(cell =>
            new Piece($"{name}_{cell}", new Rect(cell % columns * width, (rows - 1 - (cell / columns)) * height, width, height), grid));
    }

    private static T Positive<T>(SourceValue value)
        where T : INumber<T> =>
            value.AsNumber<T>() is var number && number > T.Zero ? number : throw value.Error("must be above 0.");

    /// <summary>One sprite, with the JSON that may give it a pivot and a border of its own.</summary>
    private sealed record Piece(string Name, Rect Rect, SourceValue Options);
}
