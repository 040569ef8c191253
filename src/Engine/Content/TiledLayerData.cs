/*
 * Decodes the cells of a tile layer or chunk into raw tile ids and checks them before anything
 * else uses them. Read accepts an array of numbers directly and hands text to DecodeBase64, which
 * undoes the base64 and any compression. Both routes then meet the same two checks: the count must
 * equal the expected size, and each non-empty id must belong to a tileset. The returned values
 * still carry their flip flags.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Cluckshot.Engine.Content;

/// <summary>A tile layer's (or chunk's) "data": a CSV array or base64 text (raw, zlib or gzip), checked against the tilesets.</summary>
internal static class TiledLayerData
{
    /// <summary>
    /// The layer supplies encoding and compression, while the holder supplies "data". They are the
    /// same element for a finite layer, but a chunk holds only its data and relies on its layer for
    /// the rest.
    /// </summary>
    public static uint[] Read(TiledJson layer, TiledJson holder, int expected, List<TiledTileset> tilesets)
    {
        var dataNode = holder.Child("data");
        uint[] data;
        if (dataNode.Element.ValueKind == JsonValueKind.Array)
        {
            data = new uint[dataNode.Element.GetArrayLength()];
            var i = 0;
            foreach (var v in dataNode.Element.EnumerateArray())
            {
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetUInt32(out data[i]))
                    throw new TiledFormatException(dataNode.File, $"{dataNode.Path}[{i}]", "expected a tile id");
                i++;
            }
        }
        else if (dataNode.Element.ValueKind == JsonValueKind.String)
        {
            // A missing encoding reads as "csv", so text data must state base64 explicitly.
            if (layer.String("encoding", "csv") != "base64") throw dataNode.Error("text data needs \"encoding\": \"base64\"");
            data = DecodeBase64(dataNode, layer.String("compression", ""), expected);
        }
        else
        {
            throw dataNode.Error("expected an array of tile ids or base64 text");
        }
        // Callers copy and index by width and height, so a shorter or longer array is refused
        // here.
        if (data.Length != expected) throw dataNode.Error($"has {data.Length} tiles, the layer's size needs {expected}");
        for (var i = 0; i < data.Length; i++)
        {
            // Flags are removed for the check only. Id 0 is an empty cell and belongs to no
            // tileset.
            var id = TiledGid.Id(data[i]);
            if (id == 0) continue;
            TiledTileset? set = null;
            foreach (var t in tilesets)
            {
                // The owner is the tileset with the highest FirstGid not above the id, whatever
                // the list order. With first ids 1 and 65, id 70 belongs to the second.
                if (t.FirstGid <= id && (set is null || t.FirstGid > set.FirstGid)) set = t;
            }
            // A TileCount of 0 means the size is unknown and skips the upper bound. With FirstGid
            // 1 and 64 tiles, 64 passes and 65 fails.
            if (set is null || (set.TileCount > 0 && id >= set.FirstGid + set.TileCount))
                throw new TiledFormatException(dataNode.File, $"{dataNode.Path}[{i}]", $"tile id {id} is in no tileset");
        }
        return data;
    }

    private static uint[] DecodeBase64(TiledJson node, string compression, int expected)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(node.Element.GetString()!);
            if (compression is "zlib" or "gzip")
            {
                using var input = new MemoryStream(bytes);
                using Stream inflate = compression == "zlib" ? new ZLibStream(input, CompressionMode.Decompress) : new GZipStream(input, CompressionMode.Decompress);
                // At most one tile more than the layer needs: a small stream that inflates to gigabytes stops here.
                var limit = ((long)expected + 1) * 4;
                // For 256 expected tiles this is 1028 bytes. An oversized stream fills it, giving
                // 257 tiles, and the count check in Read then rejects it.
                var buffer = new byte[limit];
                var total = 0;
                int n;
                while (total < buffer.Length && (n = inflate.Read(buffer, total, buffer.Length - total)) > 0) total += n;
                bytes = buffer.AsSpan(0, total).ToArray();
            }
            else if (compression.Length > 0)
            {
                throw node.Error($"compression '{compression}' is not supported (zlib, gzip or none)");
            }
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            // Only decoding failures are wrapped; the unsupported-compression error thrown above
            // passes the filter untouched.
            throw new TiledFormatException(node.File, node.Path, $"damaged tile data ({e.Message})", e);
        }
        if (bytes.Length % 4 != 0) throw node.Error("damaged tile data (length is not a multiple of 4 bytes)");
        var data = new uint[bytes.Length / 4];
        for (var i = 0; i < data.Length; i++) data[i] = BitConverter.ToUInt32(bytes, i * 4);
        return data;
    }
}
