namespace Mechanics;

/// <summary>The mechanics the player has been introduced to, in the order of their introductions.</summary>
public sealed class UnlockedMechanics
{
    public List<MechanicType> Mechanics { get; set; } = [];
}
