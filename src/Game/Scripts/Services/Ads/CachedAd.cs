namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>A loaded advert in the cache and the real time (seconds since start-up) it was loaded at.</summary>
public sealed class CachedAd<T> where T : class, IFullScreenAd
{
    public CachedAd(T? ad, float loadedAtRealtime)
    {
        this.ad = ad;
        this.loadedAtRealtime = loadedAtRealtime;
    }

    public T? ad;
    public float loadedAtRealtime;
}
