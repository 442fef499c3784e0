using SDL;
using static SDL.SDL3;

namespace Vela.Desktop;

/// <summary>A resizable window with an OpenGL 4.5 core context, or the same context without a screen.</summary>
public sealed unsafe class SdlWindow : IDisposable
{
    private const int OpenGlMajor = 4;
    private const int OpenGlMinor = 5;
    private const string HeadlessDriver = "offscreen";

    private SDL_GLContextState* _context;

    /// <summary>Opens the window and leaves its context current on the calling thread.</summary>
    /// <exception cref="DesktopException">There is no screen, or no OpenGL 4.5.</exception>
    public SdlWindow(string title, int width, int height, bool headless, bool debugContext = false)
    {
        IsHeadless = headless;
        StartVideo(headless);
        RequestContext(debugContext);

        Handle = SDL_CreateWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        _context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (_context == null)
        {
            var reason = SDL_GetError();
            Close();
            throw new DesktopException(
                $"OpenGL {OpenGlMajor}.{OpenGlMinor} is not available ({reason}). " +
                "Update the graphics driver, or install Mesa (libgl1, libegl1, libgl1-mesa-dri).");
        }

        // The frame pacer sets the rate; waiting for the display as well would round it to a divisor of the refresh rate.
        SDL_GL_SetSwapInterval(0);
    }

    public bool IsHeadless { get; }

    /// <summary>The size of the drawing area, in pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    internal SDL_Window* Handle { get; private set; }

    /// <summary>The address of an OpenGL function, or 0. A window must be open.</summary>
    public static nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Gives the context to the calling thread. The thread that had it must have released it.</summary>
    public void MakeCurrent()
    {
        if (!SDL_GL_MakeCurrent(Handle, _context))
        {
            throw new InvalidOperationException($"The OpenGL context cannot be made current: {SDL_GetError()}");
        }
    }

    /// <summary>Takes the context from the calling thread, so that another can make it current.</summary>
    public void ReleaseCurrent() => SDL_GL_MakeCurrent(Handle, null);

    /// <summary>Shows what was drawn into the default framebuffer.</summary>
    public void SwapBuffers() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        if (Handle != null)
        {
            Close();
        }
    }

    private static void StartVideo(bool headless)
    {
        // The host turns signals into a quit request itself.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Otherwise a click is dropped when the window got the focus during the same frame.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (headless)
        {
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, HeadlessDriver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        }

        var started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        if (headless && !started)
        {
            throw new DesktopException($"Drawing without a screen is not available ({SDL_GetError()}). Install libegl1.");
        }

        // Without a display SDL falls back to a driver that shows nothing, and reports success.
        if (!headless && (!started || SDL_GetCurrentVideoDriver() is HeadlessDriver or "dummy"))
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new DesktopException("There is no screen to open the window on. Start from a desktop, or add --headless.");
        }
    }

    private static void RequestContext(bool debug)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, OpenGlMajor);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, OpenGlMinor);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, debug ? (int)SDL_GLContextFlag.SDL_GL_CONTEXT_DEBUG_FLAG : 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    private void Close()
    {
        if (_context != null)
        {
            SDL_GL_DestroyContext(_context);
            _context = null;
        }

        if (Handle != null)
        {
            SDL_DestroyWindow(Handle);
            Handle = null;
        }

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
