namespace Vela.Client.Models;

/// <summary>
/// The action arrays of a timeline's finished plays, kept for its next plays. An array goes back only once its play was
/// torn down, and the array is private to its player, so nothing outside can still reach a reused action.
/// </summary>
internal sealed class ActionSetPool
{
    private readonly Stack<ActionBase?[]> _idle = new();

    /// <summary>One action for each item, index by index: a reused one where it still serves that item, else a new one.</summary>
    public ActionBase?[] Take(ActionPlayer player, ActionBaseData?[] items)
    {
        // An array made for another length of the list serves no play any more.
        ActionBase?[]? actions = null;
        while (actions == null && _idle.TryPop(out ActionBase?[]? idle))
        {
            actions = idle.Length == items.Length ? idle : null;
        }

        actions ??= new ActionBase?[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            // In item order, as when every action is new: making one may already do work.
            if (actions[i] is { } action && action.Serves(items[i]))
            {
                action.TakeOver(player);
            }
            else
            {
                actions[i] = items[i]?.Create(player);
            }
        }

        return actions;
    }

    /// <summary>Keeps the completed actions of a torn-down play; those of kinds that cannot be reused are let go.</summary>
    public void Return(ActionBase?[] actions)
    {
        for (int i = 0; i < actions.Length; i++)
        {
            if (actions[i] is { CanBeReused: false })
            {
                actions[i] = null;
            }
        }

        _idle.Push(actions);
    }
}
