using SDL;
using static SDL.SDL3;

namespace Vela.Desktop;

/// <summary>Turns the window's events into the engine's input, screen size, focus and quit request.</summary>
internal sealed unsafe class EventPump
{
    private readonly SdlWindow _window;

    // A finger's id is its place here: scripts expect small numbers from 0, and SDL's are arbitrary.
    private readonly List<SDL_FingerID?> _fingers = [];

    public EventPump(SdlWindow window)
    {
        _window = window;
        SDL_StartTextInput(window.Handle);
    }

    /// <summary>Delivers everything that has happened since the last call.</summary>
    public void Drain()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Deliver(next);
        }
    }

    private static MouseButton? ToButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    private void Deliver(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Application.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Screen.Resize(happened.window.data1, happened.window.data2);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Application.SetFocus(happened.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Application.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                Application.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                Application.RaiseLowMemory();
                break;
            default:
                DeliverInput(happened);
                break;
        }
    }

    private void DeliverInput(SDL_Event input)
    {
        switch (input.Type)
        {
            // Scan codes and the engine's keys are both USB usage codes.
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                InputQueue.PressKey((Key)input.key.scancode);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                InputQueue.ReleaseKey((Key)input.key.scancode);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputQueue.TypeText(input.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveMouse(input.motion);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when ToButton(input.button.Button) is { } button:
                InputQueue.PressMouse(button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ToButton(input.button.Button) is { } button:
                InputQueue.ReleaseMouse(button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputQueue.TurnWheel(new Vector2(input.wheel.x, input.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Touch(input.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Touch(input.tfinger, TouchPhase.Moved);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                Touch(input.tfinger, TouchPhase.Ended);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Touch(input.tfinger, TouchPhase.Canceled);
                break;
        }
    }

    // SDL counts in window units from the top left, the engine in pixels from the bottom left.
    private void MoveMouse(SDL_MouseMotionEvent motion)
    {
        float density = SDL_GetWindowPixelDensity(_window.Handle);
        var position = new Vector2(motion.x * density, Screen.Height - 1 - motion.y * density);
        InputQueue.MoveMouse(position, new Vector2(motion.xrel, -motion.yrel) * density);
    }

    private void Touch(SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        int id = phase == TouchPhase.Began ? AddFinger(finger.fingerID) : _fingers.IndexOf(finger.fingerID);
        if (id < 0)
        {
            return;
        }

        InputQueue.Touch(id, phase, new Vector2(finger.x, 1f - finger.y) * Screen.Size.ToVector());
        if (phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            _fingers[id] = null;
        }
    }

    private int AddFinger(SDL_FingerID finger)
    {
        if (!_fingers.Contains(null))
        {
            _fingers.Add(null);
        }

        int id = _fingers.IndexOf(null);
        _fingers[id] = finger;
        return id;
    }
}
