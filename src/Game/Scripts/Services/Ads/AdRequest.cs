namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>One advert request: the extras the network is asked to honour (e.g. "npa" = "1" for non-personalised adverts).</summary>
public sealed class AdRequest
{
    public AdRequest(IReadOnlyDictionary<string, string>? extras = null) =>
        Extras = extras ?? new Dictionary<string, string>(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Extras { get; }

    public bool NonPersonalised => Extras.TryGetValue("npa", out var v) && v == "1";
}
