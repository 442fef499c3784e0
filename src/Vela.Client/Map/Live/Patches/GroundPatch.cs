using VelaFramework;

namespace Vela.Client.Map;

public enum SliceLoadState
{
    /// <summary>Not loaded.</summary>
    unloading,
    loading,

    /// <summary>Its load is over, with or without a picture.</summary>
    inused,

    /// <summary>Out of view, and waiting for a tick to unload it.</summary>
    unused,
    failed,
}

/// <summary>A picture on one field of a grid on the ground. It borrows its scene object and its texture from a cache.</summary>
public abstract class GroundPatch(int row, int col, int index, string filename, Transform? parent)
{
    public readonly int row = row;
    public readonly int col = col;

    /// <summary>Counts the grid's fields row by row, from 1.</summary>
    public readonly int index = index;
    public readonly string filename = filename;
    public readonly Transform? parent = parent;
    public SliceLoadState loadState;
    public SceneObject? sliceGameObject;
    public BaseRequest? mSliceRequest;

    // Made once: a patch that scrolls in and out of view is loaded again and again.
    private Action<object?>? _whenLoaded;

    private protected abstract GroundPatchCache Cache { get; }

    /// <summary>The size of a field on the ground, in map pixels.</summary>
    private protected abstract Vector2 FieldSize { get; }

    public void Load()
    {
        loadState = SliceLoadState.loading;
        sliceGameObject = BorrowObject();
        sliceGameObject.Transform.LocalPosition = new Vector3((col + 0.5f) * FieldSize.X, 0f, -(row + 0.5f) * FieldSize.Y);
        mSliceRequest = Cache.GetBaseRequest(filename, out bool needLoad);
        if (needLoad)
        {
            mSliceRequest.onComplete += _whenLoaded ??= OnLoadComplete;
        }
        else
        {
            FillTexture();
        }
    }

    /// <summary>Hands the object and the texture back to the cache.</summary>
    public void Unload()
    {
        Cache.RecycleBaseRequest(filename, mSliceRequest);
        Cache.RecycleSliceGameObject(sliceGameObject);
        Forget();
    }

    /// <summary>Lets go of the object and the texture for good.</summary>
    public void Destroy()
    {
        sliceGameObject?.Destroy();
        mSliceRequest?.Dispose();
        Forget();
    }

    public virtual void FillTexture()
    {
        sliceGameObject.OrNull()?.GetComponent<MapPicture>()!.Show(mSliceRequest?.res as Texture);
        loadState = SliceLoadState.inused;
    }

    public void OnLoadComplete(object? res) => FillTexture();

    private protected abstract SceneObject BorrowObject();

    private void Forget() => (sliceGameObject, mSliceRequest, loadState) = (null, null, SliceLoadState.unloading);
}
