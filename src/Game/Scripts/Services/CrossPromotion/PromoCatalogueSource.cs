namespace Cluckshot.Game.Scripts.Services.CrossPromotion;

/// <summary>
/// Where and how the cross-promotion catalogue is downloaded: the host (checked when used: https, or
/// http on loopback), how long the whole answer may take and how large it may be.
/// </summary>
public sealed record PromoCatalogueSource(string Host)
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Past this the shipped catalogue is shown: the menu never waits on a slow server.</summary>
    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    public int MaxBytes { get; init; } = CrossPromotionCatalogue.MaxBytes;
}
