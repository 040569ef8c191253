/*
 * Carries references to widgets built elsewhere and holds no behaviour of its own. Since the
 * properties are required and init-only, an object initializer that forgets one does not compile,
 * and none can be reassigned later.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scenes;

/// <summary>The widgets of the game scene's interface, as the scene hands them to the flight's components.</summary>
public sealed class FlightInterface
{
    /// <summary>
    /// BuildBattle hangs the battle's panels under this canvas's transform, beside the flight's own
    /// widgets.
    /// </summary>
    public required Canvas Canvas { get; init; }
    public required Text Distance { get; init; }
    public required Text Speed { get; init; }
    public required Text Coins { get; init; }
    public required Text Hint { get; init; }
    public required Slider PowerBar { get; init; }
    public required Slider EnergyBar { get; init; }
    public required CanvasGroup FlapButton { get; init; }
    public required CanvasGroup TurboButton { get; init; }
    public required CanvasGroup PauseButton { get; init; }
    public required CanvasGroup GiftButton { get; init; }
    public required CanvasGroup SurpriseEgg { get; init; }
    public required GameObject PausePanel { get; init; }
    public required Button ResumeButton { get; init; }
    public required Image Flash { get; init; }
}
