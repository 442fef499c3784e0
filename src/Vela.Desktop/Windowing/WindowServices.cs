using static SDL.SDL3;

namespace Vela.Desktop;

/// <summary>The clipboard, the cursor, the screen saver and the file viewer, as the engine asks for them.</summary>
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

    // A window that shows nothing runs unattended, and a viewer opened from it would be no one's.
    public bool OpenFile(string path) => !window.IsHeadless && SDL_OpenURL(new Uri(path).AbsoluteUri);

    public void SetSize(int width, int height, bool fullScreen)
    {
        SDL_SetWindowFullscreen(window.Handle, fullScreen);
        if (!fullScreen)
        {
            // The window is sized in its own units, which a dense display makes fewer than its pixels.
            float density = SDL_GetWindowPixelDensity(window.Handle) is > 0 and var known ? known : 1;
            SDL_SetWindowSize(window.Handle, (int)MathF.Round(width / density), (int)MathF.Round(height / density));
        }
    }
}
