using Vela.Client.Pipeline;
using Vela.Lua;
using VelaFramework;

namespace Vela.Client.App;

/// <summary>The scene that a run starts in: the content's own if it brings one, or else a standard one.</summary>
public static class FirstScene
{
    /// <summary>The object that holds the camera of the UI.</summary>
    public const string UiCameraName = "UICamera";

    private const float UiCameraDepth = 10;

    /// <summary>The screen that the standard scene's UI is laid out for. It scales to fit others.</summary>
    private static readonly Vector2 ReferenceSize = new(1280, 720);

    private static int _isPrepared;

    /// <summary>
    /// Starts on workers what the first scene and the first scripts would otherwise wait for: the JSON library's start
    /// with the settings' types, and the list of classes that scripts can name. None of it needs the window, so a host
    /// calls this before it opens one, and the runtime's loading of those types overlaps the graphics driver's loading.
    /// </summary>
    [LuaHidden]
    public static void Prepare()
    {
        // Inside the worker's function, even loading the classes that do the work, and their libraries, is the worker's.
        if (Interlocked.Exchange(ref _isPrepared, 1) == 0)
        {
            _ = Task.Run(static () =>
            {
                ScriptBindings.Prepare();
                StartUpSettingsTypes.Add();
            });
        }
    }

    /// <summary>Activates the render pipeline and opens the scene. Its entry component starts the scripts in the first frame.</summary>
    public static void Open()
    {
        Prepare();
        DefaultPipeline.Activate();
        string name = Path.GetFileNameWithoutExtension(FrameworkSettings.instance.mainScenePath);
        if (BuiltInResources.Archive?.LoadScene(name) is null)
        {
            BuildStandard();
        }
    }

    private static void BuildStandard()
    {
        Camera mainCamera = CreateCamera("MainCamera");
        mainCamera.SceneObject.Tag = Camera.MainTag;
        mainCamera.SceneObject.AddComponent<SoundListener>();
        mainCamera.ClearMode = ClearMode.SolidColor;
        mainCamera.CullingMask = ~(1 << Layers.Ui);

        Camera uiCamera = CreateCamera(UiCameraName);
        uiCamera.ClearMode = ClearMode.Depth;
        uiCamera.CullingMask = 1 << Layers.Ui;
        uiCamera.IsOrthographic = true;
        uiCamera.Depth = UiCameraDepth;

        Main entry = new SceneObject(nameof(Main)).AddComponent<Main>();
        entry.MainCamera = mainCamera;
        entry.npcuiRoot = CreateUiRoot("NpcUIRoot", uiCamera, sortingOrder: 0);
        entry.uiRoot = CreateUiRoot("UIRoot", uiCamera, sortingOrder: 1);
    }

    // The entry component outlives scene changes, so what it refers to must too.
    private static Camera CreateCamera(string name)
    {
        var host = new SceneObject(name);
        host.MakePersistent();
        return host.AddComponent<Camera>();
    }

    private static UiRect CreateUiRoot(string name, Camera camera, int sortingOrder)
    {
        Canvas canvas = Widgets.Canvas(camera, name);
        canvas.SceneObject.MakePersistent();
        canvas.ReferenceSize = ReferenceSize;
        canvas.SortingOrder = sortingOrder;
        return canvas.UiRect;
    }
}
