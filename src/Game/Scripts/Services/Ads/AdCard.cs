namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>What one advert card shows: the promoted game (an index into the house promotions) and how it may be closed.</summary>
public sealed record AdCard(int Promotion, bool Rewarded, float RewardSeconds, float CloseAfterSeconds);
