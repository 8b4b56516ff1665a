using Engine.Core;

namespace Gameplay;

/// <summary>Anything that stands in a board cell: buckets and their kinds, walls and the obstacles.</summary>
public abstract class GridElement : Component
{
}
