using static SDL.SDL3;

namespace Vela.Desktop;

/// <summary>The clipboard, the cursor and the screen saver, as the engine asks for them.</summary>
internal sealed unsafe class WindowServices(SdlWindow window) : IWindow
{
    public string ClipboardText
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool HasMouse => SDL_HasMouse();

    public void SetCursorLocked(bool locked) => SDL_SetWindowRelativeMouseMode(window.Handle, locked);

    public void SetScreenMaySleep(bool maySleep) => _ = maySleep ? SDL_EnableScreenSaver() : SDL_DisableScreenSaver();
}
