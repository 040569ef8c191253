namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>Which source filled an advert; any part may be missing.</summary>
public sealed record AdapterResponseInfo(string? AdSourceName, string? AdSourceId, string? AdSourceInstanceName, string? AdSourceInstanceId, string? AdapterClassName);
