namespace Vela.Client.Sprites;

/// <summary>A component that draws sprites with a mesh of its own. It fills on its first frame and whenever it has changed.</summary>
public abstract class SpriteMeshBase : Behaviour
{
    /// <summary>Without one, nothing is drawn.</summary>
    [Stored] public Material? mat;

    [Stored] private Color mColor = Color.White;
    [Stored] private int mAnchor = LabelAnchor.Left;

    private bool isCanFill;

    private protected SpriteMeshBase() => Output = new OwnMesh(this);

    public Color Color { get => mColor; set => Change(ref mColor, value); }

    /// <summary>What stays in place: 1 the left edge, 2 the right edge, 0 the centre.</summary>
    public int Anchor { get => mAnchor; set => Change(ref mAnchor, value); }

    private protected OwnMesh Output { get; }

    /// <summary>Rebuilds the mesh now.</summary>
    public abstract void Fill();

    protected override void OnFirstFrame() => isCanFill = true;

    protected override void OnFrame()
    {
        if (isCanFill)
        {
            isCanFill = false;
            Fill();
        }
    }

    protected override void OnDestroy() => Output.Release();

    private protected void MarkChanged() => isCanFill = true;

    private protected void Change<T>(ref T setting, T value)
    {
        isCanFill |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }
}
