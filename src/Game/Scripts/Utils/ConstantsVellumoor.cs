namespace Cluckshot.Game.Scripts.Utils;

/// <summary>
/// Identifiers of this build: the game's package and store page, and the advert units and
/// leaderboard of the game's own built-in services. They identify, they do not authenticate: no
/// key or password belongs here.
/// </summary>
public static class ConstantsVellumoor
{
    public const string MY_PACKAGE_NAME = "net.cluckshot.desktop";
    public const string GAME_URL_ANDROID = "https://cluckshot.example/store";

    public const string ID_REWARDED_ANDROID = "cluckshot-rewarded-desktop";
    public const string ID_REWARDED_IOS = "cluckshot-rewarded-desktop-alt";
    public const string ID_BANNER_ANDROID = "cluckshot-banner-desktop";
    public const string ID_INTERSTITIAL_ANDROID = "cluckshot-interstitial-desktop";
    public const string ID_INTERSTITIAL_ANDROID_HIGH_VALUE = "cluckshot-interstitial-desktop-high";
    public const string ID_INTERSTITIAL_IOS = "cluckshot-interstitial-desktop-alt";

    public const string ID_LEADERBOARD_BEST_SCORES_ANDROID = "cluckshot-total-distance";
    public const string ID_LEADERBOARD_BEST_SCORES_IOS = "cluckshot-total-distance-alt";
}
