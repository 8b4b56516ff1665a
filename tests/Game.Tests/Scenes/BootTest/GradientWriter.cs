/*
 * Animates a texture on the CPU by recomputing all its pixels from the world's time in Update and
 * then applying them once.
 */
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Scenes.BootTest;

/// <summary>Rewrites a texture pixel by pixel every frame: diagonal bands of colour that drift, over a fixed border.</summary>
internal sealed class GradientWriter : Component
{
    private const float BANDS_PER_SECOND = 0.5f;

    public Texture2D Texture { get; set; } = new(1, 1);

    protected override void Update()
    {
        var texture = Texture;
        var phase = (float)World.Time.Time * BANDS_PER_SECOND;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var border = x == 0 || y == 0 || x == texture.Width - 1 || y == texture.Height - 1;
                // On the 24 by 24 picture a band spans 16 diagonal steps: x + y = 8 gives 0.5 at
                // phase 0. The remainder makes t jump from nearly 1 back to 0 at a band's edge.
                var t = (((x + y) / (float)(texture.Width + texture.Height) * 3f) + phase) % 1f;
                var color = border ? Color.White : Color.Lerp(new Color(0.95f, 0.45f, 0.2f), new Color(0.2f, 0.55f, 0.95f), t);
                texture.SetPixel(x, y, color.ToColor32());
            }
        }
        texture.Apply();
    }
}
