using Cluckshot.Engine.Core;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// An on-screen control that acts while it is held: <see cref="Pressed"/> when the pointer goes down
/// on the button, <see cref="Released"/> when it lets go (or slides off and up), like a pedal.
/// </summary>
public sealed class HoldButton : Component
{
    public Button? Button { get; set; }
    public Action? Pressed { get; set; }
    public Action? Released { get; set; }

    private bool _held;

    protected override void Awake() => Button ??= GetComponent<Button>();

    protected override void Update()
    {
        var held = Button is { IsPressed: true };
        if (held == _held) return;
        _held = held;
        (held ? Pressed : Released)?.Invoke();
    }

    protected override void OnDisable()
    {
        if (!_held) return;
        _held = false;
        Released?.Invoke();
    }
}
