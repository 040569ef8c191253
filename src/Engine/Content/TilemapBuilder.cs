using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Tilemaps;

namespace Cluckshot.Engine.Content;

/// <summary>
/// Builds a loaded map into the scene: a root object with a <see cref="Grid"/> (1 unit per tile), one
/// child per tile layer (<see cref="Tilemap"/>, <see cref="TilemapRenderer"/> and, when its tiles
/// collide, a <see cref="TilemapCollider2D"/>) and one child per object layer holding an object per
/// map object. The map's top-left corner sits at (0, height) in the root's space, so cell (x, y)
/// counts from the bottom-left, y up.
/// Properties the builder reads (on a layer, or on an object to override its layer):
/// <c>collider</c> (bool: layer collider on/off; objects get a collider when true), <c>trigger</c>
/// (bool), <c>reportOnly</c> (bool: contacts reported, never pushed), <c>layer</c> (int 0..31),
/// <c>tag</c> (string). On tiles: <c>collision</c> = false makes a tile decoration; a tile with
/// collision shapes collides with those. A tile object with <c>cellLayer</c> = a tile layer's name
/// is placed into that tilemap instead, in the cell under its centre, with its rotation (any angle)
/// and flips as the cell's matrix.
/// </summary>
public static class TilemapBuilder
{
    /// <summary>Loads <paramref name="path"/> and builds it under <paramref name="parent"/> (or as a root).</summary>
    public static TiledMapInstance Load(string path, Transform? parent = null) => Build(TiledMapLoader.Load(path), parent);

    /// <summary>Like <see cref="Load"/>, but a bad file is logged (file and place) and nothing is built.</summary>
    public static bool TryLoad(string path, Transform? parent, out TiledMapInstance? instance)
    {
        instance = null;
        if (!TiledMapLoader.TryLoad(path, out var map)) return false;
        try
        {
            instance = Build(map!, parent);
            return true;
        }
        catch (TiledFormatException e)
        {
            Diagnostics.Log.Error("Content", $"Level not built: {e.Message}");
            return false;
        }
    }

    /// <summary>Builds <paramref name="map"/>; a map whose objects point at missing layers or tiles fails before anything is created.</summary>
    public static TiledMapInstance Build(TiledMap map, Transform? parent = null)
    {
        Validate(map);
        var root = new GameObject(Path.GetFileNameWithoutExtension(map.Path) is { Length: > 0 } n ? n : "Map", parent);
        root.AddComponent<Grid>();
        return Fill(map, root);
    }

    /// <summary>
    /// Builds <paramref name="map"/>'s layers and objects into <paramref name="root"/>, an object made
    /// beforehand (with its <see cref="Grid"/>), as <see cref="Build"/> would below its own root. A part of a
    /// world built when first needed keeps the place its root was given. Fails before anything is created, as <see cref="Build"/> does.
    /// </summary>
    public static TiledMapInstance BuildInto(TiledMap map, GameObject root)
    {
        Validate(map);
        if (root.GetComponent<Grid>() is null) root.AddComponent<Grid>();
        return Fill(map, root);
    }

    private static TiledMapInstance Fill(TiledMap map, GameObject root)
    {
        var instance = new TiledMapInstance(root, map);
        var tiles = new TileCache(map);
        var order = 0;
        var companions = new List<(TiledObject Object, TiledObjectLayer Layer, string Target)>();
        foreach (var layer in map.AllLayers())
        {
            switch (layer)
            {
                case TiledTileLayer tileLayer:
                    BuildTileLayer(map, tileLayer, tiles, root, instance, order++);
                    break;
                case TiledObjectLayer objectLayer:
                    BuildObjectLayer(map, objectLayer, tiles, root, instance, companions);
                    break;
            }
        }
        foreach (var (o, layer, target) in companions)
        {
            var tilemap = instance.GetTilemap(target)!;
            var tile = tiles.Get(TiledGid.Id(o.Gid))!;
            var (centre, rotation) = Placement(map, layer, o);
            var local = centre - tilemap.Transform.LocalPosition;
            var cell = new Vector3Int((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
            tilemap.SetTile(cell, tile, TiledGid.Matrix(o.Gid) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f));
        }
        return instance;
    }

    private static void Validate(TiledMap map)
    {
        var tileLayers = map.AllLayers().OfType<TiledTileLayer>().Select(l => l.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var layer in map.AllLayers().OfType<TiledObjectLayer>())
        {
            foreach (var o in layer.Objects)
            {
                if (o.Shape != TiledObjectShape.Tile) continue;
                var where = $"object {o.Id} in layer '{layer.Name}'";
                if (map.TilesetFor(TiledGid.Id(o.Gid)) is null) throw new TiledFormatException(map.Path, where, $"tile id {TiledGid.Id(o.Gid)} is in no tileset");
                var target = o.Properties.GetString("cellLayer");
                if (target.Length > 0 && !tileLayers.Contains(target))
                    throw new TiledFormatException(map.Path, where, $"cellLayer '{target}' is not a tile layer of this map");
            }
        }
    }

    private static void BuildTileLayer(TiledMap map, TiledTileLayer layer, TileCache tiles, GameObject root, TiledMapInstance instance, int order)
    {
        var go = new GameObject(layer.Name, root.Transform);
        ApplyObjectSettings(go, layer.Properties, TiledProperties.Empty);
        go.Transform.LocalPosition = new Vector2(layer.OffsetX / map.TileWidth, -layer.OffsetY / map.TileHeight);
        var tilemap = go.AddComponent<Tilemap>();
        var places = layer.FilledPlaces;
        var gids = layer.FilledGids;
        var filled = 0;
        foreach (var raw in gids)
        {
            if (TiledGid.Id(raw) != 0) filled++;
        }
        tilemap.EnsureCapacity(filled);
        var collides = false;
        // Row by row, left to right: the order the cells are set in is the order they are kept in.
        for (var i = 0; i < places.Length; i++)
        {
            var raw = gids[i];
            var id = TiledGid.Id(raw);
            if (id == 0) continue;
            var row = places[i] / layer.Width;
            var column = places[i] - row * layer.Width;
            var tile = tiles.Get(id)!;
            collides |= tile.ColliderType != TileColliderType.None;
            var cell = new Vector3Int(layer.X + column, map.Height - 1 - (layer.Y + row));
            tilemap.SetTile(cell, tile, TiledGid.Matrix(raw));
        }
        var renderer = go.AddComponent<TilemapRenderer>();
        renderer.SortingOrder = order;
        renderer.Enabled = layer.Visible;
        renderer.Color = new Vector4(1, 1, 1, layer.Opacity);
        if (collides && layer.Properties.GetBool("collider", true))
        {
            var collider = go.AddComponent<TilemapCollider2D>();
            collider.IsTrigger = layer.Properties.GetBool("trigger");
            collider.ReportOnly = layer.Properties.GetBool("reportOnly");
        }
        instance.Tilemaps.TryAdd(layer.Name, tilemap);
    }

    private static void BuildObjectLayer(TiledMap map, TiledObjectLayer layer, TileCache tiles, GameObject root, TiledMapInstance instance,
        List<(TiledObject, TiledObjectLayer, string)> companions)
    {
        var layerGo = new GameObject(layer.Name, root.Transform);
        foreach (var o in layer.Objects)
        {
            var target = o.Properties.GetString("cellLayer");
            if (o.Shape == TiledObjectShape.Tile && target.Length > 0)
            {
                companions.Add((o, layer, target));
                continue;
            }
            var name = o.Name.Length > 0 ? o.Name : o.Type.Length > 0 ? o.Type : $"object{o.Id}";
            var go = new GameObject(name, layerGo.Transform);
            ApplyObjectSettings(go, o.Properties, layer.Properties);
            var (position, rotation) = Placement(map, layer, o);
            go.Transform.LocalPosition = position;
            go.Transform.LocalRotation = rotation;
            if (!o.Visible) go.SetActive(false);
            var data = go.AddComponent<TiledObjectData>();
            data.Object = o;
            data.LayerName = layer.Name;
            data.Tile = o.Shape == TiledObjectShape.Tile ? tiles.Get(TiledGid.Id(o.Gid)) : null;
            data.Size = new Vector2(o.Width / map.TileWidth, o.Height / map.TileHeight);
            if (o.Shape == TiledObjectShape.Tile) data.FlipMatrix = TiledGid.Matrix(o.Gid);
            AddCollider(map, o, layer, go);
            instance.Objects.Add(go);
        }
    }

    /// <summary>Where a map object goes, in the root's space: the centre (rectangles, ellipses, tiles) or the anchor (points, polygons), and its rotation (degrees, counter-clockwise).</summary>
    private static (Vector2 Position, float Rotation) Placement(TiledMap map, TiledObjectLayer layer, TiledObject o)
    {
        var anchor = new Vector2((o.X + layer.OffsetX) / map.TileWidth, map.Height - (o.Y + layer.OffsetY) / map.TileHeight);
        var rotation = -o.Rotation;
        var size = new Vector2(o.Width / map.TileWidth, o.Height / map.TileHeight);
        var toCentre = o.Shape switch
        {
            TiledObjectShape.Tile => new Vector2(size.X / 2, size.Y / 2),          // anchored bottom-left
            TiledObjectShape.Rectangle or TiledObjectShape.Ellipse or TiledObjectShape.Text => new Vector2(size.X / 2, -size.Y / 2), // top-left
            _ => Vector2.Zero,
        };
        var turn = Matrix3x2.CreateRotation(rotation * MathF.PI / 180f);
        return (anchor + Vector2.Transform(toCentre, turn), rotation);
    }

    private static void AddCollider(TiledMap map, TiledObject o, TiledObjectLayer layer, GameObject go)
    {
        bool Flag(string name) => o.Properties.Contains(name) ? o.Properties.GetBool(name) : layer.Properties.GetBool(name);
        var trigger = Flag("trigger");
        if (!Flag("collider") && !trigger) return;
        var scale = new Vector2(1f / map.TileWidth, -1f / map.TileHeight);
        Collider2D? collider = o.Shape switch
        {
            TiledObjectShape.Rectangle or TiledObjectShape.Tile or TiledObjectShape.Text =>
                AddBox(go, new Vector2(o.Width / map.TileWidth, o.Height / map.TileHeight)),
            TiledObjectShape.Ellipse => AddCircle(go, Math.Max(o.Width / map.TileWidth, o.Height / map.TileHeight) / 2f),
            TiledObjectShape.Polygon => AddPolygon(go, o.Points.Select(p => p * scale).ToArray()),
            TiledObjectShape.Polyline => AddEdge(go, o.Points.Select(p => p * scale).ToArray()),
            _ => null,
        };
        if (collider is null) return;
        collider.IsTrigger = trigger;
        collider.ReportOnly = Flag("reportOnly");
    }

    private static Collider2D AddBox(GameObject go, Vector2 size)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    private static Collider2D AddCircle(GameObject go, float radius)
    {
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        return circle;
    }

    private static Collider2D AddPolygon(GameObject go, Vector2[] points)
    {
        var polygon = go.AddComponent<PolygonCollider2D>();
        polygon.Points = points;
        return polygon;
    }

    private static Collider2D AddEdge(GameObject go, Vector2[] points)
    {
        var edge = go.AddComponent<EdgeCollider2D>();
        edge.Points = points;
        return edge;
    }

    private static void ApplyObjectSettings(GameObject go, TiledProperties own, TiledProperties layer)
    {
        var props = own.Contains("layer") ? own : layer;
        if (props.Contains("layer")) go.Layer = Math.Clamp(props.GetInt("layer"), 0, 31);
        var tagSource = own.Contains("tag") ? own : layer;
        if (tagSource.Contains("tag")) go.Tag = tagSource.GetString("tag");
    }
}
