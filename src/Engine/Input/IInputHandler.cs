using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Something that takes presses from the <see cref="InputRouter"/>. A press is offered to the handlers from the top
/// layer down (higher <see cref="Priority"/> first within a layer, the latest registered first on a tie) until one
/// takes it; the release of that press goes to the one that took it. Escape is offered the same way as the back key,
/// and so are the navigation keys.
/// </summary>
public interface IInputHandler
{
    /// <summary>The layer the handler stands on.</summary>
    InputLayer Layer { get; }

    /// <summary>Order within the layer; higher goes first (a view's sorting order).</summary>
    int Priority => 0;

    /// <summary>The pointer went down at <paramref name="screenPoint"/>; true takes the press, so it goes no further.</summary>
    bool OnPointerDown(Vector2 screenPoint);

    /// <summary>The press this handler took was released at <paramref name="screenPoint"/>.</summary>
    void OnPointerUp(Vector2 screenPoint)
    {
    }

    /// <summary>The back key (Escape); true takes it.</summary>
    bool OnBack() => false;

    /// <summary>
    /// A key that moves through the game went down: Tab, an arrow, Enter or Space (see
    /// <see cref="InputRouter.NavigationKeys"/>); true takes it. Shift is read from the input state.
    /// </summary>
    bool OnKey(Key key) => false;
}
