using System.Collections;
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

public sealed partial class CtrlArmy
{
    /// <summary>One step of the refusal's shake: 0.1 world units, in reference pixels of the canvas (108 pixels a unit at the menus' camera).</summary>
    public const float ShakeStep = 0.1f * 108f;

    public const float ShakeWait = 0.1f;

    /// <summary>The cards of each tab, the element hovered or focused in card i showing detail panel i.</summary>
    public GameObject[] tarjetasMejoras = [];
    public GameObject[] tarjetasCascos = [];
    public GameObject[] tarjetasCannons = [];
    public GameObject[] tarjetasVehiculos = [];

    private static readonly float[] ShakeMoves = [ShakeStep, -2 * ShakeStep, 2 * ShakeStep, -2 * ShakeStep];

    private readonly List<Selectable> _cardSelectables = new();

    /// <summary>The sparkles of a purchase, thrown from the button that bought it.</summary>
    public UiEffectTemplate? efectoCompra;

    private void Celebrate(Component? at)
    {
        if (efectoCompra is null || at?.GetComponent<RectTransform>() is not { } rect) return;
        efectoCompra.Instantiate(rect.WorldRect.Center);
    }

    /// <summary>Refusals started and not yet finished (several can shake at once).</summary>
    public int ShakesRunning { get; private set; }

    /// <summary>Not enough coins: the buzz, and <paramref name="text"/> turns red and shakes up and down, then comes back white to where it was.</summary>
    public void efectoRojo(Text? text)
    {
        if (text is null) return;
        StartSequence(EfectoRojo(text));
    }

    private IEnumerator EfectoRojo(Text text)
    {
        ShakesRunning++;
        try
        {
            SoundManager.soundManager?.PlaySfx(buttonWrong, WrongVolume);
            text.Color = new Color(1f, 0f, 0f, 1f);
            var rect = text.RectTransform;
            foreach (var move in ShakeMoves)
            {
                rect.AnchoredPosition += new Vector2(0, move);
                yield return Wait.Seconds(ShakeWait);
            }
            rect.AnchoredPosition += new Vector2(0, ShakeStep);
            text.Color = new Color(1f, 1f, 1f, 1f);
        }
        finally
        {
            ShakesRunning--;
        }
    }

    /// <summary>The lower board follows the player's eye: the card under the pointer or holding the focus shows its detail panel.</summary>
    public void updateMaderaDown()
    {
        var (cards, panels) = CurrentTab switch
        {
            0 => (tarjetasMejoras, mejora),
            1 => (tarjetasCascos, casco),
            2 => (tarjetasCannons, cannon),
            3 => (tarjetasVehiculos, mejoraVehiculo),
            _ => ([], []),
        };
        var focused = EventSystem.Focused;
        for (var i = 0; i < cards.Length && i < panels.Length; i++)
        {
            var card = cards[i]?.Transform;
            if (card is null) continue;
            if (Hovered(card) || (focused is not null && IsAlive(focused) && focused.Transform.IsChildOf(card)))
            {
                if (panels[i] is { ActiveSelf: false }) ShowPanel(panels, i);
                return;
            }
        }
    }

    private bool Hovered(Transform card)
    {
        _cardSelectables.Clear();
        card.GameObject.GetComponentsInChildren(_cardSelectables);
        foreach (var s in _cardSelectables)
        {
            if (s.IsHovered) return true;
        }
        return false;
    }
}
