/*
 * Derives both the timestamp and the UTC time from one elapsed span, so they advance together.
 */
namespace Fenk.Essais;

/// <summary>A clock that moves only when a test moves it.</summary>
public sealed class HorlogeManuelle : TimeProvider
{
    public static readonly DateTimeOffset Origine = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private TimeSpan ecoule;

    /// <summary>
    /// Must match the ticks of GetTimestamp: 20 ms is 200,000 ticks.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Avancer(double dureeMs) => ecoule += TimeSpan.FromMilliseconds(dureeMs);

    public override long GetTimestamp() => ecoule.Ticks;

    public override DateTimeOffset GetUtcNow() => Origine + ecoule;
}
