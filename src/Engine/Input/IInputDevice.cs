namespace Cluckshot.Engine.Input;

/// <summary>A source of input: the window's keyboard, mouse and pads, or a test's script.</summary>
public interface IInputDevice
{
    /// <summary>Fills <paramref name="frame"/> (already cleared) with what is held at the start of this frame.</summary>
    void Poll(InputFrame frame);
}
