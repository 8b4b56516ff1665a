using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace UI;

/// <summary>
/// Sends the back key (Escape) to the views from the topmost canvas down; the first view that acts on it takes
/// it, so a pop-up closes before the level's display opens its pause menu.
/// </summary>
public sealed class ViewBackKey : IWorldSystem
{
    private readonly World _world;

    private ViewBackKey(World world) => _world = world;

    /// <summary>Gives a world its back key; a second call keeps the first.</summary>
    public static void Install(World world)
    {
        if (world.GetSystem<ViewBackKey>() is null)
        {
            world.AddSystem(new ViewBackKey(world));
        }
    }

    void IWorldSystem.FixedStep()
    {
    }

    void IWorldSystem.Frame()
    {
        if (!_world.Input.WasKeyPressed(Key.Escape))
        {
            return;
        }
        var canvases = UIInput.Of(_world).Canvases.ToArray();
        for (var i = canvases.Length - 1; i >= 0; i--)
        {
            if (canvases[i].GetComponent<UIView>() is { IsActiveAndEnabled: true, IsHidden: false } view && view.HandleBack())
            {
                return;
            }
        }
    }
}
