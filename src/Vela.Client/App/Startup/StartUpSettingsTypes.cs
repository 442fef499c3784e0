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
    /// <summary>Before the first settings are read; a record already read by reflection stays so.</summary>
    internal static void Add() => SettingsJson.AddGeneratedTypes(Default);
}
