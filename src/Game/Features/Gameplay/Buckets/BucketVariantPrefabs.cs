using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Gameplay;

/// <summary>
/// The templates of the bucket kinds, each a plain bucket from the bucket template dressed with its own parts: a
/// mystery model with a question mark, an ice block with its count, a rope, and swap arrows.
/// </summary>
public sealed class BucketVariantPrefabs
{
    // The animator states that pop the mystery model away and melt the ice block away.
    private const string MYSTERY_REVEAL_STATE = "MysteryReveal";
    private const string ICE_THAW_STATE = "IceThaw";

    private const float MODEL_CENTRE_Y = BucketPrefab.BODY_HEIGHT * 0.5f;
    private const float MYSTERY_RIM_RADIUS = 0.31f;
    private const float MYSTERY_RIM_THICKNESS = 0.035f;
    private const float MYSTERY_MARK_SIZE = 0.5f;
    private const float MYSTERY_POP_SCALE = 1.25f;
    private const float ICE_WIDTH = 0.8f;
    private const float ICE_HEIGHT = 0.78f;
    private const float ICE_TOP_THICKNESS = 0.05f;
    private const float ICE_FROZEN_BODY_SCALE = 0.85f;
    private const float ICE_TEXT_SIZE = 0.5f;
    private const float ICE_THAW_SECONDS = 0.45f;
    private const int ICE_CHIPS = 14;
    private const float ROPE_HEIGHT = 0.3f;
    private const float ROPE_THICKNESS = 0.1f;
    private const int ROPE_STRANDS = 7;
    private const float ROPE_RING_RADIUS = 0.3f;
    private const float ROPE_RING_THICKNESS = 0.04f;
    private const float ARROW_HEIGHT = 1.0f;
    private const float ARROW_RADIUS = 0.26f;
    private const float ARROW_WIDTH = 0.1f;
    private const float ARROW_ARC_DEGREES = 140f;
    private const float ARROW_HEAD_LENGTH = 0.12f;
    private const float ARROW_HEAD_WIDTH = 0.24f;
    private const float ARROW_EDGE_SCALE = 1.18f;

    private static readonly Mesh _mysteryRim = VariantMeshes.Torus(MYSTERY_RIM_RADIUS, MYSTERY_RIM_THICKNESS);
    private static readonly Mesh _ropeRing = VariantMeshes.Torus(ROPE_RING_RADIUS, ROPE_RING_THICKNESS);
    private static readonly Mesh _swapArrows =
        VariantMeshes.SwapArrows(ARROW_RADIUS, ARROW_WIDTH, ARROW_ARC_DEGREES, ARROW_HEAD_LENGTH, ARROW_HEAD_WIDTH);

    private readonly BucketPrefab _bucketPrefab;
    private readonly Color _mysteryColor;
    private readonly Color _mysteryRimColor;
    private readonly Color _mysteryMarkColor;
    private readonly Color _iceColor;
    private readonly Color _iceTopColor;
    private readonly Color _iceTextColor;
    private readonly Color _iceChipColor;
    private readonly Color _ropeColor;
    private readonly Color _ropeAltColor;
    private readonly Color _arrowEdgeColor;
    private readonly AnimationClip _mysteryRevealClip;
    private readonly AnimationClip _iceThawClip;

    public BucketVariantPrefabs(BucketPrefab bucketPrefab, BucketAnimationConfig animationConfig, BucketVariantTheme theme)
    {
        _bucketPrefab = bucketPrefab;
        _mysteryColor = theme.MysteryColor;
        _mysteryRimColor = theme.MysteryRimColor;
        _mysteryMarkColor = theme.MysteryMarkColor;
        _iceColor = theme.IceColor;
        _iceTopColor = theme.IceTopColor;
        _iceTextColor = theme.IceTextColor;
        _iceChipColor = theme.IceChipColor;
        _ropeColor = theme.RopeColor;
        _ropeAltColor = theme.RopeAltColor;
        _arrowEdgeColor = theme.ArrowEdgeColor;
        // The pop must be over before the reveal switches the animator off, or the model would stay half shown.
        _mysteryRevealClip = CreateMysteryRevealClip(animationConfig.MysteryDelay + animationConfig.MysteryInterval);
        _iceThawClip = CreateIceThawClip();
    }

    /// <summary>
    /// A bucket hidden under an upturned dark model with a question mark; the real model is hidden and the bucket
    /// stands small and shadowed like a blocked one until it is revealed.
    /// </summary>
    public MysteryBucket CreateMysteryBucket(Transform parent)
    {
        var bucket = _bucketPrefab.Create<MysteryBucket>(parent);
        var world = bucket.World;
        var root = bucket.Transform;
        bucket.BucketTransform.GameObject.SetActive(false);
        ShowBlockedLook(bucket);
        root.LocalScale = new Vector3(bucket.AnimationConfig.BlockedScale);

        var mystery = world.CreateObject("MysteryBucketObject", root);
        mystery.Transform.LocalPosition = new Vector3(0f, MODEL_CENTRE_Y, 0f);
        var body = Renderer(world, "MysteryBody", mystery.Transform, bucket.MeshRenderer.Mesh, new Material(_mysteryColor, "MysteryBody"));
        body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var rim = Renderer(world, "MysteryRim", mystery.Transform, _mysteryRim, new Material(_mysteryRimColor, "MysteryRim"));
        rim.Transform.LocalPosition = new Vector3(0f, -MODEL_CENTRE_Y + MYSTERY_RIM_THICKNESS, 0f);
        var mark = world.CreateObject("MysteryMark", mystery.Transform).AddComponent<TextMesh>();
        mark.Text = "?";
        mark.FontSize = MYSTERY_MARK_SIZE;
        mark.Color = _mysteryMarkColor;
        // Painted on the upturned bottom, reading upright from the camera's side.
        mark.Transform.LocalPosition = new Vector3(0f, MODEL_CENTRE_Y + 0.005f, 0f);
        mark.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f);
        bucket.MysteryBucketObject = mystery;

        var animator = bucket.GameObject.AddComponent<Animator>();
        animator.Enabled = false;
        animator.AddState(MYSTERY_REVEAL_STATE, _mysteryRevealClip);
        animator.StateFinished += _ => mystery.SetActive(false);
        bucket.MysteryBucketAnimator = animator;
        return bucket;
    }

    /// <summary>A bucket frozen face down inside a see-through block that carries the count of arrivals still needed.</summary>
    public IceBucket CreateIceBucket(Transform parent)
    {
        var bucket = _bucketPrefab.Create<IceBucket>(parent);
        var world = bucket.World;
        var root = bucket.Transform;
        ShowBlockedLook(bucket);

        var ice = world.CreateObject("IceBucketObject", root);
        ice.Transform.LocalPosition = new Vector3(0f, ICE_HEIGHT * 0.5f, 0f);
        // Shares the bucket's body material, so the frozen bucket shows its colour through the ice.
        var frozen = Renderer(world, "FrozenBody", ice.Transform, bucket.MeshRenderer.Mesh, bucket.MeshRenderer.Material);
        frozen.Transform.LocalPosition = new Vector3(0f, MODEL_CENTRE_Y - (ICE_HEIGHT * 0.5f), 0f);
        frozen.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        frozen.Transform.LocalScale = new Vector3(ICE_FROZEN_BODY_SCALE);
        var block = Renderer(world, "IceBlock", ice.Transform, Mesh.Get(PrimitiveType.Cube), new Material(_iceColor, "Ice") { Transparent = true });
        block.Transform.LocalScale = new Vector3(ICE_WIDTH, ICE_HEIGHT, ICE_WIDTH);
        var top = Renderer(world, "IceTop", ice.Transform, Mesh.Get(PrimitiveType.Cube), new Material(_iceTopColor, "IceTop") { Transparent = true });
        top.Transform.LocalPosition = new Vector3(0f, (ICE_HEIGHT - ICE_TOP_THICKNESS) * 0.5f, 0f);
        top.Transform.LocalScale = new Vector3(ICE_WIDTH * 1.02f, ICE_TOP_THICKNESS, ICE_WIDTH * 1.02f);
        var count = world.CreateObject("IceBucketText", ice.Transform).AddComponent<TextMesh>();
        count.FontSize = ICE_TEXT_SIZE;
        count.Color = _iceTextColor;
        count.FaceCamera = true;
        count.Transform.LocalPosition = new Vector3(0f, 0.02f, -(ICE_WIDTH * 0.5f) - 0.02f);
        bucket.IceBucketObject = ice;
        bucket.IceBucketText = count;
        bucket.IceBucketParticles = IceChips(world, root);

        var animator = bucket.GameObject.AddComponent<Animator>();
        animator.Enabled = false;
        animator.AddState(ICE_THAW_STATE, _iceThawClip);
        animator.StateFinished += _ =>
        {
            ice.SetActive(false);
            animator.Enabled = false;
        };
        bucket.IceBucketAnimator = animator;
        return bucket;
    }

    /// <summary>
    /// A bucket with a rope one cell long: twisted strands from its centre towards the partner and a loop around
    /// each of the two bodies. Pairing lays it on the board between the two cells.
    /// </summary>
    public StickyBucket CreateStickyBucket(Transform parent)
    {
        var bucket = _bucketPrefab.Create<StickyBucket>(parent);
        var world = bucket.World;
        var rope = world.CreateObject("RopeTransform", bucket.Transform);
        rope.Transform.LocalPosition = new Vector3(0f, ROPE_HEIGHT, 0f);
        var strand = new Material(_ropeColor, "Rope");
        var altStrand = new Material(_ropeAltColor, "RopeAlt");
        var length = 1f / ROPE_STRANDS;
        for (var i = 0; i < ROPE_STRANDS; i++)
        {
            var piece = Renderer(world, "Strand", rope.Transform, Mesh.Get(PrimitiveType.Cylinder), i % 2 == 0 ? strand : altStrand);
            // Lying along Z: rows of the board run along Z, and the turn by direction lays it across columns.
            piece.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f + (length * (i + 0.5f)));
            piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f);
            piece.Transform.LocalScale = new Vector3(ROPE_THICKNESS, length * 1.02f, ROPE_THICKNESS);
        }
        foreach (var end in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            var ring = Renderer(world, "RopeRing", rope.Transform, _ropeRing, strand);
            ring.Transform.LocalPosition = new Vector3(0f, 0f, end);
        }
        bucket.RopeTransform = rope.Transform;
        return bucket;
    }

    /// <summary>A bucket with swap arrows turning above it, painted in the partner's colour over a dark edge.</summary>
    public SwitchBucket CreateSwitchBucket(Transform parent)
    {
        var bucket = _bucketPrefab.Create<SwitchBucket>(parent);
        var world = bucket.World;
        var arrows = world.CreateObject("ArrowTransform", bucket.Transform);
        arrows.Transform.LocalPosition = new Vector3(0f, ARROW_HEIGHT, 0f);
        var arrow = Renderer(world, "Arrow", arrows.Transform, _swapArrows, new Material(Color.White, "SwitchArrow"));
        var edge = Renderer(world, "ArrowEdge", arrows.Transform, _swapArrows, new Material(_arrowEdgeColor, "SwitchArrowEdge") { Unlit = true });
        edge.Transform.LocalPosition = new Vector3(0f, -0.01f, 0f);
        edge.Transform.LocalScale = new Vector3(ARROW_EDGE_SCALE, 1f, ARROW_EDGE_SCALE);
        bucket.ArrowTransform = arrows.Transform;
        bucket.ArrowRenderer = arrow;
        return bucket;
    }

    // Until its first facing update a kind that starts hidden or frozen looks blocked: no outline, no shadow of a
    // bucket that can leave.
    private static void ShowBlockedLook(Bucket bucket)
    {
        bucket.OutlineObject.SetActive(false);
        bucket.ShadowObject.SetActive(false);
        bucket.BlockedShadowObject.SetActive(true);
    }

    private static MeshRenderer Renderer(World world, string name, Transform parent, Mesh mesh, Material material)
    {
        var renderer = world.CreateObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    private ParticleSystem IceChips(World world, Transform root)
    {
        var particles = world.CreateObject("IceBucketParticles", root).AddComponent<ParticleSystem>();
        particles.Transform.LocalPosition = new Vector3(0f, ICE_HEIGHT, 0f);
        particles.PlayOnEnable = true;
        particles.BurstCount = ICE_CHIPS;
        particles.StartColor = _iceChipColor;
        particles.StartSizeMin = 0.05f;
        particles.StartSizeMax = 0.1f;
        particles.StartSpeedMin = 1.2f;
        particles.StartSpeedMax = 2.4f;
        particles.LifetimeMin = 0.35f;
        particles.LifetimeMax = 0.6f;
        particles.GravityModifier = 0.6f;
        particles.ConeAngle = 70f;
        particles.ShapeRadius = ICE_WIDTH * 0.4f;
        particles.GameObject.SetActive(false);
        return particles;
    }

    // The mystery model swells, spins half a turn and shrinks to nothing.
    private static AnimationClip CreateMysteryRevealClip(float seconds)
    {
        var pop = new Vector3(MYSTERY_POP_SCALE);
        return new AnimationClip(MYSTERY_REVEAL_STATE, MathF.Max(seconds * 0.8f, 0.05f))
            .LocalScale("MysteryBucketObject", (0f, Vector3.One), (0.35f, pop), (1f, Vector3.Zero))
            .LocalEulerAngles("MysteryBucketObject", (0f, Vector3.Zero), (1f, new Vector3(0f, 180f, 0f)));
    }

    // The ice swells a little as it cracks, then sinks and shrinks away.
    private static AnimationClip CreateIceThawClip() =>
        new AnimationClip(ICE_THAW_STATE, ICE_THAW_SECONDS)
            .LocalScale("IceBucketObject", (0f, Vector3.One), (0.3f, new Vector3(1.12f)), (1f, Vector3.Zero));
}
