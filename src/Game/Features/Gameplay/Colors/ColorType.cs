namespace Gameplay;

/// <summary>The colour of sand grains, buckets, keys and locks; <see cref="None"/> marks an empty sand cell.</summary>
public enum ColorType
{
    None = 0,
    Lavender = 1,
    Red = 2,
    Yellow = 3,
    BrickRed = 4,
    Orange = 5,
    DarkYellow = 6,
    Aqua = 7,
    Blue = 8,
    Brown = 9,
    White = 10,
    Green = 11,
    DarkGreen = 12,
    Cream = 13,
    LightBlue = 14,
    LightGreen2 = 15,
    Purple = 16,
    Pink = 17,
    DarkPurple = 18,
    NeonPink = 19,
    Teal = 20,
    Emerald = 21,
    DenimBlue = 22,
    LightPurple = 23,
    LightYellow = 24,
    DarkBrown = 25,
    BlueGray = 26,
    Golden = 27,
}
