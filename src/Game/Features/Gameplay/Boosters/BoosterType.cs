/*
 * Keys the booster library, which loads one booster per value.
 */
namespace Boosters;

public enum BoosterType
{
    Clear = 0,
    Magnet = 1,
    Shuffle = 2,
}
