using Vela.Lua;

namespace Vela.Client.App;

/// <summary>The scripts' handle on the desktop window's frame. The phone has none, so its operations are empty.</summary>
[LuaBound]
public sealed class ChangeWindowsTitle : Behaviour
{
    private static ChangeWindowsTitle? _instance;

    public static ChangeWindowsTitle Instance => PersistentComponent.FindOrCreate(ref _instance);

    public void ChangeTitle(string? title = null)
    {
    }

    public void ChangeICON(string? path = null)
    {
    }

    public int GetSystemTitleX() => 0;

    public int GetSystemScreenX() => 0;

    public int GetSystemScreenY() => 0;

    public int GetSystemScreenEX() => 0;

    public int GetSystemScreenEY() => 0;
}
