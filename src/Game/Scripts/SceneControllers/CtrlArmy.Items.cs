/*
 * Sells and equips the shop's helmets and cannons. A buy button leads to ComprarCasco or
 * ComprarCannon, which checks ownership and price, changes the game state and passes on to a
 * success method that saves, logs and redraws; wearing or choosing an item changes one field,
 * saves and redraws. Ownership, coins and the current choice live in the game state, and the
 * buttons are only set from it. Helmets and cannons are numbered from 1, widget arrays are indexed
 * from 0, the worn helmet is stored by number with 0 for none, and the chosen cannon is stored by
 * index.
 */
using System.Globalization;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services.Analytics;

namespace Cluckshot.Game.Scripts.SceneControllers;

public sealed partial class CtrlArmy
{
    public const int HelmetCount = EstadoJuego.HELMET_COUNT;
    public const int CannonCount = EstadoJuego.CANNON_COUNT;

    /// <summary>
    /// Prices in coins, read through PrecioCasco both for the label and for the charge, so a
    /// changed value shows and costs the same after the next redraw.
    /// </summary>
    public int precioCasco1 = 150;
    public int precioCasco2 = 6000;
    public int precioCasco3 = 6000;
    public int precioCasco4 = 6000;
    public int precioCasco5 = 6000;
    public int precioCasco6 = 6000;
    public int precioCasco7 = 25000;

    /// <summary>
    /// Cannon 1 has no price because it is owned from the start; PrecioCannon throws for it.
    /// </summary>
    public int precioCannon2 = 2500;
    public int precioCannon3 = 12000;
    public int precioCannon4 = 20000;
    public int precioCannon5 = 40000;
    public int precioCannon6 = 80000;

    /// <summary>The analytics event of each helmet's purchase, helmet n at index n − 1.</summary>
    public static readonly IReadOnlyList<string> CascoEvents =
    [
        "CompraCascoSoldado", "CompraCascoRugby", "CompraCascoVikingo", "CompraCascoAviador",
        "CompraCascoCaballero", "CompraCascoEspecialista", "CompraCascoAstronauta",
    ];

    /// <summary>
    /// Cannon 3 gives "CompraCannon3"; the invariant culture keeps the event name the same on each
    /// player's system.
    /// </summary>
    public static string CannonEvent(int cannon) => "CompraCannon" + cannon.ToString(CultureInfo.InvariantCulture);

    // Helmet n's widgets at index n − 1.
    public Button?[] buttonComprarCasco = new Button?[HelmetCount];
    public Button?[] buttonUsarCasco = new Button?[HelmetCount];
    public Button?[] buttonQuitarCasco = new Button?[HelmetCount];
    public Text?[] precioCascoText = new Text?[HelmetCount];

    // Cannon n's widgets at index n − 1; cannon 1 is owned from the start and has no buy button.
    public Button?[] buttonComprarCannon = new Button?[CannonCount];
    public Button?[] buttonUsarCannon = new Button?[CannonCount];
    public GameObject?[] buttonEquipadoCannon = new GameObject?[CannonCount];
    public Text?[] precioCannonText = new Text?[CannonCount];

    public int PrecioCasco(int n) => n switch
    {
        1 => precioCasco1, 2 => precioCasco2, 3 => precioCasco3, 4 => precioCasco4,
        5 => precioCasco5, 6 => precioCasco6, 7 => precioCasco7,
        _ => throw new ArgumentOutOfRangeException(nameof(n), n, "Helmets are numbered 1 to 7."),
    };

    public int PrecioCannon(int n) => n switch
    {
        2 => precioCannon2, 3 => precioCannon3, 4 => precioCannon4, 5 => precioCannon5, 6 => precioCannon6,
        _ => throw new ArgumentOutOfRangeException(nameof(n), n, "Cannons 2 to 6 are for sale."),
    };

    /// <summary>
    /// Returns the ownership flag by reference, so ComprarCasco can test it and later set it
    /// through one variable. A number outside 1 to 7 throws, as there is no flag to refer to.
    /// </summary>
    public static ref bool GotCasco(EstadoJuego estado, int n)
    {
        switch (n)
        {
            case 1: return ref estado.gotCasco1;
            case 2: return ref estado.gotCasco2;
            case 3: return ref estado.gotCasco3;
            case 4: return ref estado.gotCasco4;
            case 5: return ref estado.gotCasco5;
            case 6: return ref estado.gotCasco6;
            case 7: return ref estado.gotCasco7;
            default: throw new ArgumentOutOfRangeException(nameof(n), n, "Helmets are numbered 1 to 7.");
        }
    }

    /// <summary>
    /// Works as GotCasco does, but cannon 1 has no flag and throws here; code that may meet cannon
    /// 1 asks OwnsCannon, which answers before reaching this method.
    /// </summary>
    public static ref bool GotCannon(EstadoJuego estado, int n)
    {
        switch (n)
        {
            case 2: return ref estado.gotCannon2;
            case 3: return ref estado.gotCannon3;
            case 4: return ref estado.gotCannon4;
            case 5: return ref estado.gotCannon5;
            case 6: return ref estado.gotCannon6;
            default: throw new ArgumentOutOfRangeException(nameof(n), n, "Cannons 2 to 6 are bought.");
        }
    }

    /// <summary>Cannon 1 is always owned.</summary>
    public static bool OwnsCannon(EstadoJuego estado, int n) => n == 1 || GotCannon(estado, n);

    /// <summary>
    /// Works on the widgets present in the arrays at the time of the call: an empty slot is
    /// skipped, and a widget placed there later gets no listener from here.
    /// </summary>
    private void BindItems()
    {
        for (var n = 1; n <= HelmetCount; n++)
        {
            // The handlers run long after the loop and would share its variable n, seeing
            // HelmetCount + 1 on each click; a copy per pass keeps each button's own number.
            var helmet = n;
            buttonComprarCasco[n - 1]?.OnClick.AddListener(() => ComprarCasco(helmet));
            buttonUsarCasco[n - 1]?.OnClick.AddListener(() => UsarCasco(helmet));
            buttonQuitarCasco[n - 1]?.OnClick.AddListener(quitarCasco);
        }
        for (var n = 1; n <= CannonCount; n++)
        {
            var number = n;
            if (n > 1) buttonComprarCannon[n - 1]?.OnClick.AddListener(() => ComprarCannon(number));
            // UsarCannon takes an index, so the button of cannon 4 passes 3.
            buttonUsarCannon[n - 1]?.OnClick.AddListener(() => UsarCannon(number - 1));
        }
    }

    /// <summary>
    /// Entry points without parameters, each passing its fixed number to the shared method.
    /// </summary>
    public void comprarCasco1() => ComprarCasco(1);
    public void comprarCasco2() => ComprarCasco(2);
    public void comprarCasco3() => ComprarCasco(3);
    public void comprarCasco4() => ComprarCasco(4);
    public void comprarCasco5() => ComprarCasco(5);
    public void comprarCasco6() => ComprarCasco(6);
    public void comprarCasco7() => ComprarCasco(7);
    public void usarCasco1() => UsarCasco(1);
    public void usarCasco2() => UsarCasco(2);
    public void usarCasco3() => UsarCasco(3);
    public void usarCasco4() => UsarCasco(4);
    public void usarCasco5() => UsarCasco(5);
    public void usarCasco6() => UsarCasco(6);
    public void usarCasco7() => UsarCasco(7);
    public void comprarCannon2() => ComprarCannon(2);
    public void comprarCannon3() => ComprarCannon(3);
    public void comprarCannon4() => ComprarCannon(4);
    public void comprarCannon5() => ComprarCannon(5);
    public void comprarCannon6() => ComprarCannon(6);
    /// <summary>
    /// These names count from 1 but the argument is an index from 0: usarCannon4 passes 3.
    /// </summary>
    public void usarCannon1() => UsarCannon(0);
    public void usarCannon2() => UsarCannon(1);
    public void usarCannon3() => UsarCannon(2);
    public void usarCannon4() => UsarCannon(3);
    public void usarCannon5() => UsarCannon(4);
    public void usarCannon6() => UsarCannon(5);

    /// <summary>Buys helmet <paramref name="n"/> (it is not put on); short of coins, its price shakes.</summary>
    public void ComprarCasco(int n)
    {
        var estado = Estado;
        // A reference into the game state, so the assignment further down marks the helmet as
        // owned there and not in a local copy.
        ref var owned = ref GotCasco(estado, n);
        if (owned) return;
        var price = PrecioCasco(n);
        // Having exactly the price is enough: at a price of 150, 150 coins buy the helmet and
        // leave 0, while 149 are refused with nothing changed.
        if (estado.coinsActual < price)
        {
            efectoRojo(precioCascoText[n - 1]);
            return;
        }
        // Flag and coins both change before BuyCascoSuccess saves, so one save holds the helmet
        // and its payment together.
        owned = true;
        Celebrate(buttonComprarCasco[n - 1]);
        buttonComprarCasco[n - 1]?.GameObject.SetActive(false);
        estado.coinsActual -= price;
        BuyCascoSuccess(n);
    }

    /// <summary>
    /// Finishes a purchase already entered in the game state; it neither sets the flag nor takes
    /// coins, so calling it alone grants nothing.
    /// </summary>
    public void BuyCascoSuccess(int n)
    {
        Estado.Guardar();
        SoundManager.soundManager?.PlaySfx(upgradeSound, UpgradeVolume);
        Analytics.LogEvent(CascoEvents[n - 1]);
        // The coins display redraws from the game state when this is posted, so the price must
        // already have been taken off.
        NotificationCenter.Default.PostNotification(this, NotificationNames.RefreshCoins);
        UpdateCascosState();
    }

    /// <summary>Buys cannon <paramref name="n"/> (2 to 6); it is not chosen by buying.</summary>
    public void ComprarCannon(int n)
    {
        var estado = Estado;
        // Cannon 1 or a number above 6 throws here, before coins or flags are touched.
        ref var owned = ref GotCannon(estado, n);
        if (owned) return;
        var price = PrecioCannon(n);
        if (estado.coinsActual < price)
        {
            efectoRojo(precioCannonText[n - 1]);
            return;
        }
        // As with helmets, the flag and the payment are both in place before BuyCannonSuccess
        // saves them.
        owned = true;
        Celebrate(buttonComprarCannon[n - 1]);
        buttonComprarCannon[n - 1]?.GameObject.SetActive(false);
        estado.coinsActual -= price;
        BuyCannonSuccess(n);
    }

    /// <summary>
    /// Expects the flag set and the price paid, then saves, logs the event and redraws.
    /// cannonActual stays as it was, so the new cannon comes up with its use button showing.
    /// </summary>
    public void BuyCannonSuccess(int n)
    {
        Estado.Guardar();
        SoundManager.soundManager?.PlaySfx(upgradeSound, UpgradeVolume);
        Analytics.LogEvent(CannonEvent(n));
        NotificationCenter.Default.PostNotification(this, NotificationNames.RefreshCoins);
        UpdateCannonState();
    }

    /// <summary>Puts on helmet <paramref name="n"/>; only an owned helmet has a wear button, so an unowned one is refused.</summary>
    public void UsarCasco(int n)
    {
        var estado = Estado;
        if (!GotCasco(estado, n)) return;
        // Stored as the helmet's number, not its index; one field holds it, so putting on a helmet
        // replaces the one worn before.
        estado.cascoActual = n;
        estado.Guardar();
        SoundManager.soundManager?.PlaySfx(upgradeSound, UpgradeVolume);
        UpdateCascosState();
    }

    /// <summary>
    /// 0 matches no helmet number, so after the redraw each owned helmet offers its wear button
    /// again.
    /// </summary>
    public void quitarCasco()
    {
        var estado = Estado;
        estado.cascoActual = 0;
        estado.Guardar();
        UpdateCascosState();
    }

    /// <summary>Chooses the cannon at <paramref name="index"/> (its number minus 1) for the next flights; an unowned one is refused.</summary>
    public void UsarCannon(int index)
    {
        var estado = Estado;
        // The range is tested first because OwnsCannon throws on numbers it does not know: index
        // -1 would ask for cannon 0. Index 0 passes without a flag, since cannon 1 is always
        // owned.
        if (index < 0 || index >= CannonCount || !OwnsCannon(estado, index + 1)) return;
        estado.cannonActual = index;
        estado.Guardar();
        SoundManager.soundManager?.PlaySfx(upgradeSound, UpgradeVolume);
        UpdateCannonState();
    }

    /// <summary>
    /// Redraws all helmets, not just the one that changed, because wearing one also brings back the
    /// wear button of the one it replaces.
    /// </summary>
    public void UpdateCascosState()
    {
        for (var n = 1; n <= HelmetCount; n++)
        {
            if (precioCascoText[n - 1] is { } text) text.Value = PrecioCasco(n).ToString(CultureInfo.InvariantCulture);
        }
        for (var n = 1; n <= HelmetCount; n++) UpdateCascoButtons(n);
    }

    public void UpdateCascoButtons(int n)
    {
        var estado = Estado;
        var buy = buttonComprarCasco[n - 1];
        if (GotCasco(estado, n))
        {
            // With helmet 3 worn, its wear button hides and its take-off button accepts input;
            // another owned helmet gets the reverse.
            var wearShown = n != estado.cascoActual;
            buy?.GameObject.SetActive(false);
            buttonUsarCasco[n - 1]?.GameObject.SetActive(wearShown);
            if (buttonQuitarCasco[n - 1] is { } off)
            {
                off.GameObject.SetActive(true);
                // Laid under the wear button: while that one shows, this one takes no key presses either.
                off.Interactable = !wearShown;
            }
        }
        else
        {
            buy?.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// Rewrites prices and buttons from the game state after a purchase or a choice. Cannon 1 is
    /// handled apart, having neither price nor ownership flag, and the loops start at 2.
    /// </summary>
    public void UpdateCannonState()
    {
        var estado = Estado;
        for (var n = 2; n <= CannonCount; n++)
        {
            if (precioCannonText[n - 1] is { } text) text.Value = PrecioCannon(n).ToString(CultureInfo.InvariantCulture);
        }
        buttonUsarCannon[0]?.GameObject.SetActive(estado.cannonActual != 0);
        buttonEquipadoCannon[0]?.SetActive(true);
        for (var n = 2; n <= CannonCount; n++) UpdateCannonButtons(n - 1);
    }

    /// <summary>
    /// Takes an index from 1 upwards; index 0 would mean cannon 1, for which GotCannon throws.
    /// </summary>
    public void UpdateCannonButtons(int index)
    {
        var estado = Estado;
        var n = index + 1;
        if (GotCannon(estado, n))
        {
            buttonComprarCannon[index]?.GameObject.SetActive(false);
            // Both sides are indexes here, unlike the helmets' comparison by number: with
            // cannonActual 2, cannon 3 hides its use button.
            buttonUsarCannon[index]?.GameObject.SetActive(index != estado.cannonActual);
            buttonEquipadoCannon[index]?.SetActive(true);
        }
        else
        {
            buttonComprarCannon[index]?.GameObject.SetActive(true);
        }
    }
}
