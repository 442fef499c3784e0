namespace Vela.Desktop;

/// <summary>The battery that the stand-in activity reports, in the units that the phone's battery service uses.</summary>
public sealed class StandInBattery
{
    /// <summary>The charge left, 0 to 100.</summary>
    public int Percent { get; set; } = 80;

    /// <summary>The charge left, in microampere-hours.</summary>
    public int ChargeMicroampHours { get; set; } = 3_200_000;

    /// <summary>The current now, in microamperes: negative while the battery discharges.</summary>
    public int CurrentMicroamps { get; set; } = -450_000;

    public int VoltageMillivolts { get; set; } = 3850;
}
