/*
 * Supplies the lines that the loading screen's other half puts on display. When the component is
 * enabled, RotateTip hands the two tip arrays to Pick, and GetFunFact then does the same with the
 * two curiosidades arrays. Pick takes the Spanish array for language 0 and the English one for
 * language 1, or when no game state exists; for another language number it returns null and the
 * text on screen stays as it was. The index comes from the shared random field, bounded by the
 * chosen array's own length, so lines can be added without touching a count elsewhere.
 */
namespace Cluckshot.Game.Scripts.SceneControllers;

// The loading screen's texts: same order in both languages, so an index means the same line in each.
public sealed partial class LoadingSceneController
{
    /// <summary>
    /// Ten tips, so Pick draws an index from 0 to 9. The array must not become empty: Next(0) gives
    /// 0, and reading element 0 of an empty array throws. Readonly fixes the reference only; the
    /// strings inside can still be replaced from outside because the field is public.
    /// </summary>
    public readonly string[] tipsEsp =
    [
        "Mejora tu velocidad máxima para aprovechar toda la potencia de tu cañón...",
        "Aprovecha el mar de nubes para recuperar de nuevo velocidad de vuelo...",
        "Es mejor usar el aleteo cuando vas ascendiendo...",
        "Volar a ras de suelo con el avión ayuda a completar ciertas misiones...",
        "¿Atascado con una misión? Puedes completarla viendo un anuncio...",
        "Cuidado con el casco ZurivAzo avanzarás más rápido, pero puedes volver hacia atrás...",
        "Reúne huevos dorados para destruir el reactor de producción de 'Roruvov Orevuv'...",
        "Acumula distancia para aumentar tu posición en el ranking mundial...",
        "Si disparas a máxima potencia, harás un disparo perfecto y recibirás una bonificación de velocidad máxima temporal...",
        "Cuánto mayor sea la velocidad máxima de un vehículo, mayor será la potencia de lanzamiento final...",
    ];

    /// <summary>
    /// Keep this at the same length as tipsEsp. Pick bounds its draw by the array it reads, so with
    /// equal lengths a given seed lands on the same index in both languages: index 2 is the
    /// flapping tip in either. An extra line in one array alone would shift the draws and break
    /// that pairing.
    /// </summary>
    public readonly string[] tipsEng =
    [
        "Upgrade your speed limit to harness the full power of your cannon...",
        "Take advantage of the sea of clouds to regain flight speed...",
        "It is better to use flapping when you are ascending...",
        "Flying at ground level with the plane helps to complete some missions...",
        "Stuck on a mission? You can complete it by viewing an ad...",
        "Be careful with the ZurivAzo helmet you will advance faster, but you can go backwards...",
        "Gather golden eggs to destroy the 'Roruvov Orevuv' main reactor...",
        "Accumulate distance to raise your position in the world leaderboard...",
        "If you shoot at full power, you will make a perfect shot and receive a temporary speed limit bonus...",
        "The higher speed limit of a vehicle, the higher final launch power...",
    ];

    /// <summary>
    /// Twenty-one facts, giving indexes 0 to 20. The draw follows the tip's on the same random
    /// generator, so with a fixed seed the fact shown depends on the tip having been drawn first.
    /// Adding or removing a line changes which fact a given seed yields.
    /// </summary>
    public readonly string[] curiosidadesEsp =
    [
        "Las gallinas tienen un sentido del olfato muy desarrollado.",
        "Las gallinas pueden soñar mientras duermen, al igual que los humanos.",
        "Las gallinas son capaces de reconocer hasta 100 caras distintas, tanto de gallinas como de humanos.",
        "Las gallinas pueden comunicarse mediante más de 30 tipos de vocalizaciones diferentes.",
        "El color de los huevos que ponen las gallinas depende de la raza, desde azul y verde, hasta color chocolate.",
        "Las gallinas tienen una visión más amplia que los humanos, abarcando casi 360 grados.",
        "Las gallinas tienen una jerarquía social conocida como 'orden de picoteo'.",
        "Las gallinas pueden recordar eventos pasados hasta por 6 meses.",
        "Las gallinas son animales muy curiosos y disfrutan explorando su entorno.",
        "Una gallina puede poner alrededor de 300 huevos al año.",
        "Las gallinas son capaces de reconocerse a sí mismas en un espejo.",
        "Las gallinas se dan un 'baño de polvo' para mantener sus plumas limpias.",
        "Las gallinas pueden correr a una velocidad de hasta 14 km/h.",
        "El corazón de una gallina late alrededor de 300 veces por minuto.",
        "Las gallinas emiten un sonido específico para alertar sobre depredadores.",
        "Las crías de gallina pueden comunicarse con su madre incluso antes de nacer.",
        "Una gallina puede poner huevos sin necesidad de un gallo, pero estos no serán fértiles.",
        "Las gallinas tienen preferencias alimenticias y pueden rechazar alimentos que no les gustan.",
        "Las gallinas pueden sentir empatía y consolar a otras gallinas en situaciones de estrés.",
        "Las gallinas tienen un “reloj biológico” que regula sus horas de actividad y descanso.",
        "Las gallinas son descendientes directos del Tiranosaurio Rex.",
    ];

    /// <summary>
    /// Also twenty-one entries, matched by position with curiosidadesEsp: index 10 is the mirror
    /// fact in both. Insert or move a line in the two arrays together. This is also the set used
    /// when no game state is alive, since the language then falls back to 1.
    /// </summary>
    public readonly string[] curiosidadesEng =
    [
        "Chickens have a highly developed sense of smell.",
        "Chickens can dream while sleeping, just like humans.",
        "Chickens can recognize up to 100 different faces, both chickens and humans.",
        "Chickens can communicate through more than 30 different types of vocalizations.",
        "The color of the eggs that chickens lay depends on the chicken breed, from blue and green to chocolate colored.",
        "Chickens have a wider field of vision than humans, covering almost 360 degrees.",
        "Chickens have a social hierarchy known as the 'pecking order.'",
        "Chickens can remember past events for up to 6 months.",
        "Chickens are very curious animals and love to explore their surroundings.",
        "A chicken can lay about 300 eggs a year.",
        "Chickens can recognize themselves in a mirror.",
        "Chickens have a 'dust bath' to keep their feathers clean.",
        "Chickens can run at speeds of up to 14 km/h.",
        "A chicken's heart beats around 300 times per minute.",
        "Chickens emit a specific sound to alert others of predators.",
        "Chickens can communicate with their mother even before they hatch.",
        "A chicken can lay eggs without a rooster, but they won't be fertile.",
        "Chickens have food preferences and can reject foods they don't like.",
        "Chickens can feel empathy and comfort other chickens in stressful situations.",
        "Chickens have a 'biological clock' that regulates their hours of activity and rest.",
        "Chickens are direct descendants of the Tyrannosaurus Rex.",
    ];
}
