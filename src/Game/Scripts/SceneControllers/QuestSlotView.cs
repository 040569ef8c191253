using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>
/// The looks of one mission card that the mission text does not carry: its number, a progress bar
/// for missions that count up (full and gold once the mission can be collected), hidden for
/// one-flight missions and past the catalogue. Redrawn every frame from the slot as it stands.
/// </summary>
public sealed class QuestSlotView : Component
{
    /// <summary>The slot shown, 1 to 3.</summary>
    public int slot;
    public Text? caption;
    public GameObject? bar;
    public Image? barFill;
    public Sprite? fillCounting;
    public Sprite? fillDone;

    /// <summary>The slot's confirm button: enabled means the mission waits to be collected.</summary>
    public Button? confirm;

    /// <summary>The card's number in the language of <paramref name="languageDetected"/> (0 Spanish).</summary>
    public static string Caption(int languageDetected, int point) => (languageDetected == 0 ? "Misión " : "Mission ") + point;

    protected override void LateUpdate()
    {
        var record = EstadoQuest.estadoQuest;
        if (record is null) return;
        var point = slot switch { 1 => record.currentQuestPoint1, 2 => record.currentQuestPoint2, _ => record.currentQuestPoint3 };
        var entry = QuestCatalogue.Find(point);
        if (caption is not null)
        {
            caption.GameObject.SetActive(entry is not null);
            caption.Value = Caption(EstadoJuego.estadoJuego?.languageDetected ?? 1, point);
        }
        var ready = confirm is not null && confirm.Interactable;
        var countsUp = entry is { Check: QuestCheck.Counter or QuestCheck.TotalDistance, Suffix: not null };
        bar?.SetActive(countsUp);
        if (!countsUp || barFill is null || entry is null) return;
        barFill.FillAmount = ready ? 1f : Math.Clamp(QuestsController.Progress(entry) / (float)entry.Goal, 0f, 1f);
        barFill.Sprite = ready ? fillDone : fillCounting;
    }
}
