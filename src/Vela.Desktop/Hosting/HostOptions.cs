namespace Vela.Desktop;

/// <summary>How <see cref="DesktopHost"/> runs the engine.</summary>
public sealed record HostOptions
{
    public string Title { get; init; } = "Vela";

    /// <summary>The folders, the platform and the window's first size. The host adds the window.</summary>
    public EngineOptions Engine { get; init; } = new();

    /// <summary>Draws without a screen.</summary>
    public bool Headless { get; init; }

    /// <summary>Ends the run after this many frames, as a failure if an error was logged.</summary>
    public int? Frames { get; init; }

    /// <summary>Prints the engine's information lines and the managed stack of errors too.</summary>
    public bool Verbose { get; init; }

    /// <summary>Where to save the last frame as a PNG file.</summary>
    public string? ScreenshotPath { get; init; }
}
