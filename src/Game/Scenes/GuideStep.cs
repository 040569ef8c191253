namespace Cluckshot.Game.Scenes;

/// <summary>One line of a guide: the controls it is about (drawn as keys and pad buttons) and what they do.</summary>
internal sealed record GuideStep(string[] Keys, string Text);
