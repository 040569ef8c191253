namespace Cluckshot.Tools.WorldGen;

/// <summary>A marker tile object turned by <paramref name="Degrees"/> counter-clockwise, centred on a cell of the marker layer.</summary>
public sealed record RotatedMarker(string Kind, int Column, int CellY, float Degrees);
