using System.Diagnostics;
using System.Numerics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;

// Lays every sprite of the catalogue out on a chequered sheet (so transparency shows) and writes a PNG;
// with --assembled it also poses the chicken and the cannons from their anchors, as the game will.
// "--art TypeName" lays out only what that art class's static All() returns (e.g. --art Regions.FarmArt).
var artIndex = Array.IndexOf(args, "--art");
string? artClass = artIndex >= 0 && artIndex + 1 < args.Length ? args[artIndex + 1] : null;
if (artIndex >= 0) args = args.Where((_, i) => i != artIndex && i != artIndex + 1).ToArray();
var output = args.Length > 0 ? args[0] : "art-sheet.png";
var watch = Stopwatch.StartNew();
var sprites = artClass is null ? ArtCatalogue.All() : ArtOf(artClass);
// Sprites draw their pixels on first use; draw them here so the time below is the drawing's.
foreach (var s in sprites) (s.Image as PixelImage)?.EnsureDrawn();
Console.WriteLine($"first draw of {sprites.Count} sprites: {watch.Elapsed.TotalMilliseconds:F0} ms");
watch.Restart();
ArtCatalogue.DrawAllAfresh();
Console.WriteLine($"second draw: {watch.Elapsed.TotalMilliseconds:F0} ms");

const int sheetWidth = 1800, pad = 12;
var placed = new List<(Sprite s, int x, int y)>();
int cx = pad, cy = pad, rowH = 0;
foreach (var s in sprites)
{
    var (w, h) = (s.Image.Width, s.Image.Height);
    if (cx + w + pad > sheetWidth) { cx = pad; cy += rowH + pad; rowH = 0; }
    placed.Add((s, cx, cy));
    cx += w + pad;
    rowH = Math.Max(rowH, h);
}
var sheetHeight = cy + rowH + pad + 420;
var sheet = new PixelImage(sheetWidth, sheetHeight);
for (var y = 0; y < sheetHeight; y++)
    for (var x = 0; x < sheetWidth; x++)
        sheet.Blend(x, y, ((x / 16 + y / 16) % 2 == 0) ? Color.FromHex(0xDDE3EA) : Color.FromHex(0xC3CBD4));
foreach (var (s, x, y) in placed)
{
    Blit(sheet, (PixelImage)s.Image, x, y, 1f);
    var p = new Vector2(x + s.Pivot.X * s.Image.Width, y + (1 - s.Pivot.Y) * s.Image.Height);
    sheet.Blend((int)p.X, (int)p.Y, Color.FromHex(0xFF00FF));
    sheet.Blend((int)p.X + 1, (int)p.Y, Color.FromHex(0xFF00FF));
    sheet.Blend((int)p.X, (int)p.Y + 1, Color.FromHex(0xFF00FF));
}

// Assembled scenes at 128 px per unit: a chicken per pose with wing and helmet, the six cannons with gunners.
var baseY = cy + rowH + pad;
void Place(Sprite s, Vector2 worldPos, Vector2 originPx)
{
    var scale = 128f / s.PixelsPerUnit;
    var topLeft = originPx + new Vector2(worldPos.X, -worldPos.Y) * 128f - new Vector2(s.Pivot.X * s.Image.Width, (1 - s.Pivot.Y) * s.Image.Height) * scale;
    Blit(sheet, (PixelImage)s.Image, (int)topLeft.X, (int)topLeft.Y, scale);
}
var poses = Enum.GetValues<ChickenPose>();
for (var i = 0; i < 7; i++)
{
    var origin = new Vector2(90 + i * 150, baseY + 90);
    Place(ChickenArt.Body(poses[i % poses.Length]), Vector2.Zero, origin);
    Place(ChickenArt.Wing(i % ChickenArt.WingFrames), ChickenArt.WingAnchor, origin);
    Place(ChickenArt.Helmet(i + 1), ChickenArt.HelmetAnchor, origin);
}
for (var n = 1; n <= 6; n++)
{
    var origin = new Vector2(120 + (n - 1) * 290, baseY + 400);
    Place(GunnerArt.Gunner(n, n % 2 == 0), new Vector2(-0.9f, 0), origin);
    Place(CannonArt.Barrel(n), CannonArt.TrunnionOffset(n), origin);
    Place(CannonArt.Carriage(n), Vector2.Zero, origin);
    var muzzle = CannonArt.TrunnionOffset(n) + CannonArt.MuzzleOffset(n);
    var m = origin + new Vector2(muzzle.X, -muzzle.Y) * 128f;
    for (var k = -3; k <= 3; k++) { sheet.Blend((int)m.X + k, (int)m.Y, Color.FromHex(0xFF00FF)); sheet.Blend((int)m.X, (int)m.Y + k, Color.FromHex(0xFF00FF)); }
}
PngEncoder.Save(output, sheet);
// Extra arguments "x,y,w,h,scale" write enlarged crops next to the sheet, for a closer look.
for (var i = 1; i < args.Length; i++)
{
    var v = args[i].Split(',').Select(float.Parse).ToArray();
    var crop = new PixelImage((int)(v[2] * v[4]), (int)(v[3] * v[4]));
    for (var y = 0; y < crop.Height; y++)
        for (var x = 0; x < crop.Width; x++)
            crop.Blend(x, y, sheet.GetPixel(Math.Min(sheetWidth - 1, (int)(v[0] + x / v[4])), Math.Min(sheetHeight - 1, (int)(v[1] + y / v[4]))));
    PngEncoder.Save(Path.ChangeExtension(output, $".crop{i}.png"), crop);
}
Console.WriteLine($"wrote {output} ({sheetWidth}x{sheetHeight})");

static void Blit(PixelImage dst, PixelImage src, int ox, int oy, float scale)
{
    var w = (int)(src.Width * scale);
    var h = (int)(src.Height * scale);
    for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var c = src.GetPixel(Math.Min(src.Width - 1, (int)(x / scale)), Math.Min(src.Height - 1, (int)(y / scale)));
            if (c.A > 0) dst.Blend(ox + x, oy + y, c);
        }
}

static IReadOnlyList<Sprite> ArtOf(string name)
{
    var type = typeof(ArtCatalogue).Assembly.GetType("Cluckshot.Game.Art." + name)
        ?? throw new ArgumentException($"no art class Cluckshot.Game.Art.{name}");
    var all = type.GetMethod("All", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        ?? throw new ArgumentException($"{name} has no public static All()");
    return ((IEnumerable<Sprite>)all.Invoke(null, null)!).ToList();
}
