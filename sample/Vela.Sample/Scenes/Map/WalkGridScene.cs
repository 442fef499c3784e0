/*
 * Shows the island map through the client's own map scene, with keys to scroll, zoom and switch
 * the overlay. Build takes the map through Init, EnterWorld and LoadMap, then moves the camera's
 * parent to the island's square. From then on the Scroller on that parent scrolls and ticks the
 * map each frame, and cleans it up when destroyed.
 */
using Vela.Client.Map;
using Vela.Sample.Art;
using Vela.Sample.World;

namespace Vela.Sample.Scenes;

/// <summary>The live map with its walk grid laid over it.</summary>
public sealed class WalkGridScene : SampleScene
{
    public override string Name => "walk-grid";

    public override string Help => "Red cells are obstacles. Arrows scroll, a click names a cell, G switches the overlay, Z zooms.";

    public override string Platform => "Windows";

    public override void WriteContent(ContentFolder content) => IslandArt.Write(content, new Island(), inBloom: false);

    public override void Build()
    {
        CSPreScene map = CSPreScene.CreatePreLoading();
        map.Init();
        map.EnterWorld();
        map.LoadMap(Island.MapId, Island.MapId);
        map.ReverseDrawDebugCell();

        map.TileToWorld(Island.Square, out float x, out float y, out float z);
        Transform cameraParent = map.Camera!.Transform.Parent!;
        // The parent is moved and not the camera, which so keeps its offset from it.
        cameraParent.Position = new Vector3(x, y, z);
        cameraParent.SceneObject.AddComponent<Scroller>();

        KeySwitches.Create()
            .On(Key.G, "Overlay", () =>
            {
                map.ReverseDrawDebugCell();
                return map.mDrawDebugCell;
            })
            .On(Key.Z, "Zoom", () =>
            {
                // Doubles the scale up to 2 and then starts over: 0.5, 1, 2, 0.5.
                map.SetCameraSizeScale(map.mCameraSizeScale >= 2f ? 0.5f : map.mCameraSizeScale * 2f);
                return map.mCameraSizeScale;
            });
    }

    /// <summary>Does what a game's frame function does for the map.</summary>
    private sealed class Scroller : Behaviour
    {
        private const float PixelsPerSecond = 900f;

        /// <summary>More than the camera sees, since it looks south of its parent.</summary>
        private static readonly Vector2 ViewSize = new(1700f, 1900f);

        protected override void OnFrame()
        {
            Transform.LocalPosition += new Vector3(InputAxes.Horizontal, 0f, InputAxes.Vertical) * PixelsPerSecond * Clock.DeltaTime;
            CSPreScene map = CSPreScene.Sington!;
            // A larger scale shows less ground: 2 gives 850 by 950, and 0.5 gives 3400 by 3800.
            // CalcViewSlices takes no arguments, so the size is set first.
            map.mViewSize = ViewSize / map.mCameraSizeScale;
            map.CalcViewSlices();
            map.Tick();
        }

        protected override void OnDestroy() => CSPreScene.Sington!.Cleanup();
    }
}
