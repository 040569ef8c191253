using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Quests;

/// <summary>
/// A quest controller on a headless host with a game state and a quest record of its own save
/// folder: the slots set before the working copy is taken, then events posted on the bus as the
/// chicken's contacts post them.
/// </summary>
internal sealed class QuestRig : IDisposable
{
    public QuestRig(int slot1 = 1, int slot2 = 2, int slot3 = 3, Action<EstadoQuest>? prepare = null, string culture = "en-US")
    {
        Scope = new SaveTestScope(culture);
        Estado = Scope.NewEstadoJuego();
        Record = Scope.NewEstadoQuest();
        (Record.currentQuestPoint1, Record.currentQuestPoint2, Record.currentQuestPoint3) = (slot1, slot2, slot3);
        prepare?.Invoke(Record);
        NewFlight();
    }

    public SaveTestScope Scope { get; }
    public EstadoJuego Estado { get; }
    public EstadoQuest Record { get; }
    public CtrlQuests Quests { get; private set; } = null!;

    /// <summary>A new controller (as a game scene would hold) taking its working copy from the record.</summary>
    public void NewFlight()
    {
        if (Quests is not null) GameObject.Destroy(Quests.GameObject);
        Quests = new GameObject("CtrlQuests").AddComponent<CtrlQuests>();
        Scope.Host.Step();
        Quests.LoadQuests();
        Estado.distanciaForQuest = 0;
        Estado.coinsCollected = 0;
        Estado.doubleCoinsTemp = false;
    }

    /// <summary>Posts <paramref name="name"/> <paramref name="times"/> times, as a contact would.</summary>
    public void Post(string name, int times = 1)
    {
        for (var i = 0; i < times; i++) NotificationCenter.Default.PostNotification(null, name);
    }

    /// <summary>Ends a flight of <paramref name="metres"/> as the flight controller books it, then lets the controller check and save.</summary>
    public void EndFlight(float metres, int coins = 0, bool doubled = false)
    {
        Estado.distanciaForQuest = NumberRules.RoundHalfEven(metres);
        Estado.coinsCollected = coins;
        Estado.doubleCoinsTemp = doubled;
        Quests.SaveQuests();
    }

    public (bool, bool, bool) Flags => (Record.quest1Completed, Record.quest2Completed, Record.quest3Completed);

    /// <summary>The record as the file holds it now.</summary>
    public EstadoQuest Reloaded()
    {
        EstadoQuest.estadoQuest = null;
        var copy = Scope.NewEstadoQuest();
        EstadoQuest.estadoQuest = Record;
        return copy;
    }

    public void Dispose() => Scope.Dispose();
}
