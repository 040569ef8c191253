/*
 * Converts the quest progress record to and from the SaveRecord form that the save codec writes,
 * and declares the layout both directions depend on. Schema fixes the class name, the member order
 * and the type of each member, and carries a factory that runs ToRecord on a new DatosAGuardar.
 * ToRecord puts each member into the slot that Schema gives for its name, and FromRecord reads the
 * same names back with the getter for the declared type. A member therefore has to agree in name
 * and type in the schema list, in ToRecord and in FromRecord, while its position is decided by the
 * schema list alone.
 */
namespace Cluckshot.Game.Scripts.Managers;

public sealed partial class EstadoQuest
{
    public sealed partial class DatosAGuardar
    {
        /// <summary>The file layout of this record: class "EstadoQuest+DatosAGuardar", members in this order.</summary>
        internal static readonly SaveSchema Schema = new("EstadoQuest+DatosAGuardar",
        [
            new("currentQuestPoint1", SaveMemberType.Int32),
            new("currentQuestPoint2", SaveMemberType.Int32),
            new("currentQuestPoint3", SaveMemberType.Int32),
            new("quest1Completed", SaveMemberType.Boolean),
            new("quest2Completed", SaveMemberType.Boolean),
            new("quest3Completed", SaveMemberType.Boolean),
            new("choquesAgua", SaveMemberType.Int32),
            new("choquesBarro", SaveMemberType.Int32),
            new("choquesSeta", SaveMemberType.Int32),
            new("vecesCohete", SaveMemberType.Int32),
            new("vecesIman", SaveMemberType.Int32),
            new("vecesBarril", SaveMemberType.Int32),
            new("choquesCerdo", SaveMemberType.Int32),
            new("choquesVaca", SaveMemberType.Int32),
            new("choquesOveja", SaveMemberType.Int32),
            new("choquesCaja", SaveMemberType.Int32),
            new("choquesBomba", SaveMemberType.Int32),
            new("choquesGlobo", SaveMemberType.Int32),
            new("vecesHuevoSorpresa", SaveMemberType.Int32),
            new("vecesFurgoneta", SaveMemberType.Int32),
            new("vecesAvion", SaveMemberType.Int32),
            new("choquesPajaro", SaveMemberType.Int32),
            new("choquesBloqueDeHielo", SaveMemberType.Int32),
            new("choquesPescado", SaveMemberType.Int32),
            new("choquesAlce", SaveMemberType.Int32),
            new("choquesTormenta", SaveMemberType.Int32),
            new("choquesCamello", SaveMemberType.Int32),
            new("snowMansDestruidos", SaveMemberType.Int32),
            new("vasijasDestruidas", SaveMemberType.Int32),
            new("choquesBloquesDePiedra", SaveMemberType.Int32),
            new("choquesZombie", SaveMemberType.Int32),
            new("choquesTumba", SaveMemberType.Int32),
            new("choquesFantasma", SaveMemberType.Int32),
            new("choquesCaldero", SaveMemberType.Int32),
            new("choquesLeon", SaveMemberType.Int32),
            new("choquesElefante", SaveMemberType.Int32),
            new("choquesEsqueleto", SaveMemberType.Int32),
            new("choquesTrampolin", SaveMemberType.Int32),
            new("choquesCajaPixel", SaveMemberType.Int32),
            new("choquesMonstruo", SaveMemberType.Int32),
            new("pocionesDestruidas", SaveMemberType.Int32),
            new("choquesBarrilEnergy", SaveMemberType.Int32),
            new("choquesSkullKnight", SaveMemberType.Int32),
            new("choquesPelotaPlaya", SaveMemberType.Int32),
            new("turbinasDestruidas", SaveMemberType.Int32),
            new("camionesDestruidos", SaveMemberType.Int32),
            new("cientificosDestruidos", SaveMemberType.Int32),
            new("vecesArmaX", SaveMemberType.Int32),
            new("lecheComida", SaveMemberType.Int32),
            new("heladoComido", SaveMemberType.Int32),
            new("kebabComido", SaveMemberType.Int32),
            new("heladoMonsterComido", SaveMemberType.Int32),
            new("algodonComido", SaveMemberType.Int32),
            new("sandiaComida", SaveMemberType.Int32),
            new("musloComido", SaveMemberType.Int32),
            new("brazoComido", SaveMemberType.Int32),
            new("burguerComida", SaveMemberType.Int32),
            new("partidasJugadas", SaveMemberType.Int32),
            new("perfectShots", SaveMemberType.Int32),
            new("metrosQuest", SaveMemberType.Single),
        ], static () => new DatosAGuardar().ToRecord());

        /// <summary>The record as the codec writes it.</summary>
        public SaveRecord ToRecord()
        {
            // One slot per schema member, all null at first, so the Put calls below have to cover
            // the whole list: 60 members, 60 calls. A member added to Schema without a Put here
            // would leave a null in the finished record. Schema must be assigned by the time this
            // runs, so the factory lambda given to the SaveSchema constructor cannot be invoked
            // inside that constructor, where the static field is still null.
            var values = new object[Schema.Members.Count];
            // The values are read from this object's own members, not from the live EstadoQuest.
            // Because the key comes from nameof, renaming a member changes the key here and in
            // FromRecord together, but Schema spells its names as string literals, which a rename
            // leaves behind. The literal has to match for the slot to be found, and changing it
            // also changes the member name in the record layout.
            Put(values, nameof(currentQuestPoint1), currentQuestPoint1);
            Put(values, nameof(currentQuestPoint2), currentQuestPoint2);
            Put(values, nameof(currentQuestPoint3), currentQuestPoint3);
            // These three are boxed as bool to match SaveMemberType.Boolean in Schema and
            // GetBoolean in FromRecord. They are the fourth to sixth schema members, so they fill
            // slots 3 to 5.
            Put(values, nameof(quest1Completed), quest1Completed);
            Put(values, nameof(quest2Completed), quest2Completed);
            Put(values, nameof(quest3Completed), quest3Completed);
            // From here to perfectShots come the 53 whole-number counters, boxed as int to match
            // SaveMemberType.Int32. The order of these calls has no effect on the layout, because
            // the slot is looked up by name: choquesAgua goes to slot 6 since six members precede
            // it in Schema, wherever its call stands. A new counter needs its entry in Schema, a
            // Put here and a GetInt32 line in FromRecord; without the last one, its saved value
            // would be dropped on the way back.
            Put(values, nameof(choquesAgua), choquesAgua);
            Put(values, nameof(choquesBarro), choquesBarro);
            Put(values, nameof(choquesSeta), choquesSeta);
            Put(values, nameof(vecesCohete), vecesCohete);
            Put(values, nameof(vecesIman), vecesIman);
            Put(values, nameof(vecesBarril), vecesBarril);
            Put(values, nameof(choquesCerdo), choquesCerdo);
            Put(values, nameof(choquesVaca), choquesVaca);
            Put(values, nameof(choquesOveja), choquesOveja);
            Put(values, nameof(choquesCaja), choquesCaja);
            Put(values, nameof(choquesBomba), choquesBomba);
            Put(values, nameof(choquesGlobo), choquesGlobo);
            Put(values, nameof(vecesHuevoSorpresa), vecesHuevoSorpresa);
            Put(values, nameof(vecesFurgoneta), vecesFurgoneta);
            Put(values, nameof(vecesAvion), vecesAvion);
            Put(values, nameof(choquesPajaro), choquesPajaro);
            Put(values, nameof(choquesBloqueDeHielo), choquesBloqueDeHielo);
            Put(values, nameof(choquesPescado), choquesPescado);
            Put(values, nameof(choquesAlce), choquesAlce);
            Put(values, nameof(choquesTormenta), choquesTormenta);
            Put(values, nameof(choquesCamello), choquesCamello);
            Put(values, nameof(snowMansDestruidos), snowMansDestruidos);
            Put(values, nameof(vasijasDestruidas), vasijasDestruidas);
            Put(values, nameof(choquesBloquesDePiedra), choquesBloquesDePiedra);
            Put(values, nameof(choquesZombie), choquesZombie);
            Put(values, nameof(choquesTumba), choquesTumba);
            Put(values, nameof(choquesFantasma), choquesFantasma);
            Put(values, nameof(choquesCaldero), choquesCaldero);
            Put(values, nameof(choquesLeon), choquesLeon);
            Put(values, nameof(choquesElefante), choquesElefante);
            Put(values, nameof(choquesEsqueleto), choquesEsqueleto);
            Put(values, nameof(choquesTrampolin), choquesTrampolin);
            Put(values, nameof(choquesCajaPixel), choquesCajaPixel);
            Put(values, nameof(choquesMonstruo), choquesMonstruo);
            Put(values, nameof(pocionesDestruidas), pocionesDestruidas);
            Put(values, nameof(choquesBarrilEnergy), choquesBarrilEnergy);
            Put(values, nameof(choquesSkullKnight), choquesSkullKnight);
            Put(values, nameof(choquesPelotaPlaya), choquesPelotaPlaya);
            Put(values, nameof(turbinasDestruidas), turbinasDestruidas);
            Put(values, nameof(camionesDestruidos), camionesDestruidos);
            Put(values, nameof(cientificosDestruidos), cientificosDestruidos);
            Put(values, nameof(vecesArmaX), vecesArmaX);
            Put(values, nameof(lecheComida), lecheComida);
            Put(values, nameof(heladoComido), heladoComido);
            Put(values, nameof(kebabComido), kebabComido);
            Put(values, nameof(heladoMonsterComido), heladoMonsterComido);
            Put(values, nameof(algodonComido), algodonComido);
            Put(values, nameof(sandiaComida), sandiaComida);
            Put(values, nameof(musloComido), musloComido);
            Put(values, nameof(brazoComido), brazoComido);
            Put(values, nameof(burguerComida), burguerComida);
            Put(values, nameof(partidasJugadas), partidasJugadas);
            Put(values, nameof(perfectShots), perfectShots);
            // The one fractional member: it is boxed as float, declared as SaveMemberType.Single
            // and read back with GetSingle. As the last of the 60 schema members it takes slot 59.
            // Changing its type means changing all three places together, since a boxed float
            // cannot be unboxed as an int.
            Put(values, nameof(metrosQuest), metrosQuest);
            // The slots hold boxed copies of ints, bools and one float, so later changes to this
            // object do not reach the record. Passing the same Schema that sized and indexed the
            // array keeps each value lined up with its member, which is what lets FromRecord find
            // it again by name.
            return new SaveRecord(Schema, values);
        }

        /// <summary>A save record holding the values of <paramref name="record"/>, which must be of <see cref="Schema"/>.</summary>
        public static DatosAGuardar FromRecord(SaveRecord record) => new()
        {
            currentQuestPoint1 = record.GetInt32(nameof(currentQuestPoint1)),
            currentQuestPoint2 = record.GetInt32(nameof(currentQuestPoint2)),
            currentQuestPoint3 = record.GetInt32(nameof(currentQuestPoint3)),
            quest1Completed = record.GetBoolean(nameof(quest1Completed)),
            quest2Completed = record.GetBoolean(nameof(quest2Completed)),
            quest3Completed = record.GetBoolean(nameof(quest3Completed)),
            choquesAgua = record.GetInt32(nameof(choquesAgua)),
            choquesBarro = record.GetInt32(nameof(choquesBarro)),
            choquesSeta = record.GetInt32(nameof(choquesSeta)),
            vecesCohete = record.GetInt32(nameof(vecesCohete)),
            vecesIman = record.GetInt32(nameof(vecesIman)),
            vecesBarril = record.GetInt32(nameof(vecesBarril)),
            choquesCerdo = record.GetInt32(nameof(choquesCerdo)),
            choquesVaca = record.GetInt32(nameof(choquesVaca)),
            choquesOveja = record.GetInt32(nameof(choquesOveja)),
            choquesCaja = record.GetInt32(nameof(choquesCaja)),
            choquesBomba = record.GetInt32(nameof(choquesBomba)),
            choquesGlobo = record.GetInt32(nameof(choquesGlobo)),
            vecesHuevoSorpresa = record.GetInt32(nameof(vecesHuevoSorpresa)),
            vecesFurgoneta = record.GetInt32(nameof(vecesFurgoneta)),
            vecesAvion = record.GetInt32(nameof(vecesAvion)),
            choquesPajaro = record.GetInt32(nameof(choquesPajaro)),
            choquesBloqueDeHielo = record.GetInt32(nameof(choquesBloqueDeHielo)),
            choquesPescado = record.GetInt32(nameof(choquesPescado)),
            choquesAlce = record.GetInt32(nameof(choquesAlce)),
            choquesTormenta = record.GetInt32(nameof(choquesTormenta)),
            choquesCamello = record.GetInt32(nameof(choquesCamello)),
            snowMansDestruidos = record.GetInt32(nameof(snowMansDestruidos)),
            vasijasDestruidas = record.GetInt32(nameof(vasijasDestruidas)),
            choquesBloquesDePiedra = record.GetInt32(nameof(choquesBloquesDePiedra)),
            choquesZombie = record.GetInt32(nameof(choquesZombie)),
            choquesTumba = record.GetInt32(nameof(choquesTumba)),
            choquesFantasma = record.GetInt32(nameof(choquesFantasma)),
            choquesCaldero = record.GetInt32(nameof(choquesCaldero)),
            choquesLeon = record.GetInt32(nameof(choquesLeon)),
            choquesElefante = record.GetInt32(nameof(choquesElefante)),
            choquesEsqueleto = record.GetInt32(nameof(choquesEsqueleto)),
            choquesTrampolin = record.GetInt32(nameof(choquesTrampolin)),
            choquesCajaPixel = record.GetInt32(nameof(choquesCajaPixel)),
            choquesMonstruo = record.GetInt32(nameof(choquesMonstruo)),
            pocionesDestruidas = record.GetInt32(nameof(pocionesDestruidas)),
            choquesBarrilEnergy = record.GetInt32(nameof(choquesBarrilEnergy)),
            choquesSkullKnight = record.GetInt32(nameof(choquesSkullKnight)),
            choquesPelotaPlaya = record.GetInt32(nameof(choquesPelotaPlaya)),
            turbinasDestruidas = record.GetInt32(nameof(turbinasDestruidas)),
            camionesDestruidos = record.GetInt32(nameof(camionesDestruidos)),
            cientificosDestruidos = record.GetInt32(nameof(cientificosDestruidos)),
            vecesArmaX = record.GetInt32(nameof(vecesArmaX)),
            lecheComida = record.GetInt32(nameof(lecheComida)),
            heladoComido = record.GetInt32(nameof(heladoComido)),
            kebabComido = record.GetInt32(nameof(kebabComido)),
            heladoMonsterComido = record.GetInt32(nameof(heladoMonsterComido)),
            algodonComido = record.GetInt32(nameof(algodonComido)),
            sandiaComida = record.GetInt32(nameof(sandiaComida)),
            musloComido = record.GetInt32(nameof(musloComido)),
            brazoComido = record.GetInt32(nameof(brazoComido)),
            burguerComida = record.GetInt32(nameof(burguerComida)),
            partidasJugadas = record.GetInt32(nameof(partidasJugadas)),
            perfectShots = record.GetInt32(nameof(perfectShots)),
            metrosQuest = record.GetSingle(nameof(metrosQuest)),
        };

        /// <summary>
        /// Finds the slot through the schema, so callers need not know positions: quest1Completed,
        /// the fourth member, lands in slot 3. Since value is typed object, the compiler does not
        /// check it against the declared member type; the caller must pass exactly an int, bool or
        /// float as Schema says. Two calls with the same name would overwrite one slot and leave
        /// another null. An index outside the array throws instead of writing elsewhere.
        /// </summary>
        private static void Put(object[] values, string name, object value) => values[Schema.IndexOf(name)] = value;
    }
}
