using Catalog;

namespace LevelStudio.Generation;

/// <summary>How hard a generated board is, in the knobs the generator turns.</summary>
/// <param name="Name">What plans and the command line call it.</param>
/// <param name="Label">The difficulty shown at level start.</param>
/// <param name="Columns">Board columns; rows follow from the buckets, gaps and walls.</param>
/// <param name="Capacity">Grains a bucket aims to hold; a colour with fewer grains still gets one bucket.</param>
/// <param name="WallShapes">Wall pieces to place, each mirrored across the board.</param>
/// <param name="Gaps">Share of the open cells left empty, which gives buckets ways out.</param>
/// <param name="Disorder">
/// 0 puts buckets in the order their sand reaches the bottom of the picture, nearest the exit first; 1 ignores that
/// order, so the player has to dig for the colour the belt needs.
/// </param>
/// <param name="SuctionWidth">Texture columns a bucket draws from.</param>
/// <param name="SuctionHeight">Texture rows a bucket draws from; a lower window keeps buckets on the belt longer.</param>
internal sealed record DifficultyProfile(
    string Name,
    DifficultyLevel Label,
    int Columns,
    int Capacity,
    int WallShapes,
    float Gaps,
    float Disorder,
    int SuctionWidth,
    int SuctionHeight);
