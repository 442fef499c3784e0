using Vela.Lua;

namespace Vela.Client.Models;

/// <summary>A timeline: the action items of one skill, hit or other short show, each with its own window.</summary>
[LuaBound]
public sealed class ActionDataAsset : SettingsAsset
{
    /// <summary>The clock reads real time, which goes on while the game's time scale is 0.</summary>
    [Stored] public bool unscaledTime;

    /// <summary>The items; a slot may be empty, and then plays nothing.</summary>
    [Stored] public ActionBaseData?[]? actions;

    private ActionSetPool? m_FinishedPlays;

    /// <summary>The actions of this timeline's torn-down plays, for its next plays to take over.</summary>
    internal ActionSetPool FinishedPlays => m_FinishedPlays ??= new ActionSetPool();
}
