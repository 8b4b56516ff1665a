/*
 * Holds the fixed table of difficulty profiles and finds them by name. GenerationPlan.Parse looks
 * up the second word of each plan line with Find, and lists Names in its error when nothing
 * matches.
 */
using Catalog;

namespace LevelStudio.Generation;

/// <summary>The named profiles, from the first level to the hardest.</summary>
internal static class DifficultyProfiles
{
    /// <summary>
    /// Down the table, capacity, gaps and suction windows shrink or hold while disorder grows. Less
    /// capacity means more buckets for the same sand: 9000 grains fill 5 buckets of 1800 but 10 of
    /// 900.
    /// </summary>
    public static readonly IReadOnlyList<DifficultyProfile> All =
    [
        new("intro", DifficultyLevel.Normal, Columns: 5, Capacity: 1800, WallShapes: 0, Gaps: 0.35f, Disorder: 0f, SuctionWidth: 16, SuctionHeight: 6),
        new("gentle", DifficultyLevel.Normal, Columns: 5, Capacity: 1500, WallShapes: 0, Gaps: 0.25f, Disorder: 0.1f, SuctionWidth: 14, SuctionHeight: 5),
        new("easy", DifficultyLevel.Normal, Columns: 6, Capacity: 1300, WallShapes: 1, Gaps: 0.2f, Disorder: 0.2f, SuctionWidth: 14, SuctionHeight: 5),
        new("walls", DifficultyLevel.Normal, Columns: 6, Capacity: 1200, WallShapes: 2, Gaps: 0.15f, Disorder: 0.3f, SuctionWidth: 12, SuctionHeight: 5),
        new("medium", DifficultyLevel.Normal, Columns: 7, Capacity: 1100, WallShapes: 2, Gaps: 0.12f, Disorder: 0.4f, SuctionWidth: 12, SuctionHeight: 4),
        new("tight", DifficultyLevel.Normal, Columns: 7, Capacity: 1000, WallShapes: 3, Gaps: 0.1f, Disorder: 0.5f, SuctionWidth: 10, SuctionHeight: 4),
        new("hard", DifficultyLevel.Hard, Columns: 7, Capacity: 900, WallShapes: 3, Gaps: 0.08f, Disorder: 0.7f, SuctionWidth: 10, SuctionHeight: 3),
        new("superhard", DifficultyLevel.SuperHard, Columns: 7, Capacity: 800, WallShapes: 4, Gaps: 0.06f, Disorder: 0.9f, SuctionWidth: 8, SuctionHeight: 3),
    ];

    /// <summary>
    /// The match is exact and case-sensitive: "hard" is found, "Hard" gives null, and the caller
    /// must handle that.
    /// </summary>
    public static DifficultyProfile? Find(string name) => All.FirstOrDefault(profile => profile.Name == name);

    public static string Names => string.Join(", ", All.Select(profile => profile.Name));
}
