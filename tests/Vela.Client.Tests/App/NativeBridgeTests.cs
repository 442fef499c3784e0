/*
 * Checks the bridge between scripts and the phone host as it behaves on a desktop. The constructor
 * puts a NativeBridge into the Lua global "bridge", which the test scripts then use. Calls go out
 * through its methods, and answers come back to handlers registered by name with
 * addNativeSelector, for a login only once a frame has passed. Payloads must stay out of the log.
 */
using Vela.Client.App;

namespace Vela.Client.Tests.App;

public sealed class NativeBridgeTests : GameTest
{
    public NativeBridgeTests() => LuaScript.Run("bridge = Vela.SceneObject('Bridge'):AddComponent(Vela.NativeBridge)");

    [Fact]
    public void The_host_answers_a_login_in_a_later_frame()
    {
        // The second registration must replace the first, since error as a handler would raise.
        // The assert at the end shows that no answer comes during the call itself.
        LuaScript.Run("""
            bridge:addNativeSelector("GN_accountLogin", error)
            bridge:addNativeSelector("GN_accountLogin", function(payload) login = require("cjson").decode(payload) end)
            bridge:GN_accountLogin("")
            assert(login == nil)
            """);
        Step();

        Assert.Equal("desktop/player", LuaManager.GetGlobal<string>("login.userId"));
    }

    [Fact]
    public void Every_call_reaches_a_method_of_the_host()
    {
        // Picks the methods whose single parameter is named "data", so a newly added call of that
        // form is covered without a change here.
        string[] calls = [.. typeof(NativeBridge).GetMethods()
            .Where(method => method.GetParameters() is [{ Name: "data" }])
            .Select(method => method.Name)];
        LuaScript.Run("for _, name in pairs(...) do bridge[name](bridge, 'secret') end", [calls]);
        Step();

        // The count guards against a filter that matches too little, with which the loop would
        // pass without testing anything.
        Assert.Equal(26, calls.Length);
        Assert.False(Logs.Contains("secret"));
        Assert.Throws<MissingMethodException>(() => PhoneHost.Current.Call("GN_unknown", ""));
    }

    [Fact]
    public void The_clipboard_round_trips_and_the_queries_answer()
    {
        Application.SystemMemoryInMegabytes = 8192;

        // 8192 MB are 8,589,934,592 bytes, more than an int can hold, so the answer is capped at
        // int.MaxValue.
        Assert.Equal(["复制", false, 1L, (long)int.MaxValue, true, true, true], LuaScript.Run("""
            bridge:GN_setClipboardText("复制")
            return bridge:GN_getClipboardText(""), bridge:HasNotch(), bridge:getDeviceRotation(),
                bridge:GN_getTotalMemorySizeInByte(), #bridge:GN_getCpuInfo() > 0, bridge:GN_isEmulator(), #bridge:GN_getNativeData() > 0
            """));
    }

    [Fact]
    public void A_callback_that_nobody_takes_is_a_warning_without_its_payload()
    {
        // The text before the slash names the handler and the rest is its payload, so "name/"
        // delivers an empty string. After the removal, one message has a name without a handler
        // and the other has no slash at all.
        LuaScript.Run("""
            bridge:addNativeSelector("name", function(payload) assert(payload == "") end)
            bridge:NativeMethodCB("name/")
            bridge:removeNativeSelector("name")
            bridge:NativeMethodCB("name/token")
            bridge:NativeMethodCB("token")
            """);

        Assert.False(Logs.Contains("token"));
        // Exactly two warnings are expected; the second may have any wording, as the check above
        // already rules out the payload.
        Assert.Collection(Logs.TakeWarnings(), line => Assert.Equal("unsolved NativeMethodCB name", line), _ => { });
    }
}
