/*
 * Builds a bucket as a tree of objects. Create makes the root, adds the requested Bucket kind to
 * it, hangs the parts below and hands each to the bucket through a property; BucketVariantPrefabs
 * calls it first and then adds its own parts. Meshes are static and the flip clip belongs to the
 * prefab, so buckets share them, while materials are made anew in each call. Parts under the model
 * flip and hide with it; parts under the root do not. Confetti is not built with the bucket, which
 * gets CreateConfetti as a delegate to call later.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Gameplay;

/// <summary>
/// The bucket template: a root carrying the bucket, its tap collider on the layer "Bucket" and the flip animator;
/// the model (an open tapered body with a handle and the sand surface inside) that turns apart from the root; the
/// outline ring and the two shadows on the floor; the fill label; the particle effects. Bucket kinds build on it.
/// </summary>
public sealed class BucketPrefab
{
    /// <summary>Name of the plate behind a bucket's fill label.</summary>
    public const string LABEL_PLATE_NAME = "Plate";

    /// <summary>The physics layer taps look for buckets on.</summary>
    public const string BUCKET_LAYER = "Bucket";

    /// <summary>Height of the body; the model's pivot sits half of it above the floor, so the flip turns in place.</summary>
    public const float BODY_HEIGHT = 0.62f;

    private const float BOTTOM_RADIUS = 0.27f;
    private const float TOP_RADIUS = 0.33f;
    private const float WALL = 0.035f;
    /// <summary>
    /// Counts twice: it shapes the handle mesh and adds to the height of the tap collider.
    /// </summary>
    private const float HANDLE_RISE = 0.24f;
    private const float HANDLE_THICKNESS = 0.03f;
    private const float SAND_RADIUS = 0.26f;
    /// <summary>
    /// Wider than the rim (0.33), so the ring shows as a band around the body, not under it.
    /// </summary>
    private const float OUTLINE_INNER_RADIUS = 0.37f;
    private const float OUTLINE_OUTER_RADIUS = 0.45f;
    private const float SHADOW_RADIUS = 0.4f;
    private const float BLOCKED_SHADOW_RADIUS = 0.36f;
    /// <summary>
    /// Lifts the floor decals apart: shadows lie at 0.012 and the outline at twice that, 0.024, so
    /// the outline is above the shadows and neither is level with the floor.
    /// </summary>
    private const float FLOOR_OFFSET = 0.012f;

    // Shadows fall away from the light, which comes from the front left.
    private static readonly Vector3 _shadowOffset = new(0.05f, 0f, 0.07f);
    /// <summary>
    /// Length of the whole flip; the clip's key times are fractions of it.
    /// </summary>
    private const float FLIP_SECONDS = 0.42f;
    private const float FLIP_HOP = 0.38f;
    private const float LABEL_SIZE = 0.32f;
    private const float SYMBOL_SIZE = 0.4f;
    private const float SYMBOL_RISE = 0.08f;

    // The label's plate leans back like the view onto the table, so that it faces the camera.
    private const float LABEL_PLATE_TILT = 55f;
    private static readonly Vector3 _labelPlateSize = new(0.62f, 0.3f, 1f);
    private const int CONFETTI_PER_COLOR = 14;

    /// <summary>
    /// One mesh serves all buckets, and the mystery and ice kinds reuse it for their upturned
    /// bodies, so changing its shape or origin moves those too.
    /// </summary>
    private static readonly Mesh _body = BucketMeshes.Body(BOTTOM_RADIUS, TOP_RADIUS, BODY_HEIGHT, WALL);
    /// <summary>
    /// The handle meets the rim in the middle of the wall: 0.33 - 0.0175 = 0.3125.
    /// </summary>
    private static readonly Mesh _handle = BucketMeshes.Handle(TOP_RADIUS - (WALL * 0.5f), HANDLE_RISE, HANDLE_THICKNESS);
    private static readonly Mesh _ring = BucketMeshes.Ring(OUTLINE_INNER_RADIUS, OUTLINE_OUTER_RADIUS);

    private readonly ColorConfig? _colorConfig;
    private readonly BucketAnimationConfig _animationConfig;
    private readonly Color _outlineColor;
    private readonly Color _shadowColor;
    private readonly Color _labelColor;
    private readonly Color _labelPlateColor;
    private readonly Color[] _confettiColors;
    /// <summary>
    /// Made once in the constructor and registered with the animator of each bucket.
    /// </summary>
    private readonly AnimationClip _flipClip;

    public BucketPrefab(ColorConfig? colorConfig, BucketAnimationConfig animationConfig, BoardTheme theme)
    {
        _colorConfig = colorConfig;
        _animationConfig = animationConfig;
        _outlineColor = theme.OutlineColor;
        _shadowColor = theme.ShadowColor;
        _labelColor = theme.LabelColor;
        _labelPlateColor = theme.LabelPlateColor;
        // Copies the colours into an array of its own, so later changes to the theme's collection
        // do not reach the confetti.
        _confettiColors = [.. theme.ConfettiColors];
        _flipClip = CreateFlipClip();
    }

    /// <summary>A plain bucket under <paramref name="parent"/>.</summary>
    public Bucket Create(Transform parent) => Create<Bucket>(parent);

    /// <summary>A bucket of kind <typeparamref name="T"/> with every part of the template, for the kinds to dress further.</summary>
    public T Create<T>(Transform parent)
        where T : Bucket, new()
    {
        // New objects go into the parent's world, so the parent must already belong to one.
        var world = parent.GameObject.World;
        var root = world.CreateObject("Bucket", parent);
        root.Layer = BUCKET_LAYER;
        var bucket = root.AddComponent<T>();
        bucket.ColorConfig = _colorConfig;
        bucket.AnimationConfig = _animationConfig;
        bucket.ConfettiTemplate = CreateConfetti;

        var collider = root.AddComponent<BoxCollider>();
        // A tenth wider than the rim, 0.726 against 0.66, and tall enough to take in the handle:
        // 0.62 + 0.24 = 0.86. Centred at half that height, 0.43, the box stands on the root's
        // origin.
        collider.Size = new Vector3(TOP_RADIUS * 2.2f, BODY_HEIGHT + HANDLE_RISE, TOP_RADIUS * 2.2f);
        collider.Center = new Vector3(0f, (BODY_HEIGHT + HANDLE_RISE) * 0.5f, 0f);
        bucket.Collider = collider;

        var animator = root.AddComponent<Animator>();
        // Off until a flip is played: MysteryBucket reads Enabled as a flip in progress. The
        // mystery and ice kinds put a second Animator on this same root, so reach this one through
        // bucket.Animator.
        animator.Enabled = false;
        animator.AddState(Bucket.FLIP_STATE, _flipClip);
        bucket.Animator = animator;

        // The flip clip finds its target by this name; rename both together or the flip moves
        // nothing.
        var model = world.CreateObject("BucketTransform", root.Transform);
        // Must equal the rest position in CreateFlipClip, or the model jumps when a flip starts or
        // ends.
        model.Transform.LocalPosition = new Vector3(0f, BODY_HEIGHT * 0.5f, 0f);
        bucket.BucketTransform = model.Transform;
        // A material per bucket lets each be tinted alone. The ice kind shares this instance with
        // its frozen body, so a tint shows on both.
        bucket.MeshRenderer = Renderer(world, "Body", model.Transform, _body, new Material(Color.White, "BucketBody"));
        var handle = Renderer(world, "Handle", model.Transform, _handle, new Material(Color.White, "BucketHandle"));
        // Measured from the model's pivot: 0.31 + 0.31 puts the handle at the rim, 0.62 above the
        // floor.
        handle.Transform.LocalPosition = new Vector3(0f, BODY_HEIGHT * 0.5f, 0f);
        bucket.HandleMeshRenderer = handle;

        var sand = world.CreateObject("SandTransform", model.Transform);
        // Height relative to the model's pivot, not the floor. The surface is a child of this
        // empty object, so moving the sand leaves the flattening scale below untouched.
        sand.Transform.LocalPosition = new Vector3(0f, _animationConfig.MinSandPosY, 0f);
        bucket.SandTransform = sand.Transform;
        var sandSurface = Renderer(world, "SandSurface", sand.Transform, Mesh.Get(PrimitiveType.Cylinder), new Material(Color.White, "BucketSand"));
        sandSurface.Transform.LocalScale = new Vector3(SAND_RADIUS * 2f, 0.02f, SAND_RADIUS * 2f);
        bucket.SandMeshRenderer = sandSurface;

        var outline = Renderer(world, "OutlineObject", root.Transform, _ring, new Material(_outlineColor, "BucketOutline") { Unlit = true });
        outline.Transform.LocalPosition = new Vector3(0f, FLOOR_OFFSET * 2f, 0f);
        bucket.OutlineObject = outline.GameObject;
        // Both shadows are left active here; ShowBlockedLook in the variant templates shows how
        // one is picked over the other.
        bucket.ShadowObject = Shadow(world, "ShadowObject", root.Transform, SHADOW_RADIUS, _shadowColor);
        bucket.BlockedShadowObject = Shadow(world, "BlockedShadowObject", root.Transform, BLOCKED_SHADOW_RADIUS, _shadowColor);

        var label = world.CreateObject("CapacityText", root.Transform).AddComponent<TextMesh>();
        // Stands 0.1 in front of the rim, at z = -0.43, on the camera's side.
        label.Transform.LocalPosition = new Vector3(0f, 0f, -TOP_RADIUS - 0.1f);
        label.FontSize = LABEL_SIZE;
        label.Color = _labelColor;
        label.FaceCamera = true;
        var plate = Renderer(world, LABEL_PLATE_NAME, label.Transform, Mesh.Get(PrimitiveType.Quad), new Material(_labelPlateColor, "LabelPlate") { Transparent = true, Unlit = true });
        // Slightly behind the text, so the plate does not cover it.
        plate.Transform.LocalPosition = new Vector3(0f, 0f, 0.02f);
        plate.Transform.LocalEulerAngles = new Vector3(LABEL_PLATE_TILT, 0f, 0f);
        plate.Transform.LocalScale = _labelPlateSize;
        bucket.CapacityText = label;
        // A mystery bucket keeps its colour a secret until it is revealed.
        bucket.ColorSymbol = ColorSymbol.Attach(root.Transform, new Vector3(0f, BODY_HEIGHT + SYMBOL_RISE, 0f), SYMBOL_SIZE,
            () => bucket is MysteryBucket { IsLocked: true } ? ColorType.None : bucket.ColorType);

        // The first two effects hang on the model and so turn and vanish with it; the last two
        // hang on the root and keep going while the model is hidden.
        bucket.Particles = GrainParticles(world, model.Transform);
        bucket.ClearParticles = ClearParticles(world, model.Transform);
        bucket.TornadoParticles = TornadoParticles(world, root.Transform);
        bucket.TrailParticles = TrailParticles(world, root.Transform);
        return bucket;
    }

    private static MeshRenderer Renderer(World world, string name, Transform parent, Mesh mesh, Material material)
    {
        var renderer = world.CreateObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>
    /// The scale is a diameter, hence the doubling: radius 0.4 gives 0.8.
    /// </summary>
    private static GameObject Shadow(World world, string name, Transform parent, float radius, Color color)
    {
        var material = new Material(color, name) { Transparent = true, Unlit = true };
        var shadow = Renderer(world, name, parent, Mesh.Get(PrimitiveType.Cylinder), material);
        shadow.Transform.LocalPosition = _shadowOffset + new Vector3(0f, FLOOR_OFFSET, 0f);
        shadow.Transform.LocalScale = new Vector3(radius * 2f, 0.002f, radius * 2f);
        return shadow.GameObject;
    }

    /// <summary>
    /// Common start for the effects: silent and inactive. Callers that set PlayOnEnable do so while
    /// the object is already inactive, so nothing plays during set-up, only on a later activation.
    /// </summary>
    private static ParticleSystem Particles(World world, string name, Transform parent)
    {
        var particles = world.CreateObject(name, parent).AddComponent<ParticleSystem>();
        particles.PlayOnEnable = false;
        particles.BurstCount = 0;
        particles.GameObject.SetActive(false);
        return particles;
    }

    // A puff of sand over the mouth for every grain that falls in.
    private static ParticleSystem GrainParticles(World world, Transform model)
    {
        // PlayOnEnable stays false here, so activating the object alone starts nothing; the grains
        // have to be asked for.
        var particles = Particles(world, "Particles", model);
        particles.Transform.LocalPosition = new Vector3(0f, BODY_HEIGHT * 0.5f, 0f);
        particles.StartSizeMin = 0.04f;
        particles.StartSizeMax = 0.07f;
        particles.StartSpeedMin = 0.6f;
        particles.StartSpeedMax = 1.2f;
        particles.LifetimeMin = 0.25f;
        particles.LifetimeMax = 0.4f;
        particles.GravityModifier = 0.5f;
        particles.ConeAngle = 35f;
        particles.ShapeRadius = TOP_RADIUS * 0.6f;
        particles.MaxParticles = 120;
        return particles;
    }

    /// <summary>
    /// Bursts on activation, so a replay needs the object switched off and on again.
    /// </summary>
    private static ParticleSystem ClearParticles(World world, Transform model)
    {
        var particles = Particles(world, "ClearParticles", model);
        particles.Transform.LocalPosition = new Vector3(0f, BODY_HEIGHT * 0.5f, 0f);
        particles.PlayOnEnable = true;
        particles.BurstCount = 30;
        particles.StartSizeMin = 0.06f;
        particles.StartSizeMax = 0.12f;
        particles.StartSpeedMin = 1.5f;
        particles.StartSpeedMax = 3f;
        particles.LifetimeMin = 0.5f;
        particles.LifetimeMax = 0.9f;
        particles.GravityModifier = 0.4f;
        particles.ConeAngle = 60f;
        return particles;
    }

    /// <summary>
    /// Runs until switched off. At 40 a second and 0.4 to 0.7 seconds of life, some 16 to 28
    /// particles are alive at once.
    /// </summary>
    private static ParticleSystem TornadoParticles(World world, Transform root)
    {
        var particles = Particles(world, "TornadoParticles", root);
        particles.PlayOnEnable = true;
        particles.Loop = true;
        particles.EmissionRate = 40f;
        particles.StartSizeMin = 0.05f;
        particles.StartSizeMax = 0.09f;
        particles.StartSpeedMin = 0.8f;
        particles.StartSpeedMax = 1.6f;
        particles.LifetimeMin = 0.4f;
        particles.LifetimeMax = 0.7f;
        particles.ConeAngle = 80f;
        particles.ShapeRadius = TOP_RADIUS;
        return particles;
    }

    /// <summary>
    /// Almost no start speed, so the particles linger where they appear; 60 a second for 0.25 to
    /// 0.35 seconds keeps about 15 to 21 alive.
    /// </summary>
    private static ParticleSystem TrailParticles(World world, Transform root)
    {
        var particles = Particles(world, "TrailParticles", root);
        particles.Transform.LocalPosition = new Vector3(0f, BODY_HEIGHT * 0.5f, 0f);
        particles.PlayOnEnable = true;
        particles.Loop = true;
        particles.EmissionRate = 60f;
        particles.StartSizeMin = 0.08f;
        particles.StartSizeMax = 0.14f;
        particles.StartSpeedMin = 0f;
        particles.StartSpeedMax = 0.1f;
        particles.LifetimeMin = 0.25f;
        particles.LifetimeMax = 0.35f;
        particles.EndSizeFactor = 0.2f;
        return particles;
    }

    // Turns the model from facing down over to facing up with a small hop, pivoting on its centre.
    private static AnimationClip CreateFlipClip()
    {
        var rest = new Vector3(0f, BODY_HEIGHT * 0.5f, 0f);
        // With 0.42 seconds in all, the model tips 8 degrees past upright at 0.357 seconds and
        // then settles, while the hop peaks at 0.31 + 0.38 = 0.69 after 0.189 seconds.
        return new AnimationClip(Bucket.FLIP_STATE, FLIP_SECONDS)
            .LocalEulerAngles("BucketTransform", (0f, new Vector3(180f, 0f, 0f)), (0.85f, new Vector3(-8f, 0f, 0f)), (1f, Vector3.Zero))
            .LocalPosition("BucketTransform", (0f, rest), (0.45f, rest + new Vector3(0f, FLIP_HOP, 0f)), (1f, rest));
    }

    // Made where the bucket is, in its scene, and left standing on its own.
    private GameObject CreateConfetti(Transform at)
    {
        var world = at.GameObject.World;
        var confetti = world.CreateObject("Confetti", at);
        // Created under the bucket only to take its position, then detached, so it outlives the
        // bucket and ignores its later moves.
        confetti.Transform.SetParent(null, worldPositionStays: true);
        // Keeping the world pose also keeps the bucket's turn and scale; resetting both makes the
        // confetti rise upright and at full size even from a shrunken bucket.
        confetti.Transform.LocalRotation = Quaternion.Identity;
        confetti.Transform.LocalScale = Vector3.One;
        // One system per colour, each with 14 pieces: five colours give 70. With no colours the
        // root is still returned, without bursts.
        foreach (var color in _confettiColors)
        {
            var burst = world.CreateObject("Burst", confetti.Transform).AddComponent<ParticleSystem>();
            burst.StartColor = color;
            burst.BurstCount = CONFETTI_PER_COLOR;
            burst.StartSizeMin = 0.06f;
            burst.StartSizeMax = 0.12f;
            burst.StartSpeedMin = 2f;
            burst.StartSpeedMax = 4f;
            burst.LifetimeMin = 0.6f;
            burst.LifetimeMax = 1.1f;
            burst.GravityModifier = 0.7f;
            burst.ConeAngle = 55f;
            burst.FadeOut = true;
        }
        // Added last, when the bursts already exist beneath it.
        confetti.AddComponent<OneShotEffect>();
        return confetti;
    }
}
