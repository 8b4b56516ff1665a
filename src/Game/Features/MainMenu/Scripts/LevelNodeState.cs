namespace MainMenu;

/// <summary>How a level's node on the menu's path looks, from where it stands against the highlighted level.</summary>
public enum LevelNodeState
{
    /// <summary>Won: its picture in full colour.</summary>
    Won,

    /// <summary>The level to play, highlighted.</summary>
    Current,

    /// <summary>The one after: its picture as a silhouette, a taste of what comes.</summary>
    Next,

    Locked,
}
