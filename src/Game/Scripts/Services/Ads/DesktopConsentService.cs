using System.Text.Json;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>
/// Our own consent service: the player's answer (personalised adverts yes or no) is kept in
/// "consent.json" in the data folder. Until there is an answer, consent is required and the form
/// (a dialog in both languages) is offered; a run with no player to ask (headless) never offers it.
/// The answer can be changed later from the home menu.
/// </summary>
public sealed class DesktopConsentService : IConsentService
{
    public const string FileName = "consent.json";
    public const string Personalised = "personalised";
    public const string NonPersonalised = "non-personalised";

    private readonly DataFolder _folder;
    private readonly bool _canAsk;
    private string? _answer;

    public DesktopConsentService(DataFolder folder, bool canAsk)
    {
        _folder = folder ?? throw new ArgumentNullException(nameof(folder));
        _canAsk = canAsk;
    }

    /// <summary>Whether there is a player to ask (not a headless run).</summary>
    public bool CanAsk => _canAsk;

    /// <summary>The stored answer: <see cref="Personalised"/>, <see cref="NonPersonalised"/> or null (not asked yet).</summary>
    public string? Answer => _answer;

    public void RequestConsentInfoUpdate(Action<string?> onDone)
    {
        _answer = ReadAnswer();
        onDone(null);
    }

    public void LoadConsentForm(Action<IConsentForm?, string?> onLoaded) => onLoaded(new Form(this), null);

    public bool IsConsentFormAvailable => _canAsk && _answer is null;

    public ConsentStatus ConsentStatus => _answer switch
    {
        Personalised => ConsentStatus.Obtained,
        _ => ConsentStatus.Required,
    };

    /// <summary>Keeps the player's answer; it counts from the next launch for adverts already requested.</summary>
    public void Store(bool personalised)
    {
        _answer = personalised ? Personalised : NonPersonalised;
        var json = JsonSerializer.Serialize(new Dictionary<string, string> { ["ads"] = _answer });
        if (!_folder.TryWriteAllText(FileName, json)) Log.Warn(nameof(DesktopConsentService), "The advert choice could not be kept; it will be asked again next time.");
        ConsentBootstrap.RequestNPA = !personalised;
    }

    /// <summary>Shows the dialog again (the home menu's privacy button); the new answer is kept.</summary>
    public void Ask(Action? onDone = null) => ShowDialog(personalised =>
    {
        Store(personalised);
        onDone?.Invoke();
    });

    private string? ReadAnswer()
    {
        var text = _folder.TryReadAllText(FileName);
        if (text is null) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("ads", out var ads) && ads.ValueKind == JsonValueKind.String)
            {
                var value = ads.GetString();
                if (value is Personalised or NonPersonalised) return value;
            }
        }
        catch (JsonException)
        {
        }
        Log.Warn(nameof(DesktopConsentService), $"{FileName} does not hold an advert choice; the player is asked again.");
        return null;
    }

    private static void ShowDialog(Action<bool> onAnswer)
    {
        var scenes = SceneManager.Current;
        scenes.Register(new CanvasConsentScene(onAnswer));
        scenes.LoadScene(SceneNames.CanvasConsentScene, LoadSceneMode.Additive);
    }

    private sealed class Form(DesktopConsentService service) : IConsentForm
    {
        public void Show(Action<string?> onDismissed) => ShowDialog(personalised =>
        {
            service.Store(personalised);
            onDismissed(null);
        });
    }
}
