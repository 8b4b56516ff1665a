namespace Gameplay;

/// <summary>What the belt's counter, buttons and the extra-slot offer ask of the belt.</summary>
public interface IConveyorBelt
{
    /// <summary>Adds a spot to the belt.</summary>
    void AddExtraSlot();

    /// <summary>Number of spots in use.</summary>
    int GetActiveSlotsCount();

    /// <summary>Speeds the belt up; false (and nothing else) once the board is empty.</summary>
    bool SpeedButtonPressed();

    /// <summary>Slows the belt back down; false once the board is empty.</summary>
    bool SpeedButtonReleased();
}
