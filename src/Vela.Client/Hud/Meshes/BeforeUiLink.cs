using Vela.Client.Pipeline;

namespace Vela.Client.Hud;

/// <summary>A place in the pipeline's before-UI list, for a buffer that the display owns and does not borrow from the pool.</summary>
/// <param name="isOnTop">Draws after the list's other buffers and not before them, whichever was attached first.</param>
internal sealed class BeforeUiLink(bool isOnTop)
{
    private CommandBuffer? _attached;

    private static List<CommandBuffer> Buffers => CameraCommandBufferEvent.GetCommandBufferList(CommandBufferEventType.BeforeUI)!;

    public void Attach(CommandBuffer buffer)
    {
        Detach();
        _attached = buffer;
        Buffers.Insert(isOnTop ? Buffers.Count : 0, buffer);
    }

    public void Detach()
    {
        if (_attached is not null)
        {
            Buffers.Remove(_attached);
            _attached = null;
        }
    }
}
