using Cluckshot.Game.Scripts.Game;

namespace Cluckshot.Game.Scripts.Managers;

public sealed partial class EstadoQuest
{
    // Every counter is an Int32 member of the record under its own name, so the record's table finds its field.
    private static readonly SaveFieldRef<EstadoQuest, int>[] CounterFields =
        [.. Enum.GetValues<QuestCounter>().Select(counter => DatosAGuardar.Table.Int32Field(counter.ToString()))];

    /// <summary>The field that holds <paramref name="counter"/>.</summary>
    public ref int Counter(QuestCounter counter)
    {
        if ((uint)counter >= (uint)CounterFields.Length) throw new ArgumentOutOfRangeException(nameof(counter), counter, null);
        return ref CounterFields[(int)counter](this);
    }
}
