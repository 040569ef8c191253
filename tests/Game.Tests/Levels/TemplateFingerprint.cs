/*
 * Turns a built object tree into text that two runs can compare line by line. The description
 * comes out depth first: an object's own line, then its components, then its children, with each
 * deeper level indented further. Components with a hand-written format are handled by type and the
 * rest by reflection, and both hand their values to shared formatters. The tree's root is passed
 * down through the calls so that references between objects print as paths and not as identities,
 * which differ from build to build. Dictionaries and reflected members are sorted by name because
 * their own order means nothing, while components, children, events and transitions keep theirs
 * because that order is part of the shape.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game.View;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>
/// A plain-text description of a built template, line by line, detailed enough that any change to
/// its tree, its components, their order or their settings shows up as a changed line. Objects are
/// named by their path of "name[index]" so two children of the same name stay apart.
/// </summary>
internal static class TemplateFingerprint
{
    /// <summary>
    /// Read by reflection because the frames sit in a private field. If the field is renamed, the
    /// static initializer throws, and the first use of this class fails instead of silently
    /// dropping the frames from the text.
    /// </summary>
    private static readonly FieldInfo AnimatorSpriteFrames =
        typeof(AnimatorSprite).GetField("_frames", BindingFlags.NonPublic | BindingFlags.Instance)
        ?? throw new InvalidOperationException("AnimatorSprite keeps its frames elsewhere now: update the fingerprint.");

    /// <summary>
    /// The header must begin with "== " and the kind's name followed by a space:
    /// TemplateShapeTests.Split cuts the recorded text at such lines and takes the word after the
    /// marker as the key.
    /// </summary>
    public static string Of(WorldKind kind)
    {
        // Built without a parent, so the root's own path part ends in [0].
        var root = kind.Template(null);
        var sb = new StringBuilder();
        sb.Append("== ").Append(kind.Name).Append(" region=").Append(kind.Region).Append(" placement=").Append(kind.Placement)
            .Append(" size=").Append(V(kind.Size)).Append(" pool=").Append(kind.PoolSize).Append('\n');
        Write(sb, root, root, Path(root, root), 0);
        return sb.ToString();
    }

    /// <summary>The same description of any built tree, from <paramref name="root"/> down.</summary>
    public static string Tree(GameObject root)
    {
        var sb = new StringBuilder();
        Write(sb, root, root, Path(root, root), 0);
        return sb.ToString();
    }

    /// <summary>
    /// The caller works out the path, and depth only sets the indent of two spaces a level. Plain
    /// numbers and flags are appended in the current culture, which is why TemplateShapeTests.Build
    /// switches to the invariant one first.
    /// </summary>
    private static void Write(StringBuilder sb, GameObject root, GameObject go, string path, int depth)
    {
        var indent = new string(' ', depth * 2);
        var t = go.Transform;
        sb.Append(indent).Append("* ").Append(path).Append(" tag=").Append(go.Tag).Append(" layer=").Append(go.Layer)
            .Append(" active=").Append(go.ActiveSelf).Append(" pos=").Append(V(t.LocalPosition))
            .Append(" rot=").Append(F(t.LocalRotation)).Append(" scale=").Append(V(t.LocalScale)).Append('\n');
        // Kept in list order and not sorted, so swapping two components changes the text.
        foreach (var c in go.Components)
            sb.Append(indent).Append("  - ").Append(c.GetType().Name).Append(" enabled=").Append(c.Enabled).Append(Details(root, c)).Append('\n');
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            Write(sb, root, child, Path(root, child), depth + 1);
        }
    }

    /// <summary>
    /// Types with a case here print a chosen set of settings, so a new setting on one of them shows
    /// up only once it is added to its case. Types without a case go through Reflected, which picks
    /// up new public members by itself.
    /// </summary>
    private static string Details(GameObject root, Component c)
    {
        switch (c)
        {
            case SpriteRenderer sr:
                return $" sprite={SpriteName(sr.Sprite)} layer={sr.SortingLayer} order={sr.SortingOrder} color={Value(root, sr.Color)} flip={sr.FlipX},{sr.FlipY}";
            case Collider2D col:
                // A collider of another type falls back to Reflected, which stops below
                // Collider2D, so the shared settings appended afterwards are not printed twice.
                var shape = col switch
                {
                    BoxCollider2D box => $" size={V(box.Size)}",
                    CircleCollider2D circle => $" radius={F(circle.Radius)}",
                    EdgeCollider2D edge => $" points={Points(edge.Points)}",
                    PolygonCollider2D poly => $" points={Points(poly.Points)}",
                    _ => Reflected(root, col),
                };
                return $"{shape} offset={V(col.Offset)} trigger={col.IsTrigger} reportOnly={col.ReportOnly} material={Value(root, col.SharedMaterial)}";
            case Animator animator:
                return $" speed={F(animator.Speed)} mode={animator.UpdateMode} controller={Controller(animator.Controller)}";
            case AnimatorSprite view:
                // States are sorted by key, but the sprites inside a state keep their order, since
                // that is the order of the animation.
                var frames = (IDictionary<string, Sprite[]>)AnimatorSpriteFrames.GetValue(view)!;
                var states = string.Join("; ", frames.OrderBy(p => p.Key, StringComparer.Ordinal)
                    .Select(p => p.Key + ":" + string.Join(",", p.Value.Select(SpriteName))));
                return $" animator={Value(root, view.Animator)} target={Value(root, view.Target)} fallback={SpriteName(view.Fallback)} boolPose={Value(root, view.BoolPose)} frames={{{states}}}";
            default:
                return Reflected(root, c);
        }
    }

    /// <summary>
    /// Parameters and states are sorted by name. Events and transitions stay in their own order, so
    /// moving one transition ahead of another counts as a change.
    /// </summary>
    private static string Controller(AnimatorController? controller)
    {
        if (controller is null) return "null";
        var sb = new StringBuilder();
        sb.Append(controller.Name).Append(" default=").Append(controller.DefaultState ?? "null");
        foreach (var (name, value) in controller.Parameters.OrderBy(p => p.Key, StringComparer.Ordinal)) sb.Append(" bool ").Append(name).Append('=').Append(value);
        foreach (var state in controller.States.Values.OrderBy(s => s.Name, StringComparer.Ordinal))
        {
            sb.Append(" [").Append(state.Name).Append(' ').Append(F(state.Length)).Append("s loop=").Append(state.Loop).Append(" speed=").Append(F(state.Speed));
            foreach (var e in state.Events) sb.Append(" event ").Append(e.MethodName ?? "callback").Append('@').Append(F(e.Time));
            foreach (var tr in state.Transitions)
                sb.Append(tr.OnEnd ? " end->" : " when->").Append(tr.Target).Append(tr.Parameter is null ? "" : $"({tr.Parameter}={tr.Value})");
            sb.Append(']');
        }
        return sb.ToString();
    }

    // Scripts and other components: every public field and settable property they declare.
    private static string Reflected(GameObject root, Component c)
    {
        var sb = new StringBuilder();
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        // Climbs from the concrete type towards the base and stops before Component or Collider2D.
        // DeclaredOnly lists a member at the level that declares it, and sorting within a level is
        // needed because reflection promises no order.
        for (var type = c.GetType(); type is not null && type != typeof(Component) && type != typeof(Collider2D); type = type.BaseType)
        {
            foreach (var f in type.GetFields(flags | BindingFlags.DeclaredOnly).OrderBy(f => f.Name, StringComparer.Ordinal))
                sb.Append(' ').Append(f.Name).Append('=').Append(Value(root, f.GetValue(c)));
            // Indexers are left out because GetValue without an index would throw on them, and
            // properties without a public setter because they are not settings.
            foreach (var p in type.GetProperties(flags | BindingFlags.DeclaredOnly).Where(p => p.CanRead && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0).OrderBy(p => p.Name, StringComparer.Ordinal))
                sb.Append(' ').Append(p.Name).Append('=').Append(Value(root, p.GetValue(c)));
        }
        return sb.ToString();
    }

    /// <summary>
    /// The order of the arms matters: a string is also an IEnumerable and must be caught before it
    /// is listed character by character, and engine objects must be caught before the general Name
    /// lookup. Objects of the tree become paths, and a component also gets its type and index, as
    /// in "Caja[0]#BoxCollider2D[1]". Lists recurse item by item. An object that reaches the last
    /// arm prints its type name alone, so its contents take no part in the comparison.
    /// </summary>
    private static string Value(GameObject root, object? value) => value switch
    {
        null => "null",
        string s => '"' + s + '"',
        float f => F(f),
        double d => F((float)d),
        bool or int or long or Enum => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        Vector2 v => V(v),
        Color col => $"rgba({F(col.R)},{F(col.G)},{F(col.B)},{F(col.A)})",
        Sprite sprite => "sprite:" + sprite.Name,
        GameObject go => "go:" + Path(root, go),
        Transform t => "tf:" + Path(root, t.GameObject),
        Component comp => $"{Path(root, comp.GameObject)}#{comp.GetType().Name}[{IndexOf(comp)}]",
        Delegate d => "fn:" + d.Method.Name,
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(i => Value(root, i))) + "]",
        _ when value.GetType().GetProperty("Name")?.GetValue(value) is string name => value.GetType().Name + ":" + name,
        _ when value.GetType().IsValueType => value.ToString()!,
        _ => value.GetType().Name,
    };

    /// <summary>
    /// The position tells two components of the same type on one object apart. Compared by
    /// reference, so an overridden Equals cannot pick the wrong one.
    /// </summary>
    private static int IndexOf(Component c)
    {
        var list = c.GameObject.Components;
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], c)) return i;
        return -1;
    }

    /// <summary>
    /// Climbs from the object to the root and then reverses the parts, so the second child Base of
    /// a root Caja gives "Caja[0]/Base[1]". An object that is not below the root runs off the top
    /// of its own tree and is marked "outside:".
    /// </summary>
    private static string Path(GameObject root, GameObject go)
    {
        var parts = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            parts.Add($"{t.GameObject.Name}[{(t.Parent is null ? 0 : t.GetSiblingIndex())}]");
            if (t.GameObject == root) return string.Join("/", Enumerable.Reverse(parts));
        }
        return "outside:" + string.Join("/", Enumerable.Reverse(parts));
    }

    private static string SpriteName(Sprite? sprite) => sprite?.Name ?? "null";

    private static string Points(IReadOnlyList<Vector2> points) => "[" + string.Join(" ", points.Select(V)) + "]";

    private static string V(Vector2 v) => $"({F(v.X)},{F(v.Y)})";

    /// <summary>
    /// Three decimals hide float noise: 0.12345 prints as 0.123. A tiny negative such as -0.0004
    /// rounds to negative zero, which would print as "-0.000" and differ from a true zero, so the
    /// sign is dropped.
    /// </summary>
    private static string F(float f)
    {
        var s = MathF.Round(f, 3).ToString("0.000", CultureInfo.InvariantCulture);
        return s == "-0.000" ? "0.000" : s;
    }
}
