namespace Vela.Client.Models;

/// <summary>Which roles of a play an action acts on.</summary>
public enum ActionTargetType
{
    /// <summary>The acting role.</summary>
    Self = 0,

    /// <summary>The target roles.</summary>
    Targets = 1,
}
