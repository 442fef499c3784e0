namespace Vela.Engine.Assets;

/// <summary>A scene that is being loaded. Nothing changes on the screen until the load completes.</summary>
public sealed class SceneLoading : BackgroundLoad
{
    private readonly AssetLoading _loading;
    private readonly SceneLoadMode _mode;
    private Scene? _scene;
    private bool _abandoned;

    internal SceneLoading(AssetLoading loading, SceneLoadMode mode) => (_loading, _mode) = (loading, mode);

    /// <summary>Null when the archive has no such scene, or the load was abandoned.</summary>
    public Scene? Scene
    {
        get
        {
            Complete();
            return _scene;
        }
    }

    internal override Task Work => _loading.Work;

    /// <summary>Gives the scene up: one that is still on its way never appears, and one that has is unloaded.</summary>
    public void Abandon()
    {
        _abandoned = true;
        _scene?.Unload();
        _scene = null;
    }

    private protected override void OnComplete()
    {
        if (!_abandoned && _loading.Asset is SceneAsset asset)
        {
            _scene = asset.Open(_mode);

            // A creation callback of the new scene may have given it up.
            if (_abandoned)
            {
                Abandon();
            }
        }
    }
}
