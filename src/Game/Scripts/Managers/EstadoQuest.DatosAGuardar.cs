/*
 * Defines the quest save record as one table, through which EstadoQuest loads, saves and resets
 * its progress. Cargar gives the schema to SaveFile.Load and applies the returned record to the
 * live object, or a fresh one when the load returns null. Guardar passes SaveFile.Save a delegate
 * that reads the fields back through the same table. Reset applies the fresh values directly when
 * the file is held or cannot be deleted. The Counter method depends on the table too, as it gets
 * its field accessors by asking for Int32 members by name. The alias binds the row type to
 * EstadoQuest, which keeps each row short.
 */
using Column = Cluckshot.Game.Scripts.Managers.SaveColumn<Cluckshot.Game.Scripts.Managers.EstadoQuest>;

namespace Cluckshot.Game.Scripts.Managers;

public sealed partial class EstadoQuest
{
    /// <summary>
    /// The save record of the quest progress, class "EstadoQuest+DatosAGuardar": one row per persistent member, in
    /// file order, with its new-game value and its field of <see cref="EstadoQuest"/>. The file layout, the
    /// values of a new game (also what a load without a usable file applies) and the copies between the
    /// fields and a <see cref="SaveRecord"/> all come from this table.
    /// </summary>
    public static class DatosAGuardar
    {
        /// <summary>
        /// Each lambda returns a reference to the field, not its value, so one accessor serves both
        /// Read and Apply. The compiler checks only the type: a row whose name and lambda point at
        /// different int fields would still build, and would store one counter under another's
        /// name. Moving, adding or removing a row changes the file layout. Renaming a field also
        /// renames its member through nameof, and a QuestCounter value with the old name would then
        /// no longer match a row. In a new game choquesAgua gets 0 from its row, while the three
        /// quest points get 1, 2 and 3.
        /// </summary>
        public static readonly SaveTable<EstadoQuest> Table = new("EstadoQuest+DatosAGuardar",
        [
            Column.Int32(nameof(currentQuestPoint1), 1, s => ref s.currentQuestPoint1),
            Column.Int32(nameof(currentQuestPoint2), 2, s => ref s.currentQuestPoint2),
            Column.Int32(nameof(currentQuestPoint3), 3, s => ref s.currentQuestPoint3),
            Column.Boolean(nameof(quest1Completed), false, s => ref s.quest1Completed),
            Column.Boolean(nameof(quest2Completed), false, s => ref s.quest2Completed),
            Column.Boolean(nameof(quest3Completed), false, s => ref s.quest3Completed),
            Column.Int32(nameof(choquesAgua), 0, s => ref s.choquesAgua),
            Column.Int32(nameof(choquesBarro), 0, s => ref s.choquesBarro),
            Column.Int32(nameof(choquesSeta), 0, s => ref s.choquesSeta),
            Column.Int32(nameof(vecesCohete), 0, s => ref s.vecesCohete),
            Column.Int32(nameof(vecesIman), 0, s => ref s.vecesIman),
            Column.Int32(nameof(vecesBarril), 0, s => ref s.vecesBarril),
            Column.Int32(nameof(choquesCerdo), 0, s => ref s.choquesCerdo),
            Column.Int32(nameof(choquesVaca), 0, s => ref s.choquesVaca),
            Column.Int32(nameof(choquesOveja), 0, s => ref s.choquesOveja),
            Column.Int32(nameof(choquesCaja), 0, s => ref s.choquesCaja),
            Column.Int32(nameof(choquesBomba), 0, s => ref s.choquesBomba),
            Column.Int32(nameof(choquesGlobo), 0, s => ref s.choquesGlobo),
            Column.Int32(nameof(vecesHuevoSorpresa), 0, s => ref s.vecesHuevoSorpresa),
            Column.Int32(nameof(vecesFurgoneta), 0, s => ref s.vecesFurgoneta),
            Column.Int32(nameof(vecesAvion), 0, s => ref s.vecesAvion),
            Column.Int32(nameof(choquesPajaro), 0, s => ref s.choquesPajaro),
            Column.Int32(nameof(choquesBloqueDeHielo), 0, s => ref s.choquesBloqueDeHielo),
            Column.Int32(nameof(choquesPescado), 0, s => ref s.choquesPescado),
            Column.Int32(nameof(choquesAlce), 0, s => ref s.choquesAlce),
            Column.Int32(nameof(choquesTormenta), 0, s => ref s.choquesTormenta),
            Column.Int32(nameof(choquesCamello), 0, s => ref s.choquesCamello),
            Column.Int32(nameof(snowMansDestruidos), 0, s => ref s.snowMansDestruidos),
            Column.Int32(nameof(vasijasDestruidas), 0, s => ref s.vasijasDestruidas),
            Column.Int32(nameof(choquesBloquesDePiedra), 0, s => ref s.choquesBloquesDePiedra),
            Column.Int32(nameof(choquesZombie), 0, s => ref s.choquesZombie),
            Column.Int32(nameof(choquesTumba), 0, s => ref s.choquesTumba),
            Column.Int32(nameof(choquesFantasma), 0, s => ref s.choquesFantasma),
            Column.Int32(nameof(choquesCaldero), 0, s => ref s.choquesCaldero),
            Column.Int32(nameof(choquesLeon), 0, s => ref s.choquesLeon),
            Column.Int32(nameof(choquesElefante), 0, s => ref s.choquesElefante),
            Column.Int32(nameof(choquesEsqueleto), 0, s => ref s.choquesEsqueleto),
            Column.Int32(nameof(choquesTrampolin), 0, s => ref s.choquesTrampolin),
            Column.Int32(nameof(choquesCajaPixel), 0, s => ref s.choquesCajaPixel),
            Column.Int32(nameof(choquesMonstruo), 0, s => ref s.choquesMonstruo),
            Column.Int32(nameof(pocionesDestruidas), 0, s => ref s.pocionesDestruidas),
            Column.Int32(nameof(choquesBarrilEnergy), 0, s => ref s.choquesBarrilEnergy),
            Column.Int32(nameof(choquesSkullKnight), 0, s => ref s.choquesSkullKnight),
            Column.Int32(nameof(choquesPelotaPlaya), 0, s => ref s.choquesPelotaPlaya),
            Column.Int32(nameof(turbinasDestruidas), 0, s => ref s.turbinasDestruidas),
            Column.Int32(nameof(camionesDestruidos), 0, s => ref s.camionesDestruidos),
            Column.Int32(nameof(cientificosDestruidos), 0, s => ref s.cientificosDestruidos),
            Column.Int32(nameof(vecesArmaX), 0, s => ref s.vecesArmaX),
            Column.Int32(nameof(lecheComida), 0, s => ref s.lecheComida),
            Column.Int32(nameof(heladoComido), 0, s => ref s.heladoComido),
            Column.Int32(nameof(kebabComido), 0, s => ref s.kebabComido),
            Column.Int32(nameof(heladoMonsterComido), 0, s => ref s.heladoMonsterComido),
            Column.Int32(nameof(algodonComido), 0, s => ref s.algodonComido),
            Column.Int32(nameof(sandiaComida), 0, s => ref s.sandiaComida),
            Column.Int32(nameof(musloComido), 0, s => ref s.musloComido),
            Column.Int32(nameof(brazoComido), 0, s => ref s.brazoComido),
            Column.Int32(nameof(burguerComida), 0, s => ref s.burguerComida),
            Column.Int32(nameof(partidasJugadas), 0, s => ref s.partidasJugadas),
            Column.Int32(nameof(perfectShots), 0, s => ref s.perfectShots),
            Column.Single(nameof(metrosQuest), 0f, s => ref s.metrosQuest),
        ]);

        /// <summary>The file layout of this record (60 members).</summary>
        public static SaveSchema Schema => Table.Schema;
    }
}
