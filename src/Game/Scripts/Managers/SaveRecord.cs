namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// The values of one save record, in schema order, as the codec reads and writes them. Values are
/// boxed: bool, int, float, int[] or DateTime[] according to each member's type. The typed accessors
/// look members up by name and refuse a value of the wrong type, so a record can never hold something
/// the writer could not encode.
/// </summary>
public sealed class SaveRecord
{
    private readonly object[] _values;

    /// <summary>A record whose values are given in schema order.</summary>
    public SaveRecord(SaveSchema schema, object[] values)
    {
        if (values.Length != schema.Members.Count)
            throw new ArgumentException($"{schema.ClassName} has {schema.Members.Count} members, got {values.Length} values.", nameof(values));
        Schema = schema;
        _values = values;
        for (var i = 0; i < values.Length; i++) Check(i, values[i]);
    }

    public SaveSchema Schema { get; }

    /// <summary>The value of member <paramref name="index"/> (schema order).</summary>
    public object this[int index]
    {
        get => _values[index];
        set
        {
            Check(index, value);
            _values[index] = value;
        }
    }

    public object this[string name]
    {
        get => _values[Index(name)];
        set => this[Index(name)] = value;
    }

    /// <summary>A copy of the values in schema order (arrays are shared, not copied).</summary>
    public object[] ToValues() => (object[])_values.Clone();

    public bool GetBoolean(string name) => (bool)this[name];
    public int GetInt32(string name) => (int)this[name];
    public float GetSingle(string name) => (float)this[name];
    public int[] GetInt32Array(string name) => (int[])this[name];
    public DateTime[] GetDateTimeArray(string name) => (DateTime[])this[name];

    private int Index(string name)
    {
        var i = Schema.IndexOf(name);
        return i >= 0 ? i : throw new KeyNotFoundException($"{Schema.ClassName} has no member '{name}'.");
    }

    private void Check(int index, object? value)
    {
        var member = Schema.Members[index];
        if (value is null || value.GetType() != member.ClrType)
            throw new ArgumentException($"Member '{member.Name}' holds {member.ClrType.Name}, not {value?.GetType().Name ?? "null"}.");
        if (value is Array { Length: not SaveSchema.ArrayLength } array)
            throw new ArgumentException($"Member '{member.Name}' holds {SaveSchema.ArrayLength} elements, not {array.Length}.");
    }
}
