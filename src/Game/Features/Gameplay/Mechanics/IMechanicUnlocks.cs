namespace Mechanics;

/// <summary>Which board mechanic a level introduces, as the level's interface asks at each level start.</summary>
public interface IMechanicUnlocks
{
    /// <summary>The mechanic that <paramref name="level"/> introduces and the player has not been shown yet, or null.</summary>
    MechanicInfo? CheckLevelForNewMechanic(int level);

    /// <summary>Records that the player has been introduced to the mechanic.</summary>
    void UnlockMechanic(MechanicType mechanicType);
}
