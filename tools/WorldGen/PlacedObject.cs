namespace Cluckshot.Tools.WorldGen;

/// <summary>A rectangle object of an object layer: a kind's footprint in block units, optionally mirrored.</summary>
public sealed record PlacedObject(string Type, Box Box, bool Flip = false);
