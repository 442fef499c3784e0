namespace Vela.Engine.Runtime;

/// <summary>What a host tells the engine when it starts it.</summary>
public sealed record EngineOptions
{
    /// <summary>The data that ships with the program. The engine only reads it.</summary>
    public string InstalledDataPath { get; init; } = AppContext.BaseDirectory;

    /// <summary>Where the player's downloads and preferences are kept.</summary>
    public string PersistentDataPath { get; init; } = DefaultPersistentDataPath;

    public string PlatformName { get; init; } = "Android";

    public Reachability Reachability { get; init; } = Reachability.LocalNetwork;

    public Int2 ScreenSize { get; init; } = new(1280, 720);

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Null when the engine runs without one.</summary>
    public IWindow? Window { get; init; }

    /// <summary>Started when the first sound plays. Without one, sounds are mixed against the clock.</summary>
    public ISoundOutput? SoundOutput { get; init; }

    /// <summary>The activity that hosts the game, or what stands in for it.</summary>
    public IPhoneHost? PhoneHost { get; init; }

    /// <summary>The folder "Vela" in the user's own data folder.</summary>
    public static string DefaultPersistentDataPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Vela");
}
