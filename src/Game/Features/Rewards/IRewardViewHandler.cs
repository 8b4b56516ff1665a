namespace Rewards;

/// <summary>Told when a grant's animation is over.</summary>
public interface IRewardViewHandler
{
    void ViewClosed();
}
