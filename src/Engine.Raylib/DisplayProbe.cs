using System.Runtime.InteropServices;

namespace Cluckshot.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. Raylib's GLFW backend crashes inside InitWindow when it
/// cannot reach a display (before IsWindowReady can be asked), so on Linux the X display is tried
/// first with Xlib itself, and that connection is held until the window has its own (see
/// <see cref="CanOpenWindow"/>).
/// </summary>
internal static partial class DisplayProbe
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    internal static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint requestedType, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    private const nuint CardinalAtom = 6;

    /// <summary>
    /// The desktop's usable area as the window manager publishes it (_NET_WORKAREA: the screen less
    /// panels and docks), or null where there is none to ask (no window manager, not X11).
    /// </summary>
    public static (int X, int Y, int Width, int Height)? WorkArea()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            try
            {
                var atom = XInternAtom(display, "_NET_WORKAREA", 1);
                if (atom == 0) return null;
                var status = XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, 0, CardinalAtom,
                    out _, out var format, out var items, out _, out var data);
                if (status != 0 || data == IntPtr.Zero) return null;
                try
                {
                    if (format != 32 || items < 4) return null;
                    // Format 32 comes as C longs, whatever their width on this machine.
                    var size = IntPtr.Size;
                    var values = new int[4];
                    for (var i = 0; i < 4; i++) values[i] = (int)(size == 8 ? Marshal.ReadInt64(data, i * 8) : Marshal.ReadInt32(data, i * 4));
                    return values[2] > 0 && values[3] > 0 ? (values[0], values[1], values[2], values[3]) : null;
                }
                finally
                {
                    XFree(data);
                }
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether the display can be reached; when it can, <paramref name="connection"/> is the probe's own
    /// connection to it (null where there is nothing to hold), which the caller keeps open until GLFW has
    /// connected. Closing it first would leave the X server without a client for a moment, and a server
    /// that resets when its last client leaves (Xvfb, a bare Xorg) then refuses GLFW's connection while
    /// it resets: raylib goes on to set up drawing without a context and the program dies in InitWindow.
    /// </summary>
    public static bool CanOpenWindow(out string reason, out DisplayConnection? connection)
    {
        reason = "";
        connection = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                var name = Environment.GetEnvironmentVariable("DISPLAY");
                reason = string.IsNullOrEmpty(name) ? "DISPLAY is not set" : $"cannot connect to display {name}";
                return false;
            }
            connection = new DisplayConnection(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            reason = "libX11 is not installed";
            return false;
        }
    }
}
