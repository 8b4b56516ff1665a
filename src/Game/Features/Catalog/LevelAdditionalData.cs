using Engine.Core;

namespace Catalog;

/// <summary>A level's tutorial: whether it has one and which cell its first-time hint points at.</summary>
public sealed class LevelAdditionalData
{
    /// <summary>The game screen hides the booster buttons and shows the first-time hint.</summary>
    public bool HasTutorial { get; set; }

    public bool IsGridPosition { get; set; }

    /// <summary>A cell index.</summary>
    public Vector2Int TutorialPosition { get; set; }

    public bool UseGridIndices => HasTutorial && IsGridPosition;
}
