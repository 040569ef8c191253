namespace Cluckshot.Engine.UI;

/// <summary>A stretch of one line drawn at one size (reference canvas units).</summary>
public readonly record struct TextRun(string Text, float Size);
