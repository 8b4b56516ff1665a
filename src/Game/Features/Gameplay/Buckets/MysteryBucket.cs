using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tweening;

namespace Gameplay;

/// <summary>
/// A bucket whose colour stays hidden under a mystery model until one of the buckets that stood next to it when
/// the board was built has left. While hidden it cannot be tapped and the board's facing refresh leaves it alone.
/// </summary>
public sealed class MysteryBucket : Bucket
{
    private static readonly Quaternion _facingDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

    private IGrid? _listener;
    private bool _isLocked = true;
    private List<Bucket> _firstNeighbors = [];
    private bool _isRotating;
    private Sequence? _animateSequence;
    private bool _isNormalBucket;

    /// <summary>The mystery model shown while the colour is hidden.</summary>
    public GameObject MysteryBucketObject { get; set; } = null!;

    /// <summary>Plays the reveal; while it is enabled the bucket counts as animating.</summary>
    public Animator MysteryBucketAnimator { get; set; } = null!;

    public override bool IsAnimating => base.IsAnimating || MysteryBucketAnimator.Enabled;

    public override bool IsLocked => _isLocked;

    public void Init(IGrid listener, GridCell gridCell, ColorType colorType)
    {
        Init(gridCell, colorType);
        _listener = listener;
    }

    /// <summary>Notes the buckets next to this one; called once, after every element stands on the board.</summary>
    public void CalculateNeighbors() => _firstNeighbors = CurrentNeighbors();

    /// <summary>
    /// Reveals the colour as soon as any one of the first neighbours has gone, whether or not this bucket can leave.
    /// The neighbours are followed by identity, not counted: a generator or chest can fill a departed neighbour's
    /// cell in the same board update, which leaves the count as it was.
    /// </summary>
    private void UpdateState()
    {
        if (_isLocked && GridCell is { } cell && FirstNeighborHasLeft())
        {
            SetRotation(cell.HasPath(), animate: true);
        }
    }

    public override void SetRotation(bool facingUp, bool animate)
    {
        if (_isRotating)
        {
            return;
        }
        _isRotating = true;
        var target = facingUp ? Quaternion.Identity : _facingDown;
        Transform.LocalScale = new Vector3(facingUp ? AnimationConfig.GridScale : AnimationConfig.BlockedScale);
        if (!facingUp)
        {
            if (_isLocked && animate)
            {
                PlayReveal(RevealDown, OnDownwardRevealKilled);
            }
            else if (_isNormalBucket)
            {
                // Revealed and now without a way out: it must look blocked, as a plain bucket does.
                if (Animator.Enabled)
                {
                    StopFlip();
                }
                ShowFacingParts(facingUp: false);
                _isRotating = false;
            }
            else
            {
                SetMysteryBucketState(true);
                _isRotating = false;
            }
            BucketTransform.LocalRotation = target;
            return;
        }
        if (_isLocked)
        {
            if (animate)
            {
                PlayReveal(RevealUp, OnAnimationComplete);
            }
            else
            {
                SetMysteryBucketState(false);
                _isRotating = false;
            }
            BucketTransform.LocalRotation = target;
            return;
        }
        if (animate && !IsSameRotation(BucketTransform.LocalRotation, target))
        {
            PlayFlipAnimation();
        }
        else if (!animate)
        {
            BucketTransform.LocalRotation = target;
        }
        _isRotating = false;
    }

    /// <summary>Hides the colour under the mystery model (true) or shows it (false); a revealed bucket stays revealed.</summary>
    private void SetMysteryBucketState(bool enabled)
    {
        if (_isNormalBucket)
        {
            return;
        }
        BucketTransform.GameObject.SetActive(!enabled);
        MysteryBucketObject.SetActive(enabled);
        _isLocked = enabled;
    }

    private void OnAnimationComplete()
    {
        _isNormalBucket = true;
        _isRotating = false;
    }

    protected override void OnEnable() => Grid.OnGridUpdated += UpdateState;

    protected override void OnDisable()
    {
        Grid.OnGridUpdated -= UpdateState;
        base.OnDisable();
        _animateSequence?.Kill();
    }

    private List<Bucket> CurrentNeighbors() =>
        GridCell is { } cell ? _listener?.GetNeighborBuckets(cell.Index) ?? [] : [];

    private bool FirstNeighborHasLeft()
    {
        var current = CurrentNeighbors();
        return _firstNeighbors.Any(neighbor => !current.Contains(neighbor));
    }

    // The mystery model's own disappearance is the animator's clip; the sequence shows the bucket under it.
    private void PlayReveal(Action revealBucket, Action onKill)
    {
        _isLocked = false;
        MysteryBucketAnimator.Enabled = true;
        _animateSequence?.Kill();
        _animateSequence = World.Tweens.Sequence()
            .AppendCallback(revealBucket)
            .AppendInterval(AnimationConfig.MysteryInterval)
            .AppendCallback(() => MysteryBucketAnimator.Enabled = false)
            .SetDelay(AnimationConfig.MysteryDelay)
            .OnComplete(OnAnimationComplete)
            .OnKill(onKill);
    }

    private void RevealUp()
    {
        BucketTransform.GameObject.SetActive(true);
        PlayFlipAnimation();
    }

    private void RevealDown()
    {
        BucketTransform.GameObject.SetActive(true);
        ShowFacingParts(facingUp: false);
    }

    // Also runs right after the sequence completes; a reveal cut short still leaves a plain, visible bucket.
    private void OnDownwardRevealKilled()
    {
        if (!GameObject.IsDestroyed)
        {
            BucketTransform.GameObject.SetActive(true);
        }
        OnAnimationComplete();
        ShowFacingParts(facingUp: false);
    }
}
