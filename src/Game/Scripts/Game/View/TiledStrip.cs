using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// A long row of one repeated sprite drawn only where the camera looks: a handful of renderers are
/// moved along under the view every frame instead of one per tile over thousands of units.
/// <see cref="Parallax"/> 0 is fixed to the world, 1 moves with the camera.
/// </summary>
public sealed class TiledStrip : Component
{
    private readonly List<SpriteRenderer> _pieces = new();

    public Sprite? Sprite { get; set; }
    public float Step { get; set; } = 1f;
    public float Y { get; set; }
    public float StartX { get; set; } = float.NegativeInfinity;
    public float EndX { get; set; } = float.PositiveInfinity;
    public float Parallax { get; set; }
    public int SortingOrder { get; set; }
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>How many pieces are drawn now (the rest are parked, inactive).</summary>
    public int VisiblePieces { get; private set; }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera is null || Sprite is null) return;
        var half = camera.HalfExtents(new Vector2(Screen.Width, Screen.Height));
        var centre = camera.Transform.Position.X;
        var shift = centre * Parallax;
        var left = centre - half.X - Step;
        var right = centre + half.X + Step;
        var first = MathF.Floor((left - shift) / Step) * Step + shift;
        var used = 0;
        for (var x = first; x <= right; x += Step)
        {
            var worldX = x;
            if (worldX - shift < StartX || worldX - shift > EndX) continue;
            var piece = Piece(used++);
            piece.Transform.Position = new Vector2(worldX, Y);
        }
        for (var i = 0; i < _pieces.Count; i++) _pieces[i].GameObject.SetActive(i < used);
        VisiblePieces = used;
    }

    private SpriteRenderer Piece(int index)
    {
        if (index < _pieces.Count) return _pieces[index];
        var go = new GameObject($"{Name} piece", Transform);
        go.Transform.LocalScale = Scale;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite;
        r.SortingOrder = SortingOrder;
        _pieces.Add(r);
        return r;
    }
}
