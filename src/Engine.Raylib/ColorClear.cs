using System.Runtime.InteropServices;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Cluckshot.Engine.Raylib;

/// <summary>
/// Clears the colour buffer alone. raylib's <c>ClearBackground</c> clears depth as well, which nothing
/// here reads (depth testing stays off in 2D); on a software renderer that depth clear is a masked write
/// over every pixel of the window's depth-and-stencil buffer each frame, a sixth of the rasterizer's
/// time. Where <c>glClear</c> cannot be found, raylib's own clear is used.
/// </summary>
internal static unsafe class ColorClear
{
    private const uint GlColorBufferBit = 0x00004000;

    private static readonly delegate* unmanaged<uint, void> GlClear = Resolve();

    public static void Clear(RColor color)
    {
        if (GlClear == null)
        {
            RL.ClearBackground(color);
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        GlClear(GlColorBufferBit);
    }

    private static delegate* unmanaged<uint, void> Resolve()
    {
        foreach (var library in new[] { "libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glClear", out var address))
                return (delegate* unmanaged<uint, void>)address;
        }
        return null;
    }
}
