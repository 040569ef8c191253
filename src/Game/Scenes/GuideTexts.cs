/*
 * Holds the wording of the in-game guides as methods that each return a title and its steps in
 * reading order, with one complete version per language. The caller passes the language as a flag,
 * so nothing here reads the game state, and the steps are built anew on each call. A small helper
 * turns a sentence and its controls into a step. Vehicle controls come from VehicleInput, so those
 * guides follow that class, while other control names are literals such as "Mouse" or "A" that
 * MenuWidgets.Keys knows how to draw.
 */
using Cluckshot.Game.Scripts.Game;

namespace Cluckshot.Game.Scenes;

/// <summary>What each guide says, in Spanish and English, with the controls this game uses.</summary>
internal static class GuideTexts
{
    /// <summary>
    /// The text comes first so that the controls can trail as params: one name gives an array of
    /// one, and no name gives an empty array, not null. A whole string array passed as keys is
    /// stored as it is, without a copy, so treat Keys as read-only.
    /// </summary>
    private static GuideStep S(string text, params string[] keys) => new(keys, text);

    /// <summary>
    /// The collection expressions take their type from the declared return type. "A" is the pad
    /// button in MenuWidgets.Keys, not the letter on a keyboard. Keep both languages at the same
    /// steps, order and controls, because nothing checks one against the other.
    /// </summary>
    public static (string Title, GuideStep[] Steps) HowToPlay(bool es) => es
        ? ("¡Cómo jugar!", [
            S("Pulsa una vez para fijar el ángulo del cañón.", "Mouse", "Space", "A"),
            S("Pulsa otra vez para la potencia. ¡Al máximo, disparo perfecto!", "Mouse", "Space", "A"),
            S("En el aire, aletea para subir. Aletear gasta energía.", "Mouse", "Space", "Enter", "A"),
            S("Turbo, si tu casco lo tiene.", "T"),
            S("Pausa.", "P", "Esc"),
        ])
        : ("How to play!", [
            S("Tap once to fix the cannon's angle.", "Mouse", "Space", "A"),
            S("Tap again to fix the power. Full power is a perfect shot!", "Mouse", "Space", "A"),
            S("In the air, flap to climb. Flapping uses energy.", "Mouse", "Space", "Enter", "A"),
            S("Turbo, if your helmet has it.", "T"),
            S("Pause.", "P", "Esc"),
        ]);

    /// <summary>
    /// The last step names no control because the launch follows from the empty tank, not from a
    /// press; its Keys array is empty.
    /// </summary>
    public static (string Title, GuideStep[] Steps) HowToDrive(bool es) => es
        ? ("¡Furgoneta de helados!", [
            S("Mantén pulsado para acelerar.", VehicleInput.ThrottleControls),
            S("Acelerar gasta gasolina: vigila la barra.", VehicleInput.ThrottleControls),
            S("Cuando se acaba la gasolina, ¡la furgoneta te lanza por los aires!"),
        ])
        : ("Ice-cream van!", [
            S("Hold to accelerate.", VehicleInput.ThrottleControls),
            S("Accelerating burns fuel: watch the bar.", VehicleInput.ThrottleControls),
            S("When the fuel runs out, the van launches you into the air!"),
        ]);

    /// <summary>
    /// Climbing reads the same VehicleInput list as the ArmaX guide, so a change there alters both.
    /// </summary>
    public static (string Title, GuideStep[] Steps) HowToFly(bool es) => es
        ? ("¡Avión!", [
            S("Mantén pulsado para subir; suelta para bajar.", VehicleInput.ClimbControls),
            S("Subir gasta gasolina: vigila la barra.", VehicleInput.ClimbControls),
            S("Volar a ras de suelo ayuda con algunas misiones."),
        ])
        : ("Plane!", [
            S("Hold to climb; let go to dive.", VehicleInput.ClimbControls),
            S("Climbing burns fuel: watch the bar.", VehicleInput.ClimbControls),
            S("Flying at ground level helps with some missions."),
        ]);

    /// <summary>
    /// Climbing and firing are separate lists here, since both are held controls used during the
    /// same flight.
    /// </summary>
    public static (string Title, GuideStep[] Steps) HowToArmaX(bool es) => es
        ? ("¡ArmaX!", [
            S("Mantén pulsado para subir.", VehicleInput.ClimbControls),
            S("Mantén pulsado para disparar a los alienígenas.", VehicleInput.FireControls),
            S("¡Esquiva sus misiles hasta llegar al reactor!"),
        ])
        : ("ArmaX!", [
            S("Hold to climb.", VehicleInput.ClimbControls),
            S("Hold to fire at the aliens.", VehicleInput.FireControls),
            S("Dodge their missiles until you reach the reactor!"),
        ]);

    /// <summary>
    /// Each spread builds a new array with the literal names first and the fire controls after
    /// them, so two fire controls would give four keys in the first step. Duplicates are not
    /// removed. The keys named inside the sentences are plain text and do not follow VehicleInput.
    /// </summary>
    public static (string Title, GuideStep[] Steps) HowToFinal(bool es) => es
        ? ("¡Ataque final!", [
            S("¡FUEGO! lanza tus huevos: cada uno quita un punto al reactor.", ["Mouse", "Enter", .. VehicleInput.FireControls]),
            S("El daño se guarda: ¡vuelve con más huevos!"),
            S("Derriba a los alienígenas: clic en ellos, o Q y F.", ["Mouse", "Q", .. VehicleInput.FireControls]),
            S("¡Destruye el reactor y libera a los pollitos!"),
        ])
        : ("Final attack!", [
            S("FIRE! launches your eggs: each takes one point off the reactor.", ["Mouse", "Enter", .. VehicleInput.FireControls]),
            S("The damage stays: come back with more eggs!"),
            S("Shoot the aliens down: click them, or Q then F.", ["Mouse", "Q", .. VehicleInput.FireControls]),
            S("Destroy the reactor and free the chicks!"),
        ]);

    public static (string Title, GuideStep[] Steps) HowToEggs(bool es) => es
        ? ("¡Huevos!", [
            S("Vuela metros para llenar los medidores de huevos."),
            S("Pon cada huevo en un calentador y espera a que se abra."),
            S("¿Prisa? Ábrelo al momento viendo un anuncio."),
        ])
        : ("Eggs!", [
            S("Fly metres to fill the egg meters."),
            S("Put each egg in a warmer and wait for it to open."),
            S("In a hurry? Open it at once by watching an ad."),
        ]);

    public static (string Title, GuideStep[] Steps) FirstShop(bool es) => es
        ? ("¡Visita la tienda!", [
            S("Gasta tus monedas en mejoras, cascos y cañones."),
            S("Más velocidad y más energía: ¡volarás más lejos!"),
        ])
        : ("Visit the shop!", [
            S("Spend your coins on upgrades, helmets and cannons."),
            S("More speed and more energy: you will fly further!"),
        ]);

    /// <summary>
    /// The reward of 250 coins and 50 eggs is written into both sentences, not read from the quest
    /// code, so a change of reward has to be repeated here in each language.
    /// </summary>
    public static (string Title, GuideStep[] Steps) FirstQuest(bool es) => es
        ? ("¡Misiones!", [
            S("Completa misiones para ganar 250 monedas y 50 huevos."),
            S("¿Atascado con una? Puedes saltarla viendo un anuncio."),
        ])
        : ("Missions!", [
            S("Complete missions to win 250 coins and 50 eggs."),
            S("Stuck on one? You can skip it by watching an ad."),
        ]);
}
