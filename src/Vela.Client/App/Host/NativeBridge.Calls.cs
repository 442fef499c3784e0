/*
 * Forwards the scripts' calls to the phone's host activity. Void members go through Request, which
 * drops the result, while the others return the host's answer directly through Query. Query is the
 * one place that decides between the editor's fixed value and a real call through NativeBridgeAND.
 * A later answer to a request arrives as text and reaches the function registered with
 * addNativeSelector under the name it carries.
 */
using System.Runtime.CompilerServices;
using VelaFramework;

namespace Vela.Client.App;

// The host's methods. Each member calls the one of its own name; answers to requests come through NativeMethodCB.
public sealed partial class NativeBridge
{
    // Accounts and launching

    public void GN_initNativeFunc(string data) => Request(data);

    public void GN_requestNativeData(string data) => Request(data);

    public void GN_requestAllowLaunch(string data) => Request(data);

    public void GN_checkApkUpdate(string data) => Request(data);

    public void GN_accountLogin(string data) => Request(data);

    public void GN_accountLogout(string data) => Request(data);

    /// <summary>
    /// Goes out to the host like the GN_ members around it, despite the different prefix.
    /// </summary>
    public void NG_RealNameInfo(string data) => Request(data);

    public void GN_requestRealName(string data) => Request(data);

    public void GN_restartGame(string data) => Request(data);

    public void GN_finishGame(string data) => Request(data);

    // What the game reports

    public void GN_selectGameMod(string data) => Request(data);

    public void GN_onCallOF(string data) => Request(data);

    public void GN_onUserIDUpdated(string data) => Request(data);

    public void GN_onSelectServer(string data) => Request(data);

    public void GN_onNewRole(string data) => Request(data);

    public void GN_onEnterGame(string data) => Request(data);

    public void GN_onLevelChanged(string data) => Request(data);

    public void GN_SendGameInfo(string data) => Request(data);

    public void GN_LoadGameInfo(string data) => Request(data);

    // Other apps

    public void GN_startQQ(string data) => Request(data);

    public void GN_joinQQ(string data) => Request(data);

    public void GN_joinQQGroup(string data) => Request(data);

    public void GN_startWX(string data) => Request(data);

    public void GN_joinWXGroup(string data) => Request(data);

    public void GN_setClipboardText(string data) => Request(data);

    // Queries, answered at once. Each names what the editor answers, which has no host.

    public string GN_getClipboardText(string data) => Query(nameof(GN_getClipboardText), "", data);

    /// <summary>
    /// The name is written out because the host's method starts with a small letter, so nameof
    /// would not match it.
    /// </summary>
    public bool HasNotch() => Query("hasNotch", false);

    public int getDeviceRotation() => Query(nameof(getDeviceRotation), 1);

    public int GN_getTotalMemorySizeInByte() => Query(nameof(GN_getTotalMemorySizeInByte), 0);

    public string GN_getCpuInfo() => Query(nameof(GN_getCpuInfo), "");

    public bool GN_isEmulator() => Query(nameof(GN_isEmulator), false);

    /// <summary>
    /// Returns its text at once, unlike GN_requestNativeData, which returns nothing.
    /// </summary>
    public string GN_getNativeData() => Query(nameof(GN_getNativeData), "");

    /// <summary>
    /// The compiler fills in the calling member's name, so renaming a member changes which host
    /// method is called. With object as the type, whatever the host returns passes the cast, null
    /// included.
    /// </summary>
    private static void Request(string data, [CallerMemberName] string method = "") => Query<object?>(method, null, data);

    /// <summary>
    /// In the editor the singleton is not touched, so no host is needed there. On the phone the
    /// result is cast to T: for int and bool the host must return exactly that type, and null would
    /// throw.
    /// </summary>
    private static T Query<T>(string method, T inEditor, string? data = null) =>
        Platform.isEditor ? inEditor : NativeBridgeAND.instance.Call<T>(method, data);
}
