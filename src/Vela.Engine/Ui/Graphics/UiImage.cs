namespace Vela.Engine.Ui;

public enum ImageMode
{
    /// <summary>The sprite is stretched over the rectangle.</summary>
    Simple,

    /// <summary>The sprite's border keeps its size; only what lies within it stretches.</summary>
    Sliced,

    /// <summary>Only a share of the stretched sprite shows.</summary>
    Filled,
}

/// <summary>The edge from which a filled image grows.</summary>
public enum FillEdge
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>Shows a sprite, or without one a box of plain colour. A pixel of the sprite is one UI unit.</summary>
public class UiImage : UiGraphic, IPreferredSize
{
    [field: Stored]
    public Sprite? Sprite
    {
        get;
        set => ChangePicture(ref field, value);
    }

    [field: Stored]
    public ImageMode Mode
    {
        get;
        set => ChangeGeometry(ref field, value);
    }

    /// <summary>The share that a filled image shows, from 0 to 1.</summary>
    [field: Stored]
    public float FillAmount
    {
        get;
        set => ChangeGeometry(ref field, value > 0 ? Math.Min(value, 1) : 0);
    } = 1;

    [field: Stored]
    public FillEdge FillFrom
    {
        get;
        set => ChangeGeometry(ref field, value);
    }

    public float PreferredWidth => Sprite.Exists() ? Sprite.Rect.Width : 0;

    public float PreferredHeight => Sprite.Exists() ? Sprite.Rect.Height : 0;

    protected override Texture? MainTexture => Sprite.OrNull()?.Texture;

    /// <summary>Gives the rectangle the sprite's size.</summary>
    public void UseNativeSize()
    {
        if (Sprite.Exists())
        {
            UiRect.Size = Sprite.Rect.Size;
        }
    }

    protected override void OnPopulateMesh(UiMesh toFill)
    {
        if (Mode == ImageMode.Sliced && Sprite.Exists())
        {
            AddSlices(toFill, Sprite);
            return;
        }

        Rect shown = Mode != ImageMode.Filled ? new Rect(0, 0, 1, 1) : FillFrom switch
        {
            FillEdge.Left => new Rect(0, 0, FillAmount, 1),
            FillEdge.Right => new Rect(1 - FillAmount, 0, FillAmount, 1),
            FillEdge.Bottom => new Rect(0, 0, 1, FillAmount),
            _ => new Rect(0, 1 - FillAmount, 1, FillAmount),
        };
        AddPiece(toFill, shown, shown);
    }

    private static Vector2 PointIn(Rect rect, Vector2 share) => rect.Min + (rect.Size * share);

    private void AddSlices(UiMesh mesh, Sprite sprite)
    {
        var low = new Vector2(sprite.Border.X, sprite.Border.Y);
        var high = new Vector2(sprite.Border.Z, sprite.Border.W);

        // In a rectangle too small for them, the borders shrink until they meet.
        Vector2 room = Vector2.Max(Vector2.Max(UiRect.Size, low + high), new Vector2(float.Epsilon));
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / room, Vector2.One - (high / room), Vector2.One];
        ReadOnlySpan<Vector2> spriteCuts =
            [Vector2.Zero, low / sprite.Rect.Size, Vector2.One - (high / sprite.Rect.Size), Vector2.One];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                AddPiece(
                    mesh,
                    Rect.FromEdges(cuts[x].X, cuts[y].Y, cuts[x + 1].X, cuts[y + 1].Y),
                    Rect.FromEdges(spriteCuts[x].X, spriteCuts[y].Y, spriteCuts[x + 1].X, spriteCuts[y + 1].Y));
            }
        }
    }

    /// <summary>Draws a share of the sprite over a share of the rectangle.</summary>
    private void AddPiece(UiMesh mesh, Rect ofRect, Rect ofSprite)
    {
        if (ofRect is { Width: > 0, Height: > 0 })
        {
            Rect rect = UiRect.Rect;
            Rect uv = Sprite.Exists() ? Sprite.UvRect : default;
            mesh.AddQuad(
                PointIn(rect, ofRect.Min), PointIn(rect, ofRect.Max), PointIn(uv, ofSprite.Min), PointIn(uv, ofSprite.Max), Color);
        }
    }
}
