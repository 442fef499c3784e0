using VelaFramework;

namespace Vela.Client.Sprites;

/// <summary>A text made of one child sprite renderer for each glyph. Surplus children are kept, inactive.</summary>
public sealed class CSSpriteRenderAtlasLabel : Behaviour
{
    [Stored] public CSSpriteRender? template;

    /// <summary>0 centres the text on the origin, 2 ends it there, anything else starts it there.</summary>
    [Stored] public int anchor;

    [Stored] public CSSpriteAtlasChar? spriteAtlas;
    [Stored] public float SpaceX;

    [Stored] private string? mText;

    // Stored so that a clone of a filled label takes over the children it was cloned with.
    [Stored] private List<CSSpriteRender> poolList = [];

    public string? text
    {
        get => mText;
        set
        {
            if (mText != value)
            {
                mText = value;
                Fill();
            }
        }
    }

    /// <summary>The width of the glyphs, each with its spacing, the last one too.</summary>
    public float TotalWidth { get; private set; }

    /// <summary>The number of glyphs placed.</summary>
    public int Count { get; private set; }

    public void Fill()
    {
        (Count, TotalWidth) = (0, 0);
        template.OrNull()?.SceneObject.IsActive = false;
        poolList.RemoveAll(static child => !child.Exists());
        foreach (char character in mText.AsSpan())
        {
            if (spriteAtlas.OrNull()?.GetSpriteChar(character) is { } glyph && NextChild() is { } child)
            {
                child.sprite = glyph;
                child.SceneObject.IsActive = true;
                TotalWidth += glyph.LocalRect.Width + SpaceX;
                Count++;
            }
        }

        for (int i = Count; i < poolList.Count; i++)
        {
            poolList[i].SceneObject.IsActive = false;
        }

        UpdatePos();
    }

    public void UpdatePos()
    {
        float pen = -TotalWidth * LabelAnchor.ShareOf(anchor);
        for (int i = 0; i < Count; i++)
        {
            float width = poolList[i].sprite?.LocalRect.Width ?? 0;
            poolList[i].Transform.LocalPosition = new Vector3(pen + (width / 2), 0, 0);
            pen += width + SpaceX;
        }
    }

    /// <summary>Destroys every child at once.</summary>
    public void Clear()
    {
        poolList.ForEach(static child => child.OrNull()?.SceneObject.DestroyNow());
        poolList.Clear();
        Count = 0;
    }

    protected override void OnCreate() => Fill();

    private CSSpriteRender? NextChild()
    {
        if (Count == poolList.Count && template.Exists())
        {
            SceneObject clone = template.SceneObject.Instantiate(Transform);
            clone.HideFlags = HideFlags.NotSaved;
            clone.Transform.SetIdentity();
            poolList.Add(clone.GetComponent<CSSpriteRender>()!);
        }

        return poolList.ElementAtOrDefault(Count);
    }
}
