namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>What the network says about a loaded advert: its response id and the adapter that filled it (null when none did).</summary>
public sealed record AdResponseInfo(string? ResponseId, AdapterResponseInfo? LoadedAdapter);
