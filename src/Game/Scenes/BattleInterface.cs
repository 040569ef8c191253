/*
 * Bundles references to the battle's widgets after they are built, and has no behaviour of its
 * own. The members are required and init-only, so one initializer must supply them together and
 * none can be swapped for another later, though the widgets they point to stay mutable.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scenes;

/// <summary>The final battle's pieces of the flight's interface, as the game scene builds them.</summary>
internal sealed class BattleInterface
{
    public required GameObject Panel { get; init; }
    public required Text Status1 { get; init; }
    public required Text Status2 { get; init; }
    public required Text Ammo { get; init; }
    public required Button Start { get; init; }
    public required Slider ReactorBar { get; init; }
    public required Text ReactorText { get; init; }
    public required GameObject Ending { get; init; }
    public required Button Chest { get; init; }
    public required Text ChestHint { get; init; }
    public required Button[] Prizes { get; init; }
    public required GameObject TextEs { get; init; }
    public required GameObject TextEn { get; init; }
    public required Button NewGame { get; init; }
    public required Image Flash { get; init; }
}
