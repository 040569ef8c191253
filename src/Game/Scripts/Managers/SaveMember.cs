namespace Cluckshot.Game.Scripts.Managers;

/// <summary>One member of a save record: its name in the file and its type.</summary>
public readonly record struct SaveMember(string Name, SaveMemberType Type)
{
    /// <summary>The CLR type a value of this member has in a <see cref="SaveRecord"/>.</summary>
    public Type ClrType => Type switch
    {
        SaveMemberType.Boolean => typeof(bool),
        SaveMemberType.Int32 => typeof(int),
        SaveMemberType.Single => typeof(float),
        SaveMemberType.Int32Array => typeof(int[]),
        SaveMemberType.DateTimeArray => typeof(DateTime[]),
        _ => throw new ArgumentOutOfRangeException(nameof(Type)),
    };

    public bool IsArray => Type is SaveMemberType.Int32Array or SaveMemberType.DateTimeArray;
}
