using Vela.Client.DebugTools;
using Vela.Desktop;

namespace Vela.Client.Tests.DebugTools;

/// <summary>The pages of the phone's sensors and battery, over the desktop's stand-in activity.</summary>
public sealed class DebugPhonePagesTests : DebugGuiTest
{
    private static readonly StandInActivity Host = new();

    // The page's buttons "Enable" and "Disable", and its rows of values.
    private static Vector2 Enable => At(322, 177);

    private static Vector2 Disable => At(954, 177);

    public DebugPhonePagesTests()
        : base(host: Host)
    {
        (Host.Sensors, Host.Battery) = (new StandInActivity().Sensors, new StandInBattery());
        OpenWindow(restored: true);
        Step();
        ChoosePage("Infomation");
    }

    [Fact]
    public void TheGyroscopeAndTheCompassAreSwitchedOnAndOffAndReadOnlyWhileOn()
    {
        Gyroscope gyroscope = Host.Sensors.Gyroscope!;
        Compass compass = Host.Sensors.Compass!;
        Assert.Equal(GyroscopeReading.Off, gyroscope.Reading);

        OpenInputPage("Gyroscope");
        TestInput.Click(Enable);
        Step();
        Assert.True(gyroscope.Enabled);
        Assert.Equal(new Vector3(0, 0, -1), gyroscope.Reading.Gravity);
        TestInput.Click(Disable);
        Step();
        Assert.False(gyroscope.Enabled);

        OpenInputPage("Compass");
        TestInput.Click(Enable);
        Step();
        Assert.True(compass.Enabled);
        Assert.Equal(90, compass.Reading.MagneticHeading);
        Assert.InRange(BrightPixels(RowsArea), 200, int.MaxValue);
    }

    [Fact]
    public void TheLocationServiceRunsOnlyWhenThePlayerAllowsIt()
    {
        LocationService location = Host.Sensors.Location!;
        OpenInputPage("Location");
        TestInput.Click(Enable);
        Step();
        Assert.Equal(LocationServiceStatus.Running, location.Status);
        TestInput.Click(Disable);
        Step();
        Assert.Equal(LocationServiceStatus.Stopped, location.Status);

        location.IsEnabledByUser = false;
        TestInput.Click(Enable);
        Step();
        Assert.Equal(LocationServiceStatus.Failed, location.Status);
    }

    [Fact]
    public void APageOfASensorThatTheDeviceLacksSaysSoAndDrawsNoRows()
    {
        OpenInputPage("Gyroscope");
        int withSensor = BrightPixels(RowsArea);
        Host.Sensors = PhoneSensors.None;
        Step();

        Assert.InRange(withSensor, 200, int.MaxValue);
        Assert.Equal(0, BrightPixels(RowsArea));
        Assert.InRange(BrightPixels(new IntRect(6, 160, 400, 24)), 100, int.MaxValue);
        foreach (string page in new[] { "Location", "Acceleration", "Compass" })
        {
            OpenInputPage(page);
            Assert.Equal(0, BrightPixels(RowsArea));
        }
    }

    [Fact]
    public void AccelerationEventsReadAsTheirValuesAndIntervals() => Assert.Equal(
        "<0, 0, -1>, 0.5; <1, 0, 0>, 0.25",
        DebugAccelerationInputInfomationPanel.GetAccelerationEventsString(
            [new AccelerationEvent(new Vector3(0, 0, -1), 0.5f), new AccelerationEvent(Vector3.UnitX, 0.25f)]));

    [Fact]
    public void ThePowerPageSetsOnlyFrameRatesAboveZeroAndResolutionsAbove400By200()
    {
        ChoosePage("Other", "Infomation", depth: 1);
        ChoosePage("Power", "Infomation/Other", depth: 2);
        Type(At(163, 404), "0");
        Press(At(276, 404));
        Assert.Equal(60, Application.TargetFrameRate);
        Type(At(163, 404), "45");
        Press(At(276, 404));
        Assert.Equal(45, Application.TargetFrameRate);

        Type(At(163, 370), "2");
        Press(At(276, 370));
        Assert.Equal(2, Application.RenderFrameInterval);

        Type(At(163, 438), "400");
        Type(At(380, 438), "300");
        Press(At(492, 438));
        Assert.Equal(new Int2(1280, 720), Screen.Size);
        Type(At(163, 438), "401");
        Type(At(380, 438), "201");
        Press(At(492, 438));
        Assert.Equal(new Int2(401, 201), Screen.Size);
    }

    [Theory]
    [InlineData(15000, 15)]
    [InlineData(9999, 9999)]
    [InlineData(-15000, -15)]
    [InlineData(-9999, -9999)]
    public void CurrentsFromTenThousandOnAreMicroamperes(float reading, float milliamperes) =>
        Assert.Equal(milliamperes, Power.ToMA(reading));

    [Fact]
    public void TheBatteryIsReadThroughTheHostsBatteryService()
    {
        Assert.Equal((4000, 3.85f, -450f), (Power.capacity, Power.voltage, Power.electricity));
        Assert.Equal((0.8f, "Discharging"), (Power.level, Power.status));
        Host.Battery!.CurrentMicroamps = -900_000;
        Assert.Equal(-900, Power.electricity);
        Assert.Equal(("4.44", "4.44"), (DebugPowerInfomationPanel.Hours(4000, -900), DebugPowerInfomationPanel.Hours(4000, 900)));
        Assert.Equal("0.00", DebugPowerInfomationPanel.Hours(4000, 0));
    }

    [Fact]
    public void AnEmptyBatteryOrNoneReadsZeroAndNeverFails()
    {
        // The battery is read once a session, and the system page has read it already.
        Host.Battery = new StandInBattery { Percent = 0, CurrentMicroamps = 0 };
        RestartEngine();
        Assert.Equal((0, 3.85f, 0f), (Power.capacity, Power.voltage, Power.electricity));

        Assert.True(Power.hasBattery);

        Host.Battery = null;
        RestartEngine();
        Assert.Equal((0, 0f, 0f, false), (Power.capacity, Power.voltage, Power.electricity, Power.hasBattery));
        Assert.Equal((-1f, "Unknown"), (Power.level, Power.status));

        RestartEngine(options => options with { PhoneHost = new FailingHost() });
        Assert.Equal((0, 0f, 0f), (Power.capacity, Power.voltage, Power.electricity));
        Logs.TakeWarnings();
    }

    /// <summary>Below the switch row, where the values are.</summary>
    private static IntRect RowsArea => new(250, 195, 500, 170);

    private void OpenInputPage(string page)
    {
        ChoosePage("Input", "Infomation", depth: 1);
        ChoosePage(page, "Infomation/Input", depth: 2);
    }

    /// <summary>Counts the pixels of text within an area given from the top left in GUI units.</summary>
    private int BrightPixels(IntRect area)
    {
        int count = 0;
        for (int x = area.X; x < area.X + area.Width; x++)
        {
            for (int y = area.Y; y < area.Y + area.Height; y++)
            {
                count += Frame[x, Screen.Height - 1 - y] is { R: > 180, G: > 180, B: > 180 } ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>Replaces a text field's text.</summary>
    private void Type(Vector2 field, string text)
    {
        TestInput.Click(field);
        Step();
        TestInput.Tap(Key.End, Key.Backspace, Key.Backspace, Key.Backspace, Key.Backspace, Key.Backspace);
        InputQueue.TypeText(text);
        Step();
    }

    private void Press(Vector2 button)
    {
        TestInput.Click(button);
        Step();
    }

    private sealed class FailingHost : IPhoneHost
    {
        public IPhoneObject Activity { get; } = new Failing();

        public object? Call(string method, string? argument) => throw new MissingMethodException(method);

        public void FailMainThread(Exception error) => throw error;

        private sealed class Failing : IPhoneObject
        {
            public object? Call(string method, params object?[] arguments) => throw new InvalidOperationException("the host fails");

            public object? Get(string field) => throw new InvalidOperationException("the host fails");
        }
    }
}
