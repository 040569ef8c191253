namespace Cluckshot.Engine.Raylib;

/// <summary>Whether the window asks for 4× multisampling.</summary>
public enum MsaaMode
{
    /// <summary>On a graphics card, off on a software renderer (where it costs about half of every frame).</summary>
    Auto,
    On,
    Off,
}
