using Vela.Lua;

namespace VelaFramework;

/// <summary>An orbit camera that the player turns with the mouse, the arrow keys, or a finger on the right half of the screen.</summary>
[LuaBound]
public class Camera3DFree : CameraController
{
    private const int NoFinger = -1;

    /// <summary>What a pixel of a finger's drag is worth in units of the mouse's axes.</summary>
    private const float AxisUnitsPerPixel = 0.1f;

    [Stored] public float targetY = 2f;
    [Stored] public float initDistance = 10f;
    [Stored] public float initPitch = 10f;
    [Stored] public float initYaw = 45f;
    [Stored] public float minPitch = -90f;
    [Stored] public float maxPitch = 90f;

    // Degrees for a unit of the mouse's axes.
    [Stored] public float mousePitchSpeed = 1f;
    [Stored] public float mouseYawSpeed = 2f;

    // Degrees a second.
    [Stored] public float keyboardPitchSpeed = 90f;
    [Stored] public float keyboardYawSpeed = 180f;

    /// <summary>
    /// On: the cursor is hidden and every move turns the camera, unless left Alt is held. Off: a drag that starts in the
    /// right half of the screen turns it. It starts on wherever there is a mouse.
    /// </summary>
    public bool hideMouse;

    private bool m_MouseVisible;
    private bool m_MouseRotate;
    private int m_TouchFingerId = NoFinger;

    public void ProcessMouse()
    {
        if (UiEventSystem.Existing is { } ui && (ui.Selected.Exists() || ui.IsPointerOverUi()))
        {
            return;
        }

        bool wasRotating = m_MouseRotate;
        if (hideMouse)
        {
            m_MouseRotate = !Keyboard.IsHeld(Key.LeftAlt);
            SetMouseVisible(!m_MouseRotate);
        }
        else
        {
            m_MouseRotate = wasRotating
                ? Mouse.IsHeld(MouseButton.Left)
                : Mouse.WentDown(MouseButton.Left) && IsInRightHalf(Mouse.Position);
        }

        var axes = new Vector2(InputAxes.MouseX, InputAxes.MouseY);
        if (wasRotating && m_MouseRotate && axes != Vector2.Zero)
        {
            Drag(axes);
        }
    }

    public void ProcessKeyInput()
    {
        Vector2 turn = new Vector2(Keyboard.Axis(Key.Right, Key.Left), Keyboard.Axis(Key.Up, Key.Down)) * Clock.SmoothDeltaTime;
        if (turn != Vector2.Zero)
        {
            Turn(turn.X * keyboardYawSpeed, turn.Y * keyboardPitchSpeed);
        }
    }

    public void ProcessTouch()
    {
        bool hasFinger = m_TouchFingerId != NoFinger;
        for (int i = 0; i < Touchscreen.TouchCount; i++)
        {
            Touch touch = Touchscreen.GetTouch(i);
            if (hasFinger && touch.FingerId == m_TouchFingerId)
            {
                Follow(touch);
                return;
            }

            if (!hasFinger && touch.Phase == TouchPhase.Began && IsInRightHalf(touch.Position))
            {
                m_TouchFingerId = touch.FingerId;
            }
        }
    }

    /// <summary>A hidden cursor is locked as well.</summary>
    public void SetMouseVisible(bool visible)
    {
        if (m_MouseVisible != visible)
        {
            m_MouseVisible = visible;
            Mouse.IsCursorLocked = !visible;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        hideMouse = Mouse.IsPresent;
    }

    protected override void OnFirstFrame()
    {
        (m_TargetY, m_Distance, m_Pitch, m_Yaw) = (targetY, initDistance, initPitch, initYaw);
        m_TransformDirty = m_MouseVisible = true;
    }

    protected override void OnLateFrame()
    {
        if (Mouse.IsPresent)
        {
            ProcessMouse();
        }

        ProcessKeyInput();
        ProcessTouch();
        base.OnLateFrame();
    }

    private static bool IsInRightHalf(Vector2 point) => point.X > Screen.Width / 2;

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Moved)
        {
            Drag(touch.Delta * AxisUnitsPerPixel);
        }
        else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            m_TouchFingerId = NoFinger;
        }
    }

    private void Drag(Vector2 axes) => Turn(-axes.X * mouseYawSpeed, -axes.Y * mousePitchSpeed);

    private void Turn(float yawDegrees, float pitchDegrees)
    {
        m_Yaw += yawDegrees;
        m_Pitch = Scalar.Clamp(m_Pitch + pitchDegrees, minPitch, maxPitch);
        SetTransformDirty();
    }
}
