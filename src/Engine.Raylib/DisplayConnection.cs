namespace Cluckshot.Engine.Raylib;

/// <summary>An open Xlib connection to the display, closed once when disposed.</summary>
internal sealed class DisplayConnection : IDisposable
{
    private IntPtr _display;

    public DisplayConnection(IntPtr display) => _display = display;

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        DisplayProbe.XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }
}
