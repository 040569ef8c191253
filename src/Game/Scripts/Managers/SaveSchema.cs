namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// The shape of one save record: the class name it is stored under, the library it claims to come
/// from, and its members in file order. The two save files each have one schema; a file is valid only
/// if it matches its schema exactly.
/// </summary>
public sealed class SaveSchema
{
    /// <summary>The library every save record names: the game's original code module.</summary>
    public const string LibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>Both arrays of the game state hold one element per egg warmer.</summary>
    public const int ArrayLength = 3;

    private readonly Dictionary<string, int> _indexByName;
    private readonly Func<SaveRecord> _fresh;

    public SaveSchema(string className, IReadOnlyList<SaveMember> members, Func<SaveRecord> fresh)
    {
        ClassName = className;
        Members = members;
        _fresh = fresh;
        _indexByName = new Dictionary<string, int>(members.Count, StringComparer.Ordinal);
        for (var i = 0; i < members.Count; i++)
        {
            if (!_indexByName.TryAdd(members[i].Name, i))
                throw new ArgumentException($"Member '{members[i].Name}' appears twice.", nameof(members));
        }
    }

    /// <summary>The class name as stored in the file, e.g. "EstadoJuego+DatosAGuardar".</summary>
    public string ClassName { get; }

    public IReadOnlyList<SaveMember> Members { get; }

    /// <summary>Index of the member called <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string name) => _indexByName.TryGetValue(name, out var i) ? i : -1;

    /// <summary>A record holding the values of a new game.</summary>
    public SaveRecord CreateFresh() => _fresh();

    /// <summary>The game-state record ("EstadoJuego+DatosAGuardar").</summary>
    public static SaveSchema GameState => EstadoJuego.DatosAGuardar.Schema;

    /// <summary>The quest record ("EstadoQuest+DatosAGuardar").</summary>
    public static SaveSchema QuestState => EstadoQuest.DatosAGuardar.Schema;

    /// <summary>Every record the game saves.</summary>
    public static IReadOnlyList<SaveSchema> All => [GameState, QuestState];

    public override string ToString() => ClassName;
}
