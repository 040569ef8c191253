using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scripts.Utils;

/// <summary>
/// Left and right (arrows, pad) move the focus along a row of buttons laid out side by side, skipping
/// hidden and disabled ones; Tab and up/down keep their usual order.
/// </summary>
public sealed class RowFocus : Component
{
    /// <summary>The buttons from left to right.</summary>
    public IReadOnlyList<Button> Row { get; set; } = [];

    private Button? _last;

    protected override void Update()
    {
        // A button that disables itself when pressed (an opened chest) drops the focus; hand it to a neighbour.
        if (EventSystem.Focused is null && _last is not null && !_last.IsInteractable()) Refocus(_last);
        _last = EventSystem.Focused is Button b && IndexOf(b) >= 0 ? b : null;

        var direction = Input.GetActionDown("Increase", this) ? 1 : Input.GetActionDown("Decrease", this) ? -1 : 0;
        if (direction == 0 || EventSystem.Focused is not Button focused) return;
        var index = IndexOf(focused);
        if (index >= 0) MoveFrom(index, direction);
    }

    private void Refocus(Button lost)
    {
        var index = IndexOf(lost);
        if (!MoveFrom(index, 1)) MoveFrom(index, -1);
    }

    private bool MoveFrom(int index, int direction)
    {
        for (var i = index + direction; i >= 0 && i < Row.Count; i += direction)
        {
            if (!Row[i].IsInteractable()) continue;
            EventSystem.SetFocus(Row[i]);
            _last = Row[i];
            return true;
        }
        return false;
    }

    private int IndexOf(Button button)
    {
        for (var i = 0; i < Row.Count; i++) if (ReferenceEquals(Row[i], button)) return i;
        return -1;
    }
}
