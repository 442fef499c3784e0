using Vela.Client.App;

namespace VelaFramework;

/// <summary>Calls Lua functions, named by paths such as "Town.OnGate", with the transform that entered or left and a text.</summary>
public sealed class SceneAreaActionLua : SceneAreaActionBase
{
    [Stored] public string? onEnter;
    [Stored] public string onEnterArgs = "";
    [Stored] public string? onLeave;
    [Stored] public string onLeaveArgs = "";

    private Action<Transform, string>? m_OnEnterFunc;
    private Action<Transform, string>? m_OnLeaveFunc;

    /// <summary>Looked up at every use until the scripts have defined it, and kept from then on.</summary>
    public Action<Transform, string>? onEnterFunc => m_OnEnterFunc ??= Resolve(onEnter);

    /// <inheritdoc cref="onEnterFunc"/>
    public Action<Transform, string>? onLeaveFunc => m_OnLeaveFunc ??= Resolve(onLeave);

    public override void OnObjectEnter(Transform t) => onEnterFunc?.Invoke(t, onEnterArgs);

    public override void OnObjectLeave(Transform t) => onLeaveFunc?.Invoke(t, onLeaveArgs);

    private static Action<Transform, string>? Resolve(string? path) =>
        string.IsNullOrEmpty(path) ? null : LuaManager.GetGlobal<Action<Transform, string>>(path);
}
