/*
 * Keeps custom property values as text under case-sensitive names and parses them at each typed
 * read. A missing name or text that does not parse gives the caller's fallback instead of an
 * exception. Set fills the table, and a repeated name replaces the earlier entry.
 */
using System.Globalization;

namespace Cluckshot.Engine.Content;

/// <summary>The custom properties of a map, layer, tileset, tile or object, by name.</summary>
public sealed class TiledProperties
{
    private readonly Dictionary<string, TiledProperty> _byName = new(StringComparer.Ordinal);

    /// <summary>
    /// Shared as the default by objects, tiles and tilesets, so a Set on it would show in all of
    /// them.
    /// </summary>
    public static TiledProperties Empty { get; } = new();

    public int Count => _byName.Count;
    public IEnumerable<TiledProperty> All => _byName.Values;

    internal void Set(TiledProperty property) => _byName[property.Name] = property;

    public bool Contains(string name) => _byName.ContainsKey(name);

    public bool TryGet(string name, out TiledProperty property) => _byName.TryGetValue(name, out property);

    public string GetString(string name, string fallback = "") => _byName.TryGetValue(name, out var p) ? p.Value : fallback;

    /// <summary>
    /// Invariant culture reads "1.5" alike under any system locale.
    /// </summary>
    public float GetFloat(string name, float fallback = 0f) =>
        _byName.TryGetValue(name, out var p) && float.TryParse(p.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    /// <summary>
    /// Takes whole numbers only: "2.0" gives the fallback.
    /// </summary>
    public int GetInt(string name, int fallback = 0) =>
        _byName.TryGetValue(name, out var p) && int.TryParse(p.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public bool GetBool(string name, bool fallback = false) =>
        _byName.TryGetValue(name, out var p) && bool.TryParse(p.Value, out var v) ? v : fallback;
}
