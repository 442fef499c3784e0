/*
 * Prints input and lifecycle events to the log as they arrive. Build adds a Reporter, which checks
 * the window size and the input queue on each frame and logs focus, pause and shutdown from its
 * callbacks. Three function keys try out the cursor lock and the clipboard.
 */
namespace Vela.Sample.Scenes;

/// <summary>Logs what the window reports, for checking input on a new machine.</summary>
public sealed class InputScene : SampleScene
{
    public override string Name => "input";

    public override string Help =>
        "Logs keys, text, mouse, touch, focus and size. F1: lock cursor, F2: copy, F3: paste, Escape: quit.";

    public override void Build()
    {
        Props.Camera("Camera", Vector3.Zero).BackgroundColor = new Color(0.1f, 0.2f, 0.3f);
        new SceneObject("Reporter").AddComponent<Reporter>();
        // Each action's value is the state after it: the toggle yields the new lock state, and the
        // copy yields the copied text. That text has a character outside ASCII, so a paste also
        // shows whether Unicode survives.
        KeySwitches.Create()
            .On(Key.F1, "Cursor locked", () => Mouse.IsCursorLocked ^= true)
            .On(Key.F2, "Copied", () => Clipboard.Text = "Vela 帆")
            .On(Key.F3, "Pasted", () => Clipboard.Text);
    }

    private sealed class Reporter : Behaviour
    {
        /// <summary>
        /// Starts at zero by zero, so the first frame logs the real size.
        /// </summary>
        private Int2 _size;

        protected override void OnFrame()
        {
            if (_size != Screen.Size)
            {
                _size = Screen.Size;
                Log.Print($"Size {_size.X}x{_size.Y}");
            }

            // One frame can hold several events, and each gets its own line.
            foreach (InputEvent input in InputQueue.FrameEvents)
            {
                Log.Print($"{input.Kind} {Describe(input)}");
            }

            if (Keyboard.WentDown(Key.Escape))
            {
                Application.Quit();
            }
        }

        protected override void OnFocusChanged(bool hasFocus) => Log.Print($"Focus {hasFocus}");

        protected override void OnPauseChanged(bool isPaused) => Log.Print($"Paused {isPaused}");

        protected override void OnQuit() => Log.Print("Quitting");

        protected override void OnDisable() => Log.Print("Disabled");

        protected override void OnDestroy() => Log.Print("Destroyed");

        /// <summary>
        /// Picks the fields that matter for the kind. A kind not named here is described as a
        /// touch, by finger and phase.
        /// </summary>
        private static string? Describe(InputEvent input) => input.Kind switch
        {
            InputEventKind.KeyDown or InputEventKind.KeyUp => input.Key.ToString(),
            InputEventKind.Text => input.Text,
            InputEventKind.MouseDown or InputEventKind.MouseUp => $"{input.Button} at {Describe(input.Position)}",
            InputEventKind.MouseMove => $"to {Describe(input.Position)} by {Describe(input.Delta)}",
            InputEventKind.Wheel => Describe(input.Delta),
            _ => $"{input.FingerId} {input.Phase} at {Describe(input.Position)}",
        };

        // Adding 0 turns a negative zero into a plain one.
        private static string Describe(Vector2 point) => $"{MathF.Round(point.X) + 0f},{MathF.Round(point.Y) + 0f}";
    }
}
