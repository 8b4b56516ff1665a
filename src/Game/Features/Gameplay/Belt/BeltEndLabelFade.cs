using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Rendering;

namespace Gameplay;

/// <summary>
/// Fades the fill label of a bucket on the belt as it nears a cover at either end, so a label slides away whole
/// instead of being cut in two by the cover's edge.
/// </summary>
public sealed class BeltEndLabelFade : Component
{
    // Half the label's plate: once its centre is this close to a cover, the cover starts to hide it.
    private const float LABEL_HALF_WIDTH = 0.34f;
    private const float FADE_LENGTH = 0.45f;

    // The alphas the labels and plates were authored with, forgotten with their buckets.
    private readonly ConditionalWeakTable<object, StrongBox<float>> _authoredAlphas = [];

    public ConveyorBelt ConveyorBelt { get; set; } = null!;

    /// <summary>World x of the start cover's edge, where the visible belt begins.</summary>
    public float VisibleStartX { get; set; }

    /// <summary>World x of the end cover's edge, where the visible belt ends.</summary>
    public float VisibleEndX { get; set; }

    /// <summary>How much of a label at world x shows: 1 clear of the covers, 0 from where a cover would cut it.</summary>
    public float LabelAlpha(float x)
    {
        var clearance = MathF.Min(x - VisibleStartX, VisibleEndX - x) - LABEL_HALF_WIDTH;
        return Math.Clamp(clearance / FADE_LENGTH, 0f, 1f);
    }

    protected override void LateUpdate()
    {
        foreach (var spot in ConveyorBelt.Spots)
        {
            if (spot.Bucket is { CapacityText: { } label } bucket)
            {
                Apply(label, LabelAlpha(bucket.BucketTransform.Position.X));
            }
        }
    }

    private void Apply(TextMesh label, float alpha)
    {
        label.Color = label.Color.WithAlpha(Authored(label, label.Color.A) * alpha);
        if (label.GameObject.FindChild(BucketPrefab.LABEL_PLATE_NAME)?.GetComponent<MeshRenderer>()?.Material is { } plate)
        {
            plate.Color = plate.Color.WithAlpha(Authored(plate, plate.Color.A) * alpha);
        }
    }

    // Looked up before adding: a value factory capturing the alpha would be allocated for every label every frame.
    private float Authored(object key, float current)
    {
        if (!_authoredAlphas.TryGetValue(key, out var authored))
        {
            authored = new StrongBox<float>(current);
            _authoredAlphas.Add(key, authored);
        }
        return authored.Value;
    }
}
