namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>
/// How our own advert network behaves: how long a load takes (a random time between the two delays),
/// how often it fails, how long a rewarded card must be watched and when any card may be closed.
/// </summary>
public sealed record HouseAdSettings
{
    public double MinLoadDelaySeconds { get; init; } = 0.4;
    public double MaxLoadDelaySeconds { get; init; } = 2.5;

    /// <summary>Share of loads that fail (0 = none, 1 = all).</summary>
    public double FailureRate { get; init; } = 0.1;

    /// <summary>Seconds a rewarded card runs before its reward is earned.</summary>
    public float RewardedSeconds { get; init; } = 6f;

    /// <summary>Seconds before a card's close button appears.</summary>
    public float CloseAfterSeconds { get; init; } = 3f;

    /// <summary>Seed of the delays, failures and paid values; null for one drawn from the run's seed (which a recording keeps).</summary>
    public int? Seed { get; init; }

    /// <summary>The values with their ranges enforced, so a setting typed by hand cannot stall or break the network.</summary>
    public HouseAdSettings Checked()
    {
        var min = Math.Clamp(double.IsFinite(MinLoadDelaySeconds) ? MinLoadDelaySeconds : 0, 0, 60);
        var max = Math.Clamp(double.IsFinite(MaxLoadDelaySeconds) ? MaxLoadDelaySeconds : 0, min, 60);
        return this with
        {
            MinLoadDelaySeconds = min,
            MaxLoadDelaySeconds = max,
            FailureRate = Math.Clamp(double.IsFinite(FailureRate) ? FailureRate : 0, 0, 1),
            RewardedSeconds = Math.Clamp(float.IsFinite(RewardedSeconds) ? RewardedSeconds : 6f, 0f, 60f),
            CloseAfterSeconds = Math.Clamp(float.IsFinite(CloseAfterSeconds) ? CloseAfterSeconds : 3f, 0f, 60f),
        };
    }
}
