using Engine.Core;

namespace UI;

/// <summary>
/// Pictures the layout draws instead of loading: a holder widget keeps one child per sprite, named after the
/// sprite, and showing a sprite shows that child alone.
/// </summary>
public static class SpriteWidgets
{
    /// <summary>Shows the child of <paramref name="holder"/> named <paramref name="sprite"/> and hides its others.</summary>
    /// <exception cref="Engine.Content.ContentException">The layout draws no such sprite.</exception>
    public static GameObject Show(ViewWidgets widgets, GameObject holder, string sprite)
    {
        var shown = widgets.Object(sprite);
        foreach (var child in holder.Transform.Children)
        {
            child.GameObject.SetActive(child.GameObject == shown);
        }
        return shown;
    }
}
