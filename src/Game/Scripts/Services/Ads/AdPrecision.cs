namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>How sure the network is of a paid value, in its own words.</summary>
public enum AdPrecision
{
    Unknown,
    Estimated,
    PublisherProvided,
    Precise,
}
