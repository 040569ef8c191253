using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>
/// Asks the consent service for the player's privacy choice before any advert is requested, shows its
/// form when consent is required, decides whether requests must ask for non-personalised adverts,
/// and then lets the advert cache start (<see cref="OnCanRequestAds"/>, raised once per launch).
/// </summary>
public sealed class ConsentBootstrap : Component
{
    /// <summary>The flow's results, one set per running host.</summary>
    private sealed class Shared
    {
        public Action? Handlers;
        public bool Started;
        public volatile bool RequestNpa;
    }

    private static readonly HostLocal<Shared> State = new(() => new Shared());
    private static readonly HostLocal<IConsentService> ServiceSlot = new(() => new NoConsentService());

    /// <summary>Raised once the consent flow has finished, whatever its outcome. Subscribing is safe from any thread.</summary>
    public static event Action? OnCanRequestAds
    {
        add
        {
            var s = State.Get();
            Action? seen, next;
            do
            {
                seen = s.Handlers;
                next = (Action?)Delegate.Combine(seen, value);
            } while (Interlocked.CompareExchange(ref s.Handlers, next, seen) != seen);
        }
        remove
        {
            var s = State.Get();
            Action? seen, next;
            do
            {
                seen = s.Handlers;
                next = (Action?)Delegate.Remove(seen, value);
            } while (Interlocked.CompareExchange(ref s.Handlers, next, seen) != seen);
        }
    }

    /// <summary>Advert requests must carry the non-personalised flag.</summary>
    public static bool RequestNPA
    {
        get => State.Get().RequestNpa;
        set => State.Get().RequestNpa = value;
    }

    /// <summary>The running host's consent service, chosen by the program; by default one that says consent is not required.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static IConsentService Service
    {
        get => ServiceSlot.Value!;
        set => ServiceSlot.Value = value;
    }

    /// <summary>The service this flow asks: the one given when built, else <see cref="Service"/>.</summary>
    public IConsentService? consent;

    /// <summary>Whether the flow has raised <see cref="OnCanRequestAds"/>.</summary>
    public bool Finished { get; private set; }

    /// <summary>Whether this run's flow has been created (it runs once per launch).</summary>
    public static bool Started => State.Get().Started;

    /// <summary>Builds the flow's object; it lives for the whole run.</summary>
    public static ConsentBootstrap CreateObject(IConsentService? service = null)
    {
        State.Get().Started = true;
        var go = new GameObject(nameof(ConsentBootstrap));
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent(new ConsentBootstrap { consent = service });
    }

    protected override void Start()
    {
        consent ??= Service;
        consent.RequestConsentInfoUpdate(error =>
        {
            if (error is not null)
            {
                Log.Warn(nameof(ConsentBootstrap), $"Consent information could not be updated: {error}");
                RequestNPA = false;
                TryEnableAds();
                return;
            }
            LoadAndShowForm();
        });
    }

    public void LoadAndShowForm()
    {
        consent!.LoadConsentForm((form, error) =>
        {
            if (error is not null || form is null)
            {
                Log.Warn(nameof(ConsentBootstrap), $"The consent form could not be loaded: {error ?? "no form"}");
                RequestNPA = false;
                TryEnableAds();
                return;
            }
            if (consent.IsConsentFormAvailable && consent.ConsentStatus == ConsentStatus.Required)
            {
                form.Show(_ =>
                {
                    UpdateRequestNPA();
                    TryEnableAds();
                });
                return;
            }
            UpdateRequestNPA();
            TryEnableAds();
        });
    }

    public void UpdateRequestNPA() => RequestNPA = consent!.ConsentStatus != ConsentStatus.Obtained;

    public void TryEnableAds()
    {
        if (Finished) return;
        Finished = true;
        State.Get().Handlers?.Invoke();
    }
}
