using Cluckshot.Game.Scripts.Services.Analytics;

namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>The remote switch between the standard and the high-value interstitial unit.</summary>
public sealed partial class RewardedVideo
{
    public void RequestRemoteConfigFetchIfNeeded(bool force)
    {
        if (_remoteConfigFetchInFlight || remoteConfig is null) return;
        var now = Now;
        if (!force && now - lastRemoteConfigFetchRealtime < RemoteConfigRefetchSeconds) return;
        lastRemoteConfigFetchRealtime = now;
        _remoteConfigFetchInFlight = true;
        try
        {
            // The fetch completes on a task thread and only clears the flag; the value is read at a later call.
            var fetch = remoteConfig.FetchAndActivateAsync();
            if (Engine.Recording.FrameTap.Current is not null)
            {
                // A recorded or replayed run takes the new values in the frame that asked for them, not
                // whenever the fetching thread happens to finish (bounded by the configuration's own timeout).
                try
                {
                    fetch.Wait();
                }
                catch (AggregateException)
                {
                }
                _remoteConfigFetchInFlight = false;
            }
            else fetch.ContinueWith(_ => _remoteConfigFetchInFlight = false, TaskScheduler.Default);
        }
        catch (Exception)
        {
            _remoteConfigFetchInFlight = false;
        }
    }

    public bool GetRemoteConfigUseHighValueInterstitial()
    {
        try
        {
            return remoteConfig?.GetBoolean(RemoteConfigUseHighValueInterstitialKey) ?? false;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public void UpdateRemoteConfigInterstitialSelection(bool force)
    {
        RequestRemoteConfigFetchIfNeeded(force);
        useHighValueInterstitial = GetRemoteConfigUseHighValueInterstitial();
        ApplyCurrentInterstitialAdUnitSelection();
    }

    public string GetSelectedInterstitialAdUnitId() =>
        useHighValueInterstitial && !string.IsNullOrEmpty(idInterestitialHighValue) ? idInterestitialHighValue : idInterestitial;

    public void ApplyCurrentInterstitialAdUnitSelection()
    {
        var selected = GetSelectedInterstitialAdUnitId();
        if (string.IsNullOrEmpty(selected) || string.Equals(selected, currentInterstitialAdUnitId, StringComparison.Ordinal)) return;
        currentInterstitialAdUnitId = selected;
        ClearInterstitialCache();
        EnsureInterstitialCacheFilled();
        UpdatePublicCurrentRefs();
        Log("remote_config_interstitial_variant", new AnalyticsParameter("use_high_value", useHighValueInterstitial ? "1" : "0"));
    }
}
