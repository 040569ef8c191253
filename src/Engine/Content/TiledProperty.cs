namespace Cluckshot.Engine.Content;

/// <summary>A custom property: its name, Tiled's type name ("string", "int", "float", "bool", "color", "file", "object", "class") and its value as text.</summary>
public readonly record struct TiledProperty(string Name, string Type, string Value);
