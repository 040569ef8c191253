namespace Cluckshot.Game.Scripts.Services.Review;

/// <summary>Why a review request or launch did not go ahead.</summary>
public enum ReviewError
{
    None,

    /// <summary>Nothing can show a prompt now (no screen has offered to).</summary>
    PromptUnavailable,

    /// <summary>The player reviewed already or asked not to be asked again.</summary>
    NotWanted,

    /// <summary>The info was not issued by this service or was used already.</summary>
    InvalidInfo,

    /// <summary>A prompt is already waiting for the player's answer.</summary>
    FlowInProgress,

    /// <summary>The player accepted but the store page could not be opened.</summary>
    StoreUnavailable,
}
