namespace Cluckshot.Engine.Raylib;

/// <summary>
/// Finds a TrueType font on this machine: the configured path first, then common locations of
/// bold sans fonts on Linux, macOS and Windows. None found means raylib's built-in font, which has
/// no accented letters, so the log says so.
/// </summary>
public static class FontLocator
{
    public static readonly IReadOnlyList<string> CommonPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/google-noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];

    /// <summary>The first existing file among <paramref name="configured"/> and <see cref="CommonPaths"/>, or null.</summary>
    public static string? Find(string? configured)
    {
        if (!string.IsNullOrWhiteSpace(configured) && File.Exists(configured)) return configured;
        foreach (var p in CommonPaths)
        {
            if (File.Exists(p)) return p;
        }
        return null;
    }

    /// <summary>
    /// The characters loaded into the font atlas: printable ASCII and Latin-1 (á é í ó ú ñ ¿ ¡ ü …)
    /// plus the typographic marks texts tend to contain (the shop's "45 → 75" needs the arrow).
    /// </summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2013, 0x2014, 0x20AC, 0x2022, 0x2192]);
        return list.ToArray();
    }
}
