/*
 * Checks that SettingsJson reads text into an existing object, that text which does not fit
 * changes nothing, and that generated type information behaves as reflection does. Settings and
 * GeneratedSettings have the same fields, so Outcome can read the same JSON into either and
 * compare both the refusal and the resulting state.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vela.Engine.Tests.Storage;

public sealed partial class SettingsJsonTests
{
    [Fact]
    public void OnlyPublicFieldsOfExactlyThatNameAreOverwritten()
    {
        var settings = new Settings { count = 9 };

        // Names must match in case and a null is passed over: count stays 9 and name stays
        // "plain", in the nested item too, while "Friday" is taken and written as 5.
        SettingsJson.ReadInto(
            """{"COUNT": 1, "Property": 1, "name": null, "day": "Friday", "items": [{"count": 2, "name": null}], "unknown": 1}""",
            settings);

        Assert.Equal(
            """{"count":9,"name":"plain","day":5,"items":[{"count":2,"name":"plain","day":0,"items":[]}]}""",
            SettingsJson.Write(settings));
        Assert.Equal(0, settings.Property);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("""{"count": 1, "name": 2}""")]
    public void TextThatDoesNotFitChangesNothing(string json)
    {
        var settings = new Settings();
        Assert.ThrowsAny<JsonException>(() => SettingsJson.ReadInto(json, settings));
        // In the last case a good count stands before a name of the wrong kind, so 0 shows that
        // nothing is applied until the whole text fits.
        Assert.Equal(0, settings.count);
    }

    [Theory]
    [InlineData("""{"COUNT": 1, "Property": 1, "name": null, "day": "Friday", "items": [{"count": 2, "name": null}], "unknown": 1}""")]
    [InlineData("""{"count": 1, "name": 2}""")]
    [InlineData("""{"day": "Someday"}""")]
    [InlineData("""{"count": 1.5}""")]
    [InlineData("""{"items": {"count": 1}}""")]
    [InlineData("[]")]
    public void GeneratedTypeInformationReadsAndRefusesAsReflectionDoes(string json)
    {
        // Of the two records, the context lists GeneratedSettings alone, so Settings still goes
        // through reflection.
        SettingsJson.AddGeneratedTypes(GeneratedTypes.Default);

        Assert.Equal(Outcome(new Settings { count = 9 }), Outcome(new GeneratedSettings { count = 9 }));

        string Outcome(object settings)
        {
            string? refusal = null;
            try
            {
                SettingsJson.ReadInto(json, settings);
            }
            catch (JsonException failure)
            {
                // A refusal may name the type it was reading, so the names are made equal before
                // comparing.
                refusal = failure.Message.Replace(nameof(GeneratedSettings), nameof(Settings), StringComparison.Ordinal);
            }

            // Holds the state after a refusal as well, so a difference in what was left behind
            // shows up too.
            return $"{refusal} {SettingsJson.Write(settings)}";
        }
    }

    public sealed class Settings
    {
        public int count;
        public string name = "plain";
        public DayOfWeek day;
        public List<Settings> items = [];

        /// <summary>
        /// Stands beside the fields to show that properties are neither read nor written.
        /// </summary>
        public int Property { get; set; }
    }

    /// <summary>The same record as <see cref="Settings"/>, to be described by generated type information.</summary>
    public sealed class GeneratedSettings
    {
        public int count;
        public string name = "plain";
        public DayOfWeek day;
        public List<GeneratedSettings> items = [];

        public int Property { get; set; }
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(GeneratedSettings))]
    internal sealed partial class GeneratedTypes : JsonSerializerContext;
}
