using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Gameplay;

/// <summary>
/// One of a switch pair: the two buckets swap cells every time a bucket lands on the belt. Each shows a spinning
/// arrow in its partner's colour. When either leaves for the belt the switching ends for both.
/// </summary>
public sealed class SwitchBucket : Bucket
{
    private const string ARROW_TWEEN = "arrow";

    private SwitchBucket? _pairedBucket;
    private bool _isPrimary;

    /// <summary>The arrow, turning about its own Y axis.</summary>
    public Transform ArrowTransform { get; set; } = null!;

    /// <summary>Painted with the partner's bucket colour.</summary>
    public MeshRenderer ArrowRenderer { get; set; } = null!;

    public SwitchBucket? PairedBucket => _pairedBucket;

    /// <summary>This side performs the swap.</summary>
    public bool IsPrimary => _isPrimary;

    public bool IsArrowSpinning => World.Tweens.Running(this, ARROW_TWEEN) is not null;

    public void AssignPairedBucket(SwitchBucket? pairedBucket, bool isPrimary)
    {
        _pairedBucket = pairedBucket;
        _isPrimary = isPrimary;
        SetupArrow();
    }

    private void SetupArrow()
    {
        World.Tweens.Kill(this, ARROW_TWEEN);
        if (_pairedBucket is null)
        {
            ArrowTransform.GameObject.SetActive(false);
            return;
        }
        ArrowTransform.GameObject.SetActive(true);
        ArrowTransform
            .LocalRotateBy(new Vector3(0f, 360f, 0f), AnimationConfig.SwitchArrowRotateDuration)
            .OwnedBy(this, ARROW_TWEEN)
            .SetEase(AnimationConfig.SwitchArrowRotateEase)
            .SetLoops(-1, LoopType.Restart);
        SetArrowColor(_pairedBucket.ColorType);
    }

    public override void RefreshColors()
    {
        base.RefreshColors();
        if (_pairedBucket is not null)
        {
            SetArrowColor(_pairedBucket.ColorType);
        }
    }

    private void SetArrowColor(ColorType colorType)
    {
        if (ColorConfig?.GetInfoForColorType(colorType) is { } info)
        {
            ArrowRenderer.Material.Color = info.BucketMaterial.ToColor();
        }
    }

    /// <summary>On every arrival on the belt the primary side trades cells with its partner; both models jump at once.</summary>
    private void SwitchBuckets()
    {
        if (!_isPrimary || _pairedBucket is not { } partner || GridCell is not { } cell || partner.GridCell is not { } partnerCell)
        {
            return;
        }
        SwitchCell(partnerCell);
        partner.SwitchCell(cell);
    }

    /// <summary>Ends the switching on both sides: arrows stopped and hidden, partners forgotten.</summary>
    private void DisableSwitch()
    {
        if (_pairedBucket is not { } partner)
        {
            return;
        }
        StopArrow();
        partner.StopArrow();
        partner._pairedBucket = null;
        _pairedBucket = null;
    }

    // A departing switch bucket ends the switching before it lands, so its own arrival never swaps.
    public override void JumpToConveyorBelt(ConveyorBeltSpot conveyorBeltSlot, bool isMagnet)
    {
        DisableSwitch();
        base.JumpToConveyorBelt(conveyorBeltSlot, isMagnet);
    }

    protected override void OnEnable() => ConveyorBelt.OnBucketAdded += SwitchBuckets;

    protected override void OnDisable()
    {
        ConveyorBelt.OnBucketAdded -= SwitchBuckets;
        base.OnDisable();
    }

    private void StopArrow()
    {
        World.Tweens.Kill(this, ARROW_TWEEN);
        ArrowTransform.GameObject.SetActive(false);
    }
}
