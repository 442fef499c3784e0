namespace Vela.Client.Sprites;

/// <summary>The frame that a player rests on after a pass.</summary>
public enum EActionStopFrameType
{
    /// <summary>The last one; where a motion is set, the motion's usual one.</summary>
    None,
    First,
    End,

    /// <summary>The last one, without playing the others.</summary>
    LastFrame,
}

/// <summary>The base of the components that animate a sprite by giving it one frame name after another.</summary>
public abstract class BaseFrame : Behaviour
{
    /// <summary>For the owner's own use.</summary>
    public OnStart? onStart;

    /// <summary>Called when a pass ends and the player does not loop.</summary>
    public OnFinish? onFinish;

    public delegate void OnStart();

    public delegate void OnFinish();

    public EActionStopFrameType StopFrame { get; set; } = EActionStopFrameType.First;
}
