/*
 * Holds a name and one value, kept in whichever of three fields its type calls for. Each public
 * constructor passes name and type to the private one, then fills its own field while the others
 * keep their defaults. Value and AnalyticsJson pick the field to read by that type. Nothing
 * changes after construction, so a cloned array of parameters is a full snapshot.
 */
using System.Globalization;

namespace Cluckshot.Game.Scripts.Services.Analytics;

/// <summary>One named value of an analytics event: text, a 32- or 64-bit integer, a double or a Boolean.</summary>
public readonly struct AnalyticsParameter : IEquatable<AnalyticsParameter>
{
    private readonly string? _text;
    /// <summary>
    /// Serves int, long and bool: an int widens without loss and casts back exactly, and true is
    /// stored as 1.
    /// </summary>
    private readonly long _integer;
    private readonly double _real;

    public AnalyticsParameter(string name, string value) : this(name, AnalyticsParameterType.String) => _text = value ?? "";

    public AnalyticsParameter(string name, int value) : this(name, AnalyticsParameterType.Int) => _integer = value;

    public AnalyticsParameter(string name, long value) : this(name, AnalyticsParameterType.Long) => _integer = value;

    public AnalyticsParameter(string name, double value) : this(name, AnalyticsParameterType.Double) => _real = value;

    public AnalyticsParameter(string name, bool value) : this(name, AnalyticsParameterType.Bool) => _integer = value ? 1 : 0;

    private AnalyticsParameter(string name, AnalyticsParameterType type)
    {
        Name = name ?? "";
        Type = type;
    }

    public string Name { get; }
    public AnalyticsParameterType Type { get; }

    /// <summary>
    /// These accessors do not check Type: for an int 3 this gives empty text, DoubleValue 0 and
    /// BoolValue true.
    /// </summary>
    public string StringValue => _text ?? "";
    public long IntegerValue => _integer;
    public double DoubleValue => _real;
    public bool BoolValue => _integer != 0;

    /// <summary>The value boxed as its own type (string, int, long, double or bool).</summary>
    public object Value => Type switch
    {
        AnalyticsParameterType.String => StringValue,
        AnalyticsParameterType.Int => (int)_integer,
        AnalyticsParameterType.Long => _integer,
        AnalyticsParameterType.Double => _real,
        _ => BoolValue,
    };

    /// <summary>
    /// Type counts, so int 3 and long 3 differ; double's Equals, unlike ==, lets NaN match itself.
    /// </summary>
    public bool Equals(AnalyticsParameter other) =>
        Name == other.Name && Type == other.Type && StringValue == other.StringValue && _integer == other._integer && _real.Equals(other._real);

    public override bool Equals(object? obj) => obj is AnalyticsParameter other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Name, Type, _text, _integer, _real);

    public static bool operator ==(AnalyticsParameter left, AnalyticsParameter right) => left.Equals(right);

    public static bool operator !=(AnalyticsParameter left, AnalyticsParameter right) => !left.Equals(right);

    public override string ToString() => $"{Name}={Convert.ToString(Value, CultureInfo.InvariantCulture)} ({Type})";
}
