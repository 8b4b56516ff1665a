using Engine.Core;

namespace Gameplay;

/// <summary>A bucket a player could send now, and how much <see cref="CarefulPlayer"/> likes sending it.</summary>
/// <param name="Cell">Where the bucket stands.</param>
/// <param name="Sand">Grains of its colour the belt can reach, less what the buckets already riding still want.</param>
/// <param name="Capacity">Grains the bucket takes.</param>
/// <param name="Freed">Buckets with sand waiting that would get a way out once it has left.</param>
/// <param name="Opened">Buckets of any colour that would get a way out once it has left.</param>
public readonly record struct TapOption(Vector2Int Cell, int Sand, int Capacity, int Freed, int Opened)
{
    /// <summary>A freed bucket is worth this many grains: opening the board matters, but sand to draw matters more.</summary>
    private const int GRAINS_PER_FREED_BUCKET = 60;

    /// <summary>Opening the board for buckets whose sand is not down yet only breaks ties.</summary>
    private const int GRAINS_PER_OPENED_BUCKET = 5;

    /// <summary>Share of its capacity that must lie within reach for a bucket to be worth a spot on its own.</summary>
    private const int WORTH_DIVISOR = 4;

    /// <summary>Sand beyond what fills the bucket does not make it a better choice.</summary>
    public int Score => Math.Max(0, Math.Min(Sand, Capacity)) + (Freed * GRAINS_PER_FREED_BUCKET) + (Opened * GRAINS_PER_OPENED_BUCKET);

    /// <summary>Enough of its sand is within reach that it will soon be drawing.</summary>
    public bool HasSand => IsEnoughSand(Sand, Capacity);

    public static bool IsEnoughSand(int sand, int capacity) => sand > 0 && sand * WORTH_DIVISOR >= capacity;
}
