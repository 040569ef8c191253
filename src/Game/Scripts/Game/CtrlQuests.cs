using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// The game scene's quest controller: it counts the mission notifications on a working copy of the
/// quest record taken when the scene starts, runs the distance and coin checks when the flight ends,
/// writes the copy back and saves. Only the missions shown in the three slots count, and a counter
/// stops at the goal of the mission that completed it. <see cref="Instance"/> is the live controller.
/// </summary>
public sealed partial class CtrlQuests : Component, IQuestController
{
    /// <summary>The controller of the current game scene; set when created, cleared when destroyed.</summary>
    public static CtrlQuests? Instance
    {
        get => Live.Value;
        set => Live.Value = value;
    }

    // One per running host, kept in its context.
    private static readonly HostLocal<CtrlQuests> Live = new();

    /// <summary>Working copy of the total-distance progress.</summary>
    public float metrosQuest;

    // Working copies of the three slots' quest points.
    public int currentQuestPoint1;
    public int currentQuestPoint2;
    public int currentQuestPoint3;

    private readonly Dictionary<int, (string Spanish, string English)> bankQuests = new();
    private bool _loaded;

    /// <summary>The catalogue texts by quest point, as last built by <see cref="RefreshQuestsTexts"/>.</summary>
    public IReadOnlyDictionary<int, (string Spanish, string English)> BankQuests => bankQuests;

    private static EstadoQuest? Record => IsAlive(EstadoQuest.estadoQuest) ? EstadoQuest.estadoQuest : null;

    protected override void Awake()
    {
        Instance = this;
        FlightServices.Quests = this;
    }

    protected override void Start() => AddObservers();

    protected override void OnDestroy()
    {
        if (NotificationCenter.DefaultCenter(false) is { } bus)
        {
            foreach (var name in NotificationNames.MissionCounters) bus.RemoveObserver(this, name);
        }
        if (Instance == this) Instance = null;
    }

    public void AddObservers()
    {
        var bus = NotificationCenter.Default;
        foreach (var (name, handler) in MissionHandlers()) bus.AddObserver(this, name, handler);
    }

    /// <summary>Takes the working copy of the counters, the total distance and the three quest points from the quest record.</summary>
    public void LoadQuests()
    {
        var record = Record;
        if (record is null)
        {
            Log.Warn(nameof(CtrlQuests), "No quest record: the missions count nothing this flight.");
            return;
        }
        foreach (var counter in Enum.GetValues<QuestCounter>()) Counter(counter) = record.Counter(counter);
        metrosQuest = record.metrosQuest;
        currentQuestPoint1 = record.currentQuestPoint1;
        currentQuestPoint2 = record.currentQuestPoint2;
        currentQuestPoint3 = record.currentQuestPoint3;
        _loaded = true;
        WarnOfDamagedSlots();
    }

    /// <summary>The end-of-flight checks (total distance, one flight's distance, one flight's coins), then writes the working copy back and saves.</summary>
    public void SaveQuests()
    {
        var record = Record;
        if (record is null)
        {
            Log.Warn(nameof(CtrlQuests), "No quest record: this flight's missions are not saved.");
            return;
        }
        var estado = EstadoJuego.estadoJuego;
        // A chicken that ends behind the cannon flew nothing; it does not take metres away.
        var distance = Math.Max(0, estado?.distanciaForQuest ?? 0);
        var coins = estado?.coinsCollected ?? 0;
        foreach (var (point, goal) in QuestCatalogue.PointsOf(QuestCheck.TotalDistance))
        {
            if (!IsActive(point)) continue;
            metrosQuest += distance;
            if (metrosQuest >= goal)
            {
                metrosQuest = goal;
                MarkCompleted(point);
            }
        }
        foreach (var (point, goal) in QuestCatalogue.PointsOf(QuestCheck.FlightDistance))
        {
            if (IsActive(point) && distance >= goal) MarkCompleted(point);
        }
        foreach (var (point, goal) in QuestCatalogue.PointsOf(QuestCheck.FlightCoins))
        {
            if (IsActive(point) && coins >= goal) MarkCompleted(point);
        }
        foreach (var counter in Enum.GetValues<QuestCounter>()) record.Counter(counter) = Counter(counter);
        record.metrosQuest = metrosQuest;
        record.Guardar();
    }

    /// <summary>Rebuilds the catalogue texts from the working values (before the working copy is taken: from the record).</summary>
    public void RefreshQuestsTexts()
    {
        if (!_loaded) LoadQuests();
        bankQuests.Clear();
        foreach (var entry in QuestCatalogue.Entries)
        {
            var progress = Progress(entry);
            bankQuests[entry.Point] = (QuestCatalogue.ShownText(entry.Spanish, entry.Suffix, progress), QuestCatalogue.ShownText(entry.English, entry.Suffix, progress));
        }
    }

    /// <summary>Sets the quest record's counter of the mission at <paramref name="point"/> to 0; one-flight missions and points outside the catalogue have none.</summary>
    public void ResetCounter(int point) => ResetCounterIn(Record, point);

    /// <summary>
    /// A slot confirmed on the missions screen after the working copy was taken: the working copy
    /// follows the record, so the slot's next mission counts from 0 in this very flight and the
    /// confirmed one no longer counts.
    /// </summary>
    public void FollowConfirmation(int slot, int confirmedPoint)
    {
        var record = Record;
        if (record is null || slot is < 1 or > 3) return;
        if (QuestCatalogue.Find(confirmedPoint) is { } entry)
        {
            if (entry.Counter is { } counter) Counter(counter) = 0;
            else if (entry.Check == QuestCheck.TotalDistance) metrosQuest = 0;
        }
        SlotPoint(slot) = RecordPoint(record, slot);
    }

    /// <summary>Progress of <paramref name="entry"/> on the working copy: its counter, the total metres, or 0 for one-flight missions.</summary>
    public int Progress(QuestEntry entry) => entry.Check switch
    {
        QuestCheck.Counter when entry.Counter is { } counter => Counter(counter),
        QuestCheck.TotalDistance => Utils.NumberRules.RoundHalfEven(metrosQuest),
        _ => 0,
    };

    /// <summary>A point is active while one of the three slots of the working copy shows it.</summary>
    public bool IsActive(int point) => point == currentQuestPoint1 || point == currentQuestPoint2 || point == currentQuestPoint3;

    /// <summary>The working quest point of <paramref name="slot"/> (1 to 3).</summary>
    public ref int SlotPoint(int slot)
    {
        switch (slot)
        {
            case 1: return ref currentQuestPoint1;
            case 2: return ref currentQuestPoint2;
            case 3: return ref currentQuestPoint3;
            default: throw new ArgumentOutOfRangeException(nameof(slot), slot, "slots are 1 to 3");
        }
    }

    /// <summary>
    /// Counts one event for every shown mission of <paramref name="counter"/>, in point order. Two
    /// shown missions on one counter each add their 1; once one of them completes, the counter stays
    /// at that mission's goal (a later mission's add would otherwise show "6/5" on the completed one).
    /// </summary>
    private void Count(QuestCounter counter)
    {
        ref var value = ref Counter(counter);
        var cap = int.MaxValue;
        foreach (var (point, goal) in QuestCatalogue.PointsOf(counter))
        {
            if (!IsActive(point)) continue;
            // A damaged save may hold a counter at or past the goal: it completes instead of overflowing.
            value = value >= goal ? goal : value + 1;
            if (value >= goal)
            {
                value = goal;
                cap = Math.Min(cap, goal);
                MarkCompleted(point);
            }
        }
        if (value > cap) value = cap;
    }

    /// <summary>Sets the completion flag in the quest record of every slot showing <paramref name="point"/>.</summary>
    private void MarkCompleted(int point)
    {
        var record = Record;
        if (record is null) return;
        if (currentQuestPoint1 == point) record.quest1Completed = true;
        if (currentQuestPoint2 == point) record.quest2Completed = true;
        if (currentQuestPoint3 == point) record.quest3Completed = true;
    }

    /// <summary>Sets the counter of the mission at <paramref name="point"/> to 0 in <paramref name="record"/>; one-flight missions and points outside the catalogue have none.</summary>
    public static void ResetCounterIn(EstadoQuest? record, int point)
    {
        if (record is null || QuestCatalogue.Find(point) is not { } entry) return;
        if (entry.Counter is { } counter) record.Counter(counter) = 0;
        else if (entry.Check == QuestCheck.TotalDistance) record.metrosQuest = 0;
    }

    private static int RecordPoint(EstadoQuest record, int slot) => slot switch
    {
        1 => record.currentQuestPoint1,
        2 => record.currentQuestPoint2,
        _ => record.currentQuestPoint3,
    };

    private void WarnOfDamagedSlots()
    {
        for (var slot = 1; slot <= 3; slot++)
        {
            var point = SlotPoint(slot);
            if (point < 1) Log.Warn(nameof(CtrlQuests), $"Mission slot {slot} holds quest point {point}, outside the catalogue: it shows no mission and counts nothing.");
        }
    }
}
