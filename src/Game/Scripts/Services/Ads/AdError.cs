namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>Why an advert could not be loaded or shown: the network's code and its words.</summary>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}
