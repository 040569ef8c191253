namespace Cluckshot.Game.Scripts.Game;

/// <summary>How a mission is measured: by an event counter during the flight, or by one of the end-of-flight checks.</summary>
public enum QuestCheck
{
    /// <summary>An event counter of the quest record, fed by one mission notification.</summary>
    Counter,

    /// <summary>Metres flown over any number of flights, kept in <c>metrosQuest</c>.</summary>
    TotalDistance,

    /// <summary>The distance of a single flight.</summary>
    FlightDistance,

    /// <summary>The coins taken in a single flight, before any doubling.</summary>
    FlightCoins,
}
