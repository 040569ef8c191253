namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>The maker's other games the advert cards promote: title and one line of pitch, in Spanish and English.</summary>
public static class HousePromotions
{
    public static readonly (string Title, string Spanish, string English)[] All =
    [
        ("Sheep Surf", "¡Cabalga las olas con una oveja valiente!", "Ride the waves with a fearless sheep!"),
        ("Moo Moo Rally", "Carreras de vacas por el campo. ¡Muuu!", "Cows racing across the countryside. Moo!"),
        ("Piggy Parachute", "Salta, planea y aterriza en el barro.", "Jump, glide and land in the mud."),
    ];

    public static int Count => All.Length;
}
