namespace Cluckshot.Game.Scripts.Services.Review;

/// <summary>Permission to launch one review flow, given by a successful request; opaque to the game and good for one launch.</summary>
public sealed class ReviewInfo;
