namespace Cluckshot.Game.Scripts.Services.Review;

/// <summary>What the player answered to a review prompt.</summary>
public enum ReviewAnswer
{
    /// <summary>Went to the store page; not asked again.</summary>
    Accepted,

    /// <summary>Not now; may be asked another time.</summary>
    NotNow,

    /// <summary>Declined and asked not to be asked again.</summary>
    Never,
}
