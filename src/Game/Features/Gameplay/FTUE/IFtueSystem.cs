namespace Mechanics;

/// <summary>The first-time hint as the board reaches it: a bucket sent to the belt hides the pointing hand.</summary>
public interface IFtueSystem
{
    void HideFtue();
}
