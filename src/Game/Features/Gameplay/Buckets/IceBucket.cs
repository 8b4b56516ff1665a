using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Gameplay;

/// <summary>
/// A bucket frozen in a block of ice for a number of arrivals on the belt: every bucket that lands there takes
/// one off the count, and at zero the ice thaws and the bucket plays as a plain one.
/// </summary>
public sealed class IceBucket : Bucket
{
    private static readonly Quaternion _facingDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

    private int _iceCount;

    /// <summary>The ice block standing in for the bucket while it is frozen.</summary>
    public GameObject IceBucketObject { get; set; } = null!;

    /// <summary>Plays the thaw.</summary>
    public Animator IceBucketAnimator { get; set; } = null!;

    /// <summary>The number of arrivals still needed.</summary>
    public TextMesh IceBucketText { get; set; } = null!;

    /// <summary>The chips that fly off at every arrival.</summary>
    public ParticleSystem IceBucketParticles { get; set; } = null!;

    public int IceCount => _iceCount;

    public override bool IsLocked => _iceCount > 0;

    public void Init(GridCell gridCell, ColorType colorType, int iceCount)
    {
        Init(gridCell, colorType);
        _iceCount = iceCount;
        ShowCount();
        BucketTransform.GameObject.SetActive(false);
        IceBucketObject.SetActive(true);
    }

    /// <summary>One arrival on the belt: a chip off the ice, and the thaw when the count reaches zero.</summary>
    private void UpdateIce()
    {
        if (_iceCount <= 0)
        {
            return;
        }
        _iceCount--;
        ShowCount();
        IceBucketParticles.GameObject.SetActive(false);
        IceBucketParticles.GameObject.SetActive(true);
        if (_iceCount == 0)
        {
            IceBucketAnimator.Enabled = true;
            BucketTransform.GameObject.SetActive(true);
        }
    }

    /// <summary>Frozen, the bucket lies face down at the board scale; thawed, it turns like any bucket.</summary>
    public override void SetRotation(bool facingUp, bool animate)
    {
        if (!IsLocked)
        {
            base.SetRotation(facingUp, animate);
            return;
        }
        BucketTransform.LocalRotation = _facingDown;
        Transform.LocalScale = new Vector3(AnimationConfig.GridScale);
    }

    protected override void OnEnable() => ConveyorBelt.OnBucketAdded += UpdateIce;

    protected override void OnDisable()
    {
        ConveyorBelt.OnBucketAdded -= UpdateIce;
        base.OnDisable();
    }

    private void ShowCount() => IceBucketText.Text = _iceCount.ToString(CultureInfo.InvariantCulture);
}
