using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Gameplay;

namespace Mechanics;

/// <summary>
/// The first-time hint of tutorial levels: one hand pointing at a board cell from the level start until a bucket
/// is sent or the next level starts. A world service.
/// </summary>
public sealed class FtueSystem : IFtueSystem
{
    private const string LOG_AREA = "Ftue";

    private readonly World _world;
    private IGrid? _gridListener;
    private FtueHand? _hand;

    public FtueSystem(World world) => _world = world;

    /// <summary>The hand shown, or null; a hand that went with its scene counts as none.</summary>
    public FtueHand? Hand => _hand is { IsDestroyed: false } ? _hand : null;

    /// <summary>The board the hint points into.</summary>
    public IGrid? GridListener => _gridListener;

    public void ShowFtue(IGrid gridListener, Vector2Int targetCellPosition)
    {
        _gridListener = gridListener;
        if (Hand is not null)
        {
            return;
        }
        try
        {
            _hand = FtueHand.Create(_world, gridListener.GetCellPosition(targetCellPosition));
        }
        catch (ContentException e)
        {
            // Without its picture the tutorial level plays on without the hint.
            Log.Error($"The hand cannot be shown: {e.Message}", LOG_AREA);
        }
    }

    public void HideFtue()
    {
        Hand?.Hide();
        _hand = null;
    }
}
