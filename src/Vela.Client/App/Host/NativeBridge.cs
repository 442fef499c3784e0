using Vela.Lua;

namespace Vela.Client.App;

/// <summary>Lets the scripts call the phone's host activity, and hands its later answers to their functions.</summary>
[LuaBound]
public sealed partial class NativeBridge : Behaviour
{
    /// <summary>The bridge that was created last. The host's answers go to it.</summary>
    public static NativeBridge? instance;

    private readonly Dictionary<string, LuaFunction> _nativeSelector = [];

    public void addNativeSelector(string methodName, LuaFunction function) => _nativeSelector[methodName] = function;

    public void removeNativeSelector(string methodName) => _nativeSelector.Remove(methodName);

    /// <summary>The host's way back: a method name, a "/" and a payload. The payload may hold a token, so it is never logged.</summary>
    public void NativeMethodCB(string text)
    {
        if (text.Split('/', 2) is not [string methodName, string payload])
        {
            Log.Warning("NativeMethodCB got a text without \"/\", and dropped it");
        }
        else if (_nativeSelector.TryGetValue(methodName, out LuaFunction? function))
        {
            function.Call(payload);
        }
        else
        {
            Log.Warning("unsolved NativeMethodCB " + methodName);
        }
    }

    public void NG_test(string text)
    {
        Log.Info("NG_test___");
        Log.Info(text);
    }

    protected override void OnCreate()
    {
        instance = this;
        PhoneHost.MessageReceived += OnHostMessage;
    }

    protected override void OnDestroy() => PhoneHost.MessageReceived -= OnHostMessage;

    private void OnHostMessage(string text)
    {
        if (instance == this)
        {
            NativeMethodCB(text);
        }
    }
}
