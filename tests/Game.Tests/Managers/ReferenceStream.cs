/*
 * Lays out the bytes a save file is expected to have. FreshGame and FreshQuest list members in
 * file order, GameStream and QuestStream pass such a list to Build, and Build writes it through
 * the little-endian helpers at the end. With swaps or drops one member beforehand, which is how
 * tests get altered files. The binary type, primitive type and value of a Member are written
 * independently of one another, so a caller can make them disagree; nothing here checks that they
 * match.
 */
using System.Buffers.Binary;
using System.Text;

namespace Cluckshot.Game.Tests.Managers;

/// <summary>
/// NRBF streams built byte by byte from the structures of [MS-NRBF], with the member tables of the two
/// save records typed out here once more, so that the game's writer is checked against something that
/// does not share its code. Cases for damaged files are made by changing the member list or the bytes.
/// </summary>
internal static class ReferenceStream
{
    /// <summary>
    /// Goes into the stream character for character, so a changed space or comma breaks the byte
    /// comparisons. Its 70 ASCII characters need a single length byte, 0x46.
    /// </summary>
    public const string Library = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string GameClass = "EstadoJuego+DatosAGuardar";
    public const string QuestClass = "EstadoQuest+DatosAGuardar";

    // [MS-NRBF] 2.1.2.2 BinaryTypeEnumeration and 2.1.2.3 PrimitiveTypeEnumeration.
    public const byte Primitive = 0, ObjectType = 2, PrimitiveArray = 7;
    public const byte BooleanType = 1, Int32Type = 8, Int64Type = 9, DoubleType = 6, SingleType = 11, DateTimeType = 13;

    /// <summary>One member: name, declared binary type, primitive type (additional info) and value.</summary>
    public sealed record Member(string Name, byte BinaryType, byte PrimitiveType, object Value);

    public static Member Bool(string name, bool value) => new(name, Primitive, BooleanType, value);
    public static Member Int(string name, int value) => new(name, Primitive, Int32Type, value);
    public static Member Single(string name, float value) => new(name, Primitive, SingleType, value);
    /// <summary>
    /// Called without values this yields an empty array, which still takes an object id and gets
    /// its own record with length 0.
    /// </summary>
    public static Member Ints(string name, params int[] values) => new(name, PrimitiveArray, Int32Type, values);
    public static Member Dates(string name, params DateTime[] values) => new(name, PrimitiveArray, DateTimeType, values);

    /// <summary>The game state of a new game, in file order.</summary>
    public static List<Member> FreshGame() =>
    [
        Bool("firstTimeShow", true),
        Bool("firstTimeVan", true),
        Bool("firstTimePlane", true),
        Bool("firstTimeArmaX", true),
        Bool("firstTimeFinalAtack", false),
        Bool("firstTimeDoubler", false),
        Bool("firstTimePresent", false),
        Bool("muteMusic", false),
        Bool("muteSfx", false),
        Int("playerLevel", 1),
        Int("distanceAmountActual", 0),
        Int("chickenMaxSpeedLevel", 1),
        Int("cannonActual", 0),
        Int("cascoActual", 0),
        Single("mejorVuelo", 0f),
        Int("coinsActual", 0),
        Int("huevosActual", 0),
        Int("distanciaAcumulada", 0),
        Int("wingPowerLevel", 1),
        Int("energyRecoverLevel", 1),
        Int("energyDrainLevel", 1),
        Int("energyItemLevel", 1),
        Int("magnetPowerLevel", 1),
        Int("magnetTimeLevel", 1),
        Int("rocketPowerLevel", 1),
        Int("rocketTimeLevel", 1),
        Int("iceCreamSpeedLevel", 1),
        Int("iceCreamGasLevel", 1),
        Int("planeSpeedLevel", 1),
        Int("planeGasLevel", 1),
        Bool("gotCannon2", false),
        Bool("gotCannon3", false),
        Bool("gotCannon4", false),
        Bool("gotCannon5", false),
        Bool("gotCannon6", false),
        Bool("gotCasco1", false),
        Bool("gotCasco2", false),
        Bool("gotCasco3", false),
        Bool("gotCasco4", false),
        Bool("gotCasco5", false),
        Bool("gotCasco6", false),
        Bool("gotCasco7", false),
        Bool("doubleCoins", false),
        Bool("waterPower", false),
        Int("frictionLevel", 1),
        Single("reactorLifeStatus", 50000f),
        Int("nextPromo", 0),
        Int("blueEggMeters", 2500),
        Int("yellowEggMeters", 12500),
        Int("purpleEggMeters", 25000),
        Int("burgundyEggMeters", 50000),
        Ints("eggWarmersEgg", -1, -1, -1),
        Dates("eggWarmersTimes", default, default, default),
        Bool("firstTimeEggs", true),
        Bool("hasPurchased", false),
        Int("gamesCounterToInterstitial", 0),
        Bool("forcedRemoved", false),
    ];

    /// <summary>The quest record of a new game, in file order.</summary>
    public static List<Member> FreshQuest() =>
    [
        Int("currentQuestPoint1", 1),
        Int("currentQuestPoint2", 2),
        Int("currentQuestPoint3", 3),
        Bool("quest1Completed", false),
        Bool("quest2Completed", false),
        Bool("quest3Completed", false),
        Int("choquesAgua", 0),
        Int("choquesBarro", 0),
        Int("choquesSeta", 0),
        Int("vecesCohete", 0),
        Int("vecesIman", 0),
        Int("vecesBarril", 0),
        Int("choquesCerdo", 0),
        Int("choquesVaca", 0),
        Int("choquesOveja", 0),
        Int("choquesCaja", 0),
        Int("choquesBomba", 0),
        Int("choquesGlobo", 0),
        Int("vecesHuevoSorpresa", 0),
        Int("vecesFurgoneta", 0),
        Int("vecesAvion", 0),
        Int("choquesPajaro", 0),
        Int("choquesBloqueDeHielo", 0),
        Int("choquesPescado", 0),
        Int("choquesAlce", 0),
        Int("choquesTormenta", 0),
        Int("choquesCamello", 0),
        Int("snowMansDestruidos", 0),
        Int("vasijasDestruidas", 0),
        Int("choquesBloquesDePiedra", 0),
        Int("choquesZombie", 0),
        Int("choquesTumba", 0),
        Int("choquesFantasma", 0),
        Int("choquesCaldero", 0),
        Int("choquesLeon", 0),
        Int("choquesElefante", 0),
        Int("choquesEsqueleto", 0),
        Int("choquesTrampolin", 0),
        Int("choquesCajaPixel", 0),
        Int("choquesMonstruo", 0),
        Int("pocionesDestruidas", 0),
        Int("choquesBarrilEnergy", 0),
        Int("choquesSkullKnight", 0),
        Int("choquesPelotaPlaya", 0),
        Int("turbinasDestruidas", 0),
        Int("camionesDestruidos", 0),
        Int("cientificosDestruidos", 0),
        Int("vecesArmaX", 0),
        Int("lecheComida", 0),
        Int("heladoComido", 0),
        Int("kebabComido", 0),
        Int("heladoMonsterComido", 0),
        Int("algodonComido", 0),
        Int("sandiaComida", 0),
        Int("musloComido", 0),
        Int("brazoComido", 0),
        Int("burguerComida", 0),
        Int("partidasJugadas", 0),
        Int("perfectShots", 0),
        Single("metrosQuest", 0f),
    ];

    /// <summary>
    /// Only null selects the new-game members; an empty sequence is passed on and gives a class
    /// with zero members.
    /// </summary>
    public static byte[] GameStream(IEnumerable<Member>? members = null) => Build(GameClass, Library, members ?? FreshGame());

    public static byte[] QuestStream(IEnumerable<Member>? members = null) => Build(QuestClass, Library, members ?? FreshQuest());

    /// <summary>
    /// Header, one BinaryLibrary (id 2), one ClassWithMembersAndTypes (id 1) whose array members are
    /// MemberReferences to ids 3, 4, ... in member order, those arrays as ArraySinglePrimitive records,
    /// MessageEnd.
    /// </summary>
    public static byte[] Build(string className, string library, IEnumerable<Member> memberList, int firstReferenceId = 3)
    {
        // The sequence is walked five times below, so it is materialised once to keep a lazy query
        // from being evaluated again on each pass.
        var members = memberList.ToList();
        var b = new List<byte>();
        // 2.6.1 SerializationHeaderRecord: RecordTypeEnum 0, RootId, HeaderId, MajorVersion 1, MinorVersion 0.
        b.Add(0); I32(b, 1); I32(b, -1); I32(b, 1); I32(b, 0);
        // 2.6.2 BinaryLibrary: RecordTypeEnum 12, LibraryId, LibraryName.
        b.Add(12); I32(b, 2); Lps(b, library);
        // 2.3.2.1 ClassWithMembersAndTypes: RecordTypeEnum 5, ClassInfo (2.3.1.1), MemberTypeInfo (2.3.1.2), LibraryId.
        b.Add(5); I32(b, 1); Lps(b, className); I32(b, members.Count);
        // Member data is stored by column: first the names, then the binary types, then the
        // additional info, and the values last. Merging these loops would interleave the columns
        // and change the format.
        foreach (var m in members) Lps(b, m.Name);
        foreach (var m in members) b.Add(m.BinaryType);
        foreach (var m in members)
        {
            // A member declared as ObjectType has no additional info, so it is skipped here and
            // its primitive type is written next to its value instead.
            if (m.BinaryType is Primitive or PrimitiveArray) b.Add(m.PrimitiveType);
        }
        // Must equal the id given to the BinaryLibrary record above, since it ties the class to
        // that library.
        I32(b, 2);
        // Ids 1 and 2 belong to the class and the library, so 3 is the first free one. In a new
        // game eggWarmersEgg gets 3 and eggWarmersTimes 4.
        var id = firstReferenceId;
        foreach (var m in members)
        {
            // The value decides, not the declared type: an array is written as a reference even if
            // the member claims to be a plain primitive.
            if (m.Value is Array) { b.Add(9); I32(b, id++); } // 2.5.3 MemberReference
            else if (m.BinaryType == ObjectType) { b.Add(8); b.Add(m.PrimitiveType); Value(b, m.Value); } // 2.5.1 MemberPrimitiveTyped
            else Value(b, m.Value); // 2.5.2 MemberPrimitiveUnTyped
        }
        // Counting restarts so that this pass gives the arrays the same ids, in the same order, as
        // the references written above.
        id = firstReferenceId;
        foreach (var m in members)
        {
            // Has to be the same test as in the value loop; otherwise ids and references would
            // drift apart.
            if (m.Value is not Array array) continue;
            // 2.4.3.3 ArraySinglePrimitive: RecordTypeEnum 15, ArrayInfo (ObjectId, Length), PrimitiveTypeEnum, values.
            b.Add(15); I32(b, id++); I32(b, array.Length); b.Add(m.PrimitiveType);
            // Items arrive boxed as their element type, so a ulong[] can stand in for a
            // DateTime[]: both take eight bytes, and the ulong form can carry kind bits that
            // DateTimeBits does not produce.
            foreach (var item in array) Value(b, item!);
        }
        b.Add(11); // 2.6.3 MessageEnd
        return b.ToArray();
    }

    /// <summary>A copy of <paramref name="members"/> with the member called <paramref name="name"/> replaced (or removed, for null).</summary>
    public static List<Member> With(List<Member> members, string name, Member? replacement)
    {
        // An unknown name throws, so a misspelled member cannot quietly return the list unaltered
        // and let a test pass for the wrong reason.
        var index = members.FindIndex(m => m.Name == name);
        if (index < 0) throw new ArgumentException(name);
        // The caller's list stays as it was; the Member objects and their arrays are shared
        // between both lists.
        var copy = members.ToList();
        if (replacement is null) copy.RemoveAt(index);
        else copy[index] = replacement;
        return copy;
    }

    /// <summary>2.1.1.5 DateTime: 62 bits of ticks, then 2 bits of kind (0 unspecified, 1 UTC, 2 local).</summary>
    public static ulong DateTimeBits(DateTime d) => (ulong)d.Ticks | ((ulong)d.Kind << 62);

    /// <summary>
    /// The number of bytes follows the runtime type of the value: 1 for bool and byte, 4 for int
    /// and float, 8 for the rest. The member's declared primitive type is not consulted.
    /// </summary>
    private static void Value(List<byte> b, object value)
    {
        switch (value)
        {
            case bool v: b.Add(v ? (byte)1 : (byte)0); break;
            case byte v: b.Add(v); break;
            // Written as raw bits, for date-times whose 64-bit pattern the caller composes itself.
            case ulong v: I64(b, v); break;
            case int v: I32(b, v); break;
            case long v: I64(b, (ulong)v); break;
            // Going through the bit pattern keeps negative zero and NaN payloads: the float with
            // bits 0x7FC01234 becomes 34 12 C0 7F.
            case float v: I32(b, BitConverter.SingleToInt32Bits(v)); break;
            case double v: I64(b, (ulong)BitConverter.DoubleToInt64Bits(v)); break;
            case DateTime v: I64(b, DateTimeBits(v)); break;
            default: throw new ArgumentException(value.GetType().Name);
        }
    }

    private static void I32(List<byte> b, int v)
    {
        // The byte order is fixed by the call below and does not depend on the machine; -1 becomes
        // FF FF FF FF and 57 becomes 39 00 00 00.
        Span<byte> s = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(s, v);
        b.AddRange(s.ToArray());
    }

    private static void I64(List<byte> b, ulong v)
    {
        Span<byte> s = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(s, v);
        b.AddRange(s.ToArray());
    }

    // 2.1.1.6 LengthPrefixedString: the UTF-8 length as 7 bits per byte, low group first, high bit = more follows.
    private static void Lps(List<byte> b, string s)
    {
        // The prefix counts encoded bytes, not characters, so the length has to be taken after
        // encoding.
        var bytes = Encoding.UTF8.GetBytes(s);
        var n = (uint)bytes.Length;
        // The cast keeps the low seven bits plus the continuation bit. A length of 200 gives C8
        // and leaves 1, so the prefix is C8 01; lengths below 128 skip the loop.
        while (n >= 0x80) { b.Add((byte)(n | 0x80)); n >>= 7; }
        b.Add((byte)n);
        b.AddRange(bytes);
    }
}
