using Vela.Client.App;
using Vela.Lua;

namespace Vela.Client.Models;

/// <summary>Runs a behaviour that the scripts make: its "OnStart", "OnUpdate" and "OnComplete" follow the window.</summary>
public sealed class ActionLuaData : ActionBaseData
{
    /// <summary>Which behaviour the scripts' factory makes.</summary>
    [Stored] public string luaClass = "";

    /// <summary>Handed to the factory as it stands.</summary>
    [Stored] public string data = "";

    public override ActionBase Create(ActionPlayer player) => new ActionLua(player, this);

    public override string GetName() => NameWith(luaClass);
}

/// <inheritdoc cref="ActionLuaData"/>
/// <remarks>
/// A stop reaches the script as its complete function. An error in the script is logged and the play goes on. Once the
/// scripts restart, the action ends without a word to the dropped machine, and lets go of what it held there.
/// </remarks>
public sealed class ActionLua : ActionBase<ActionLuaData>
{
    /// <summary>The scripts' function (luaClass, data, player) -> behaviour table.</summary>
    private const string FactoryPath = "Action.CreateAction";

    private static LuaFunction? m_LuaCreateAction;

    private LuaTable? m_Table;
    private LuaFunction? m_OnStart;
    private LuaFunction? m_OnUpdate;
    private LuaFunction? m_OnComplete;
    private bool m_Outlived;

    public ActionLua(ActionPlayer player, ActionLuaData data)
        : base(player, data)
    {
        if (!isPlaying || string.IsNullOrEmpty(data.luaClass) || Factory() is not { } factory)
        {
            return;
        }

        m_Table = Guarded(() => factory.Call<LuaTable?>(data.luaClass, data.data, player));
        if (m_Table != null)
        {
            m_OnStart = Guarded(() => m_Table.Get<LuaFunction>("OnStart"));
            m_OnUpdate = Guarded(() => m_Table.Get<LuaFunction>("OnUpdate"));
            m_OnComplete = Guarded(() => m_Table.Get<LuaFunction>("OnComplete"));
        }
    }

    public override void OnStart() => Call(m_OnStart);

    public override void OnUpdate(float time) => Call(m_OnUpdate, time);

    public override void OnComplete() => Call(m_OnComplete);

    /// <summary>Ends the action for good once its machine is no longer the scripts' own.</summary>
    private bool OutlivedItsMachine()
    {
        if (!m_Outlived)
        {
            if (m_Table is not { } table || LuaManager.IsCurrent(table.Machine))
            {
                return false;
            }

            m_Outlived = true;
            (m_Table, m_OnStart, m_OnUpdate, m_OnComplete) = (null, null, null, null);
        }

        // Also after the scheduler has marked it running again in the same tick.
        (isStopped, isRunning) = (true, false);
        return true;
    }

    /// <summary>The factory, looked up again until the scripts define it; a machine started afresh has its own.</summary>
    private static LuaFunction? Factory()
    {
        if (m_LuaCreateAction is { } cached && cached.Machine == LuaManager.lua)
        {
            return cached;
        }

        m_LuaCreateAction = LuaManager.lua == null ? null : Guarded(() => LuaManager.GetGlobal<LuaFunction>(FactoryPath));
        return m_LuaCreateAction;
    }

    private void Call(LuaFunction? function, params ReadOnlySpan<object?> more)
    {
        if (OutlivedItsMachine() || function == null)
        {
            return;
        }

        try
        {
            object?[] arguments = [m_Table, .. more];
            function.Call(arguments);
        }
        catch (LuaException error)
        {
            Log.Exception(error);
        }
    }

    private static T? Guarded<T>(Func<T?> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (LuaException error)
        {
            Log.Exception(error);
            return null;
        }
    }
}
