using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace UI;

/// <summary>
/// The pictures of the board mechanics, drawn with the interface's panels in content/ui/MechanicSprites.json, one
/// top-level group per sprite name, so the introduction and the win screen show the same picture.
/// </summary>
public static class MechanicSprite
{
    public const string LAYOUT_NAME = "MechanicSprites";

    /// <summary>Replaces what <paramref name="frame"/> shows with the named picture, scaled to fit inside it.</summary>
    /// <exception cref="Engine.Content.ContentException">The pictures' layout cannot be read or has no such picture.</exception>
    public static GameObject Show(RectTransform frame, string sprite)
    {
        var world = frame.GameObject.World;
        foreach (var child in frame.Transform.Children.ToList())
        {
            world.Destroy(child.GameObject);
        }
        var picture = ViewTemplates.Of(world).InstantiateWidget(LAYOUT_NAME, sprite, frame.Transform);
        var pictureSize = picture.GetComponent<RectTransform>()!.SizeDelta;
        var frameSize = frame.SizeDelta;
        var scale = MathF.Min(frameSize.X / pictureSize.X, frameSize.Y / pictureSize.Y);
        picture.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return picture;
    }
}
