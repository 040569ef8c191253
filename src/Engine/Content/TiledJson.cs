/*
 * Wraps a JSON element together with its file and path, so that a failed read can say exactly
 * where the bad value sits. Child and Items step down into the document and extend the path as
 * they go; the typed readers take a value from the current object, check its kind and throw
 * through Error. A missing value and a JSON null are treated alike by the typed readers: the
 * fallback is used, or the read fails if there is none. The elements belong to a JsonDocument, so
 * reading must finish before that document is disposed.
 */
using System.Globalization;
using System.Text.Json;

namespace Cluckshot.Engine.Content;

/// <summary>Typed reads from a JSON element that fail with the file and JSON path of the bad value.</summary>
internal readonly struct TiledJson
{
    public TiledJson(string file, JsonElement element, string path)
    {
        File = file;
        Element = element;
        Path = path;
    }

    public string File { get; }
    public JsonElement Element { get; }
    public string Path { get; }

    /// <summary>
    /// Naming a child points the message at that value instead of at the element holding it, which
    /// also works when the child does not exist.
    /// </summary>
    public TiledFormatException Error(string problem, string? child = null) =>
        new(File, child is null ? Path : Join(child), problem);

    /// <summary>
    /// The root has an empty path, so its children get no leading dot: "layers" at the root,
    /// "layers[2].data" below an item, and an index such as "[3]" is attached without a dot.
    /// </summary>
    private string Join(string child) => Path.Length == 0 ? child : child.StartsWith('[') ? Path + child : $"{Path}.{child}";

    /// <summary>
    /// Checking the kind first matters, since TryGetProperty throws on an element that is not an
    /// object.
    /// </summary>
    public bool Has(string name) => Element.ValueKind == JsonValueKind.Object && Element.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null;

    /// <summary>
    /// Unlike Has, this lets an explicit null through; the caller finds it when checking the kind.
    /// </summary>
    public TiledJson Child(string name)
    {
        if (Element.ValueKind != JsonValueKind.Object) throw Error("expected an object");
        if (!Element.TryGetProperty(name, out var v)) throw Error("is missing", name);
        return new TiledJson(File, v, Join(name));
    }

    /// <summary>
    /// An absent array yields nothing. As an iterator it runs only when enumerated, so a wrong kind
    /// is reported at the first step of the loop and not at the call.
    /// </summary>
    public IEnumerable<TiledJson> Items(string name)
    {
        if (!Has(name)) yield break;
        var array = Child(name);
        if (array.Element.ValueKind != JsonValueKind.Array) throw array.Error("expected an array");
        var i = 0;
        foreach (var item in array.Element.EnumerateArray()) yield return new TiledJson(File, item, $"{array.Path}[{i++}]");
    }

    public int Int(string name, int? fallback = null)
    {
        if (!Has(name)) return fallback ?? throw Error("is missing", name);
        var v = Element.GetProperty(name);
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i)) return i;
        // Accepts whole numbers written in another form, such as 16.0 or 1e3, which TryGetInt32
        // refuses. The range test comes before the cast so that the cast cannot overflow; 16.5
        // fails the Floor test.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && d == Math.Floor(d) && Math.Abs(d) < int.MaxValue) return (int)d;
        throw Error($"expected a whole number, found {Describe(v)}", name);
    }

    public uint UInt(string name, uint? fallback = null)
    {
        if (!Has(name)) return fallback ?? throw Error("is missing", name);
        var v = Element.GetProperty(name);
        // Unsigned because flip flags use the top bits: a horizontally flipped tile 1 is
        // 2147483649, too large for an int. Negative numbers and fractions are refused.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetUInt32(out var u)) return u;
        throw Error($"expected a tile id, found {Describe(v)}", name);
    }

    public float Float(string name, float? fallback = null)
    {
        if (!Has(name)) return fallback ?? throw Error("is missing", name);
        var v = Element.GetProperty(name);
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d)) return (float)d;
        throw Error($"expected a number, found {Describe(v)}", name);
    }

    public string String(string name, string? fallback = null)
    {
        if (!Has(name)) return fallback ?? throw Error("is missing", name);
        var v = Element.GetProperty(name);
        if (v.ValueKind == JsonValueKind.String) return v.GetString()!;
        throw Error($"expected text, found {Describe(v)}", name);
    }

    public bool Bool(string name, bool fallback)
    {
        if (!Has(name)) return fallback;
        var v = Element.GetProperty(name);
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Error($"expected true or false, found {Describe(v)}", name),
        };
    }

    public TiledProperties Properties()
    {
        if (!Has("properties")) return TiledProperties.Empty;
        var result = new TiledProperties();
        foreach (var p in Items("properties"))
        {
            var name = p.String("name");
            var type = p.String("type", "string");
            // A default element has kind Undefined, so a property without a value ends up as empty
            // text below.
            var value = p.Has("value") ? p.Element.GetProperty("value") : default;
            // Values are kept as text whatever their JSON type. Numbers use the invariant culture,
            // so 0.5 does not turn into "0,5" on some machines; arrays and objects keep their raw
            // JSON.
            var text = value.ValueKind switch
            {
                JsonValueKind.String => value.GetString()!,
                JsonValueKind.Number => value.GetDouble().ToString("R", CultureInfo.InvariantCulture),
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                JsonValueKind.Undefined or JsonValueKind.Null => "",
                _ => value.GetRawText(),
            };
            result.Set(new TiledProperty(name, type, text));
        }
        return result;
    }

    private static string Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => $"\"{v.GetString()}\"",
        JsonValueKind.Number => v.GetRawText(),
        _ => v.ValueKind.ToString().ToLowerInvariant(),
    };
}
