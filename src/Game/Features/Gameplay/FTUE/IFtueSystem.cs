using Engine.Core;
using Gameplay;

namespace Mechanics;

/// <summary>The first-time hint: a pointing hand over a cell of a tutorial level until a bucket is sent.</summary>
public interface IFtueSystem
{
    /// <summary>Points at a cell of the board, unless a hand is shown already.</summary>
    void ShowFtue(IGrid gridListener, Vector2Int targetCellPosition);

    void HideFtue();
}
