/*
 * Gives the advert tests short names for the standard and high-value Android interstitial unit
 * ids.
 */
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Ads;

internal static class ConstantsUnits
{
    public const string Standard = ConstantsVellumoor.ID_INTERSTITIAL_ANDROID;
    public const string HighValue = ConstantsVellumoor.ID_INTERSTITIAL_ANDROID_HIGH_VALUE;
}
