namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// The one description of a save record: its class name and one <see cref="SaveColumn{TOwner}"/> per
/// member, in file order. The file layout (<see cref="Schema"/>), the new-game values, the copy out of
/// the owner's fields for a save and the copy back into them on a load are all driven by it, so a member
/// is named once here besides its field.
/// </summary>
public sealed class SaveTable<TOwner>
{
    private readonly SaveColumn<TOwner>[] _columns;

    public SaveTable(string className, IReadOnlyList<SaveColumn<TOwner>> columns)
    {
        _columns = [.. columns];
        Schema = new SaveSchema(className, [.. _columns.Select(c => c.Member)], Fresh);
    }

    public SaveSchema Schema { get; }

    /// <summary>A record holding the values of a new game (new arrays).</summary>
    public SaveRecord Fresh()
    {
        var values = new object[_columns.Length];
        for (var i = 0; i < values.Length; i++) values[i] = _columns[i].Fresh();
        return new SaveRecord(Schema, values);
    }

    /// <summary>A record holding the fields of <paramref name="owner"/> (arrays by reference).</summary>
    public SaveRecord Read(TOwner owner)
    {
        var values = new object[_columns.Length];
        for (var i = 0; i < values.Length; i++) values[i] = _columns[i].Get(owner);
        return new SaveRecord(Schema, values);
    }

    /// <summary>Copies every member of <paramref name="record"/> into the fields of <paramref name="owner"/> (arrays by reference).</summary>
    public void Apply(SaveRecord record, TOwner owner)
    {
        if (record.Schema != Schema)
            throw new ArgumentException($"A {record.Schema.ClassName} record is not a {Schema.ClassName} record.", nameof(record));
        for (var i = 0; i < _columns.Length; i++) _columns[i].Set(owner, record[i]);
    }

    /// <summary>The field of the Int32 member <paramref name="name"/>, for code that counts on the owner's field in place.</summary>
    public SaveFieldRef<TOwner, int> Int32Field(string name)
    {
        var i = Schema.IndexOf(name);
        return i >= 0 && _columns[i].Field is SaveFieldRef<TOwner, int> field
            ? field
            : throw new KeyNotFoundException($"{Schema.ClassName} has no Int32 member '{name}'.");
    }
}
