using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Scenes.BootTest;

/// <summary>Scrolls a material's texture along U, wrapping the offset into [0, 1).</summary>
internal sealed class TextureScroller : Component
{
    public Material? Material { get; set; }

    public float Speed { get; set; } = 0.5f;

    protected override void FixedUpdate()
    {
        if (Material is null)
        {
            return;
        }
        var offset = Material.TextureOffset;
        Material.TextureOffset = offset with { X = (offset.X - (Speed * World.Time.DeltaTime)) % 1f };
    }
}
