namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>What one shown advert paid: millionths of the currency unit, the currency's code as the network gives it, and its precision.</summary>
public sealed record AdValue(long Micros, string? CurrencyCode, AdPrecision Precision);
