using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Models;

/// <summary>Runs the timelines that play: ticks each player once a frame and tears it down when it is finished.</summary>
[LuaBound]
public sealed class ActionManager : MonoSingleton<ActionManager>
{
    private readonly List<ActionPlayer> m_Players = [];

    /// <summary>The plays that are running or loading.</summary>
    internal int PlayerCount => m_Players.Count;

    /// <summary>Starts a timeline at once.</summary>
    public ActionPlayer Play(ActionDataAsset data, PlayActionArgs args)
    {
        var player = new ActionPlayer(data, args);
        Play(player);
        return player;
    }

    /// <summary>Starts a timeline once it has loaded from a resource path.</summary>
    public ActionPlayer Play(string path, PlayActionArgs args)
    {
        var player = new ActionPlayer(path, args);
        Play(player);
        return player;
    }

    public void Play(ActionPlayer player) => m_Players.Add(player);

    public void DispatchEvent(int eventID, VariantTable? table = null, bool onlyRunning = true)
    {
        // By index: an action that hears the event may start another play.
        for (int i = 0; i < m_Players.Count; i++)
        {
            m_Players[i].DispatchEvent(eventID, table, onlyRunning);
        }
    }

    protected override void OnFrame()
    {
        // By index: a player added during the walk is ticked in it too.
        for (int i = 0; i < m_Players.Count;)
        {
            ActionPlayer player = m_Players[i];
            if (player.Update())
            {
                player.Destroy();
                m_Players.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }
}
