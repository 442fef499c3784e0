using System.Text.Json.Serialization;
using Vela.Engine.Storage;
using VelaFramework;

namespace Vela.Client.App;

/// <summary>
/// Type information, made at compile time, for the settings that the way to the first frame reads. Read by reflection
/// instead, the first of them cost some 16 ms of the runtime building converters and emitting field accessors.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(FrameworkSettings))]
[JsonSerializable(typeof(ResourceSettings))]
[JsonSerializable(typeof(ResourceConfig))]
[JsonSerializable(typeof(AppSettings))]
internal sealed partial class StartUpSettingsTypes : JsonSerializerContext
{
    /// <summary>
    /// Adds them, and prepares the configuration that the resource system reads in the first frame. On a worker the JSON
    /// library's start then costs the way to the first frame nothing. A record read before they were added is read by
    /// reflection, to the same effect.
    /// </summary>
    internal static void Add()
    {
        SettingsJson.AddGeneratedTypes(Default);
        SettingsJson.Prepare<ResourceConfig>();
    }
}
