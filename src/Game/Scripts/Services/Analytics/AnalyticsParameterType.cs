namespace Cluckshot.Game.Scripts.Services.Analytics;

/// <summary>The value types an analytics parameter can carry; stored with the value so readers get it back as it was logged.</summary>
public enum AnalyticsParameterType
{
    String,
    Int,
    Long,
    Double,
    Bool,
}
