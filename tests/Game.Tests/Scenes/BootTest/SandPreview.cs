using Catalog;
using Engine.Core;
using Engine.Rendering;
using Gameplay;

namespace Game.Tests.Scenes.BootTest;

/// <summary>
/// Plays a level's sand in the boot scene so its look can be judged: a scripted bucket rides back and forth
/// under the picture and draws the colour lying lowest in its column, taking a new colour when it is full or
/// finds none; the level starts again once the picture is empty.
/// </summary>
internal sealed class SandPreview : Component
{
    private const int BUCKET_CAPACITY = 300;

    private readonly ScriptedBucket _bucket = new(BUCKET_CAPACITY);

    public SandSimulation Sand { get; set; } = null!;

    public LevelConfig Level { get; set; } = null!;

    /// <summary>The bucket's body; it moves along x and takes its colour's reference colour.</summary>
    public MeshRenderer BucketRenderer { get; set; } = null!;

    /// <summary>World x of the picture's left and right edges.</summary>
    public float ImageStartX { get; set; }

    public float ImageEndX { get; set; }

    /// <summary>World units per second along the belt.</summary>
    public float BucketSpeed { get; set; } = 0.6f;

    protected override void FixedUpdate()
    {
        if (Sand.IsAllSandRemoved)
        {
            Sand.Init(Level);
        }
        var span = ImageEndX - ImageStartX;
        var travelled = (float)(World.Time.FixedTime * BucketSpeed % (2 * span));
        var x = ImageStartX + (travelled < span ? travelled : (2 * span) - travelled);
        var body = BucketRenderer.Transform;
        body.Position = body.Position with { X = x };
        _bucket.GridXPosition = (int)MathF.Round((x - ImageStartX) / span * Sand.Width, MidpointRounding.ToEven);
        if (_bucket.IsFull || !Sand.RemoveSandForBucket(_bucket))
        {
            TakeColourBelow();
        }
        Sand.UpdateSimulation();
    }

    private void TakeColourBelow()
    {
        for (var y = 0; y < Sand.Height; y++)
        {
            var colorType = Sand.GetColorTypeAtPos(_bucket.GridXPosition, y);
            if (colorType != ColorType.None)
            {
                _bucket.Refill(colorType);
                var info = World.Services.Get<ColorAnalyzer>().ColorConfig.GetInfoForColorType(colorType);
                BucketRenderer.Material.Color = info is null ? Color.White : info.BucketMaterial.ToColor();
                return;
            }
        }
    }
}
