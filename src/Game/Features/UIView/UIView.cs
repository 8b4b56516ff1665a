using Engine.Core;

namespace UI;

/// <summary>Base of every pop-up view; in-level views register with the game loop while they are open.</summary>
public abstract class UIView : Component
{
}
