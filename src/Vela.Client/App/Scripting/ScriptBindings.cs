using Vela.Lua;

// The engine types that scripts use every frame. Its other public types are reached by reflection.
[assembly: LuaBoundTypes(
    typeof(Vector2), typeof(Vector3), typeof(Quaternion), typeof(Vectors), typeof(Rotations),
    typeof(Color), typeof(Rect), typeof(Bounds), typeof(Ray), typeof(Int2),
    typeof(SceneObject), typeof(Transform), typeof(Behaviour), typeof(Liveness),
    typeof(Application), typeof(Screen), typeof(Clock), typeof(Log), typeof(Preferences),
    typeof(Keyboard), typeof(Mouse), typeof(Touchscreen), typeof(Touch),
    typeof(Camera), typeof(Texture), typeof(Sprite), typeof(Material), typeof(MeshRenderer), typeof(SpriteRenderer),
    typeof(UiRect), typeof(Canvas), typeof(UiImage), typeof(UiRawImage), typeof(UiText), typeof(Font), typeof(Widgets),
    typeof(UiButton), typeof(UiToggle), typeof(UiDropdown), typeof(ScrollArea), typeof(GridLayout), typeof(UiLayout),
    typeof(UiEventSystem), typeof(UiEvent), typeof(PointerEvent), typeof(AxisEvent), typeof(Signal),
    typeof(TextAsset), typeof(SoundClip), typeof(SoundSource), typeof(Collider), typeof(RayHit), typeof(PhysicsWorld),
    typeof(CharacterMotor), typeof(ClipPlayer), typeof(ClipState), typeof(Tween))]

namespace Vela.Client.App;

/// <summary>What scripts reach through the global <c>Vela</c>: the public types of the client and of the engine.</summary>
internal static class ScriptBindings
{
    // Listing the classes loads every public type of both assemblies, which is a good part of the way to the first
    // frame; so the first scene has a worker start on it, and the Lua machine finds it done or waits for the rest.
    private static readonly Lazy<LuaCatalog> Listed = new(List, LazyThreadSafetyMode.ExecutionAndPublication);

    private static int _isListing;

    public static LuaCatalog Catalog => Listed.Value;

    /// <summary>Starts listing the classes on a worker, unless that has begun already.</summary>
    public static void Prepare()
    {
        // A second worker would only wait for the first.
        if (!Listed.IsValueCreated && Interlocked.Exchange(ref _isListing, 1) == 0)
        {
            // A failure is kept, and raised again for whoever asks for the catalog.
            _ = Task.Run(() => Listed.Value.FindGeneratedBindings());
        }
    }

    private static LuaCatalog List() => new(typeof(ScriptBindings).Assembly, typeof(EngineObject).Assembly)
    {
        Lifetime = new LuaLifetime(
            typeof(EngineObject),
            value => value is EngineObject { IsAlive: false },
            [
                nameof(EngineObject.IsAlive), nameof(EngineObject.InstanceId), nameof(EngineObject.Name),
                nameof(EngineObject.Destroy), nameof(EngineObject.DestroyAfter), nameof(EngineObject.DestroyNow),
            ])
        {
            Retire = DeadCallbacks.Drop,
        },
    };
}
