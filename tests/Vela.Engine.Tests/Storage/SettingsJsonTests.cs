using System.Text.Json;

namespace Vela.Engine.Tests.Storage;

public sealed class SettingsJsonTests
{
    [Fact]
    public void OnlyPublicFieldsOfExactlyThatNameAreOverwritten()
    {
        var settings = new Settings { count = 9 };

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
        Assert.Equal(0, settings.count);
    }

    public sealed class Settings
    {
        public int count;
        public string name = "plain";
        public DayOfWeek day;
        public List<Settings> items = [];

        public int Property { get; set; }
    }
}
