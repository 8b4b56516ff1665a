namespace Gameplay;

/// <summary>What the in-window prompt asks.</summary>
public enum PromptQuestion
{
    /// <summary>The belt is stuck: revive, or give up the level.</summary>
    OutOfSlots,

    /// <summary>The level was given up: try again, or leave for the main menu.</summary>
    LevelFailed,

    /// <summary>No life is left for a restart: refill, or close.</summary>
    RefillLives,

    /// <summary>Leaving or restarting a level in play costs a life: confirm, or keep playing.</summary>
    LoseLife,
}
