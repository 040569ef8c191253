namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// One row of a <see cref="SaveTable{TOwner}"/>: a member's name and type in the file, its new-game
/// value, and the field of the owner it is read from and written to. The factories are typed, so a row
/// cannot pair a member with a field of another type.
/// </summary>
public sealed class SaveColumn<TOwner>
{
    private readonly object _fresh;
    private readonly Func<TOwner, object> _get;
    private readonly Action<TOwner, object> _set;

    private SaveColumn(SaveMember member, object fresh, Delegate field, Func<TOwner, object> get, Action<TOwner, object> set)
    {
        Member = member;
        Field = field;
        _fresh = fresh;
        _get = get;
        _set = set;
    }

    public SaveMember Member { get; }

    /// <summary>The <see cref="SaveFieldRef{TOwner, TValue}"/> of the row, typed by the member's type.</summary>
    public Delegate Field { get; }

    /// <summary>The new-game value; an array member gets a new array each time, so no two records share one.</summary>
    public object Fresh() => _fresh is Array array ? array.Clone() : _fresh;

    /// <summary>The field's value as a record holds it (arrays by reference).</summary>
    public object Get(TOwner owner) => _get(owner);

    /// <summary>Stores a record's value in the field (arrays by reference).</summary>
    public void Set(TOwner owner, object value) => _set(owner, value);

    public static SaveColumn<TOwner> Boolean(string name, bool fresh, SaveFieldRef<TOwner, bool> field) =>
        Of(name, SaveMemberType.Boolean, fresh, field);

    public static SaveColumn<TOwner> Int32(string name, int fresh, SaveFieldRef<TOwner, int> field) =>
        Of(name, SaveMemberType.Int32, fresh, field);

    public static SaveColumn<TOwner> Single(string name, float fresh, SaveFieldRef<TOwner, float> field) =>
        Of(name, SaveMemberType.Single, fresh, field);

    public static SaveColumn<TOwner> Int32Array(string name, int[] fresh, SaveFieldRef<TOwner, int[]> field) =>
        Of(name, SaveMemberType.Int32Array, fresh, field);

    /// <summary>A date-time array member; its new-game value is <see cref="SaveSchema.ArrayLength"/> zero date-times.</summary>
    public static SaveColumn<TOwner> DateTimeArray(string name, SaveFieldRef<TOwner, DateTime[]> field) =>
        Of(name, SaveMemberType.DateTimeArray, new DateTime[SaveSchema.ArrayLength], field);

    private static SaveColumn<TOwner> Of<TValue>(string name, SaveMemberType type, TValue fresh, SaveFieldRef<TOwner, TValue> field)
        where TValue : notnull =>
        new(new SaveMember(name, type), fresh, field, owner => field(owner), (owner, value) => field(owner) = (TValue)value);
}
