namespace Vela.Engine.Ui;

/// <summary>Shows a texture, or a part of one, stretched over its rectangle.</summary>
public class UiRawImage : UiGraphic
{
    [field: Stored]
    public Texture? Texture
    {
        get;
        set => ChangePicture(ref field, value);
    }

    /// <summary>The part of the texture that is shown, in texture coordinates.</summary>
    [field: Stored]
    public Rect UvRect
    {
        get;
        set => ChangeGeometry(ref field, value);
    } = new(0, 0, 1, 1);

    protected override Texture? MainTexture => Texture;

    /// <summary>Makes the rectangle one unit for each texel shown.</summary>
    public void UseNativeSize()
    {
        if (Texture.Exists())
        {
            UiRect.Size = Vector2.Abs(new Vector2(Texture.Width, Texture.Height) * UvRect.Size);
        }
    }

    protected override void OnPopulateMesh(UiMesh toFill) =>
        toFill.AddQuad(UiRect.Rect.Min, UiRect.Rect.Max, UvRect.Min, UvRect.Max, Color);
}
