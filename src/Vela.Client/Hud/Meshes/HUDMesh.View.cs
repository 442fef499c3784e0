using Vela.Lua;

namespace Vela.Client.Hud;

// What all layers of the display share: the camera and the screen's scale.
[LuaBound]
public sealed partial class HUDMesh
{
    /// <summary>The screen that the display is laid out for.</summary>
    internal const float ReferenceWidth = 1280, ReferenceHeight = 720;

    private const float DefaultCameraScale = 0.8f;

    /// <summary>The scale of all quads on the reference screen.</summary>
    public static float s_fCameraScale = DefaultCameraScale;

    /// <summary>The scale of all quads on this screen. The title registry sets it when the camera moves.</summary>
    public static float s_fCameraScaleX = DefaultCameraScale, s_fCameraScaleY = DefaultCameraScale;

    /// <summary>The distance scale of the combat numbers' paths.</summary>
    public static float s_fNumberScale = 1;

    private static Camera? s_mainCamera;
    private static bool s_bEnterGame;

    static HUDMesh() => EngineSession.Ended += static () =>
    {
        OnLeaveGame();
        s_fCameraScale = s_fCameraScaleX = s_fCameraScaleY = DefaultCameraScale;
        s_fNumberScale = 1;
    };

    /// <summary>The main camera, once the game has been entered. It draws the display if it sees the layer "UIToplogo".</summary>
    public static Camera? GetHUDMainCamera() => s_mainCamera = s_mainCamera.OrNull() ?? (s_bEnterGame ? Camera.Main : null);

    public static void OnEnterGame()
    {
        s_bEnterGame = true;
        GetHUDMainCamera();
    }

    public static void OnLeaveGame() => (s_bEnterGame, s_mainCamera) = (false, null);

    /// <summary>The direction of the vertical offsets on this platform.</summary>
    public static float GetReserveY() => Application.PlatformName == "iOS" ? -1 : 1;
}
