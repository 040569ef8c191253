namespace Cluckshot.Game.Scripts.Managers;

/// <summary>The member types a save record may hold, each with exactly one encoding in the file.</summary>
public enum SaveMemberType
{
    /// <summary>Primitive Boolean, one byte inline (0 or 1).</summary>
    Boolean,

    /// <summary>Primitive Int32, four bytes inline, little-endian.</summary>
    Int32,

    /// <summary>Primitive Single, four bytes inline, IEEE 754 little-endian.</summary>
    Single,

    /// <summary>A reference to a single-dimensional primitive Int32 array of <see cref="SaveSchema.ArrayLength"/> elements.</summary>
    Int32Array,

    /// <summary>A reference to a single-dimensional primitive DateTime array of <see cref="SaveSchema.ArrayLength"/> elements.</summary>
    DateTimeArray,
}
