namespace Vela.Engine.Assets;

/// <summary>The base of assets that are nothing but their <see cref="StoredAttribute">stored fields</see>.</summary>
public abstract class SettingsAsset : EngineObject
{
    /// <summary>Called once the stored fields have been read from an archive.</summary>
    protected internal virtual void OnLoaded()
    {
    }
}
