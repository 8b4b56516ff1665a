using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Sounds;

namespace Gameplay;

/// <summary>
/// The templates of the board's obstacles and spawners, each built to fit one cell: a pin (a steel rod along its
/// line, the control end with a bright pull ring at the back), a key standing upright, a padlock with its keyhole
/// towards the camera, a generator (a dispenser whose mouth and arrow face its spawn cell) and a chest with a lid
/// hinged at its side. Counts lie flat on round plates, so they read from the tilted camera.
/// </summary>
public sealed class ObstaclePrefabs
{
    private const float PIN_HEIGHT = 0.2f;
    private const float PIN_ROD_DIAMETER = 0.16f;
    private const float PIN_COLLAR_DIAMETER = 0.22f;
    private const float KEY_HEIGHT = 0.16f;
    private const float SYMBOL_SIZE = 0.3f;
    private const float LOCK_HEIGHT = 0.3f;
    private const float LOCK_BODY_WIDTH = 0.56f;
    private const float LOCK_BODY_HEIGHT = 0.44f;
    private const float LOCK_BODY_DEPTH = 0.3f;
    private const float LOCK_UNLOCK_SECONDS = 0.4f;
    private const float GENERATOR_SIZE = 0.84f;
    private const float GENERATOR_HEIGHT = 0.5f;
    private const float CHEST_WIDTH = 0.8f;
    private const float CHEST_DEPTH = 0.62f;
    private const float CHEST_BODY_HEIGHT = 0.36f;
    private const float CHEST_LID_HEIGHT = 0.14f;
    private const float BADGE_DIAMETER = 0.4f;
    private const float LABEL_SIZE = 0.3f;
    private const float SHADOW_DIAMETER = 0.86f;
    private const float FLOOR_OFFSET = 0.012f;
    private const int SPARKS_PER_COLOR = 10;

    private static readonly Mesh _pullRing = BucketMeshes.Ring(0.09f, 0.17f);
    private static readonly Mesh _keyBow = BucketMeshes.Ring(0.08f, 0.19f);
    private static readonly Mesh _shackle = BucketMeshes.Handle(0.17f, 0.2f, 0.045f);

    // Text lies in its local XY plane facing -z; this lays it on a top face, its head towards the exit row.
    private static readonly Quaternion _lyingFlat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    // A disc faces up; this stands it upright, facing the camera.
    private static readonly Quaternion _standingUp = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    // A cylinder runs along y; this lays it along z.
    private static readonly Quaternion _alongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private readonly MechanicAnimationConfig _animationConfig;
    private readonly LockKeyColorConfig _lockKeyColors;
    private readonly BucketPrefab _bucketPrefab;
    private readonly Material _pinMaterial;
    private readonly Material _pinControlMaterial;
    private readonly Material _keyholeMaterial;
    private readonly Material _generatorMaterial;
    private readonly Material _generatorTrimMaterial;
    private readonly Material _generatorMouthMaterial;
    private readonly Material _chestMaterial;
    private readonly Material _chestLidMaterial;
    private readonly Material _chestTrimMaterial;
    private readonly Material _chestInsideMaterial;
    private readonly Material _badgeMaterial;
    private readonly Material _shadowMaterial;
    private readonly Color _keyLockFallbackColor;
    private readonly Color _badgeTextColor;
    private readonly Color[] _sparkColors;
    private readonly AnimationClip _unlockClip;

    public ObstaclePrefabs(
        ObstacleTheme theme,
        MechanicAnimationConfig animationConfig,
        LockKeyColorConfig lockKeyColors,
        BucketPrefab bucketPrefab)
    {
        _animationConfig = animationConfig;
        _lockKeyColors = lockKeyColors;
        _bucketPrefab = bucketPrefab;
        _pinMaterial = new Material(theme.PinColor, "Pin");
        _pinControlMaterial = new Material(theme.PinControlColor, "PinControl");
        _keyholeMaterial = new Material(theme.KeyholeColor, "Keyhole") { Unlit = true };
        _generatorMaterial = new Material(theme.GeneratorColor, "Generator");
        _generatorTrimMaterial = new Material(theme.GeneratorTrimColor, "GeneratorTrim");
        _generatorMouthMaterial = new Material(theme.GeneratorMouthColor, "GeneratorMouth") { Unlit = true };
        _chestMaterial = new Material(theme.ChestColor, "Chest");
        _chestLidMaterial = new Material(theme.ChestLidColor, "ChestLid");
        _chestTrimMaterial = new Material(theme.ChestTrimColor, "ChestTrim");
        _chestInsideMaterial = new Material(theme.ChestInsideColor, "ChestInside") { Unlit = true };
        _badgeMaterial = new Material(theme.BadgeColor, "Badge") { Unlit = true };
        _shadowMaterial = new Material(theme.ShadowColor, "ObstacleShadow") { Transparent = true, Unlit = true };
        _keyLockFallbackColor = theme.KeyLockFallbackColor;
        _badgeTextColor = theme.BadgeTextColor;
        _sparkColors = [.. theme.SparkColors];
        _unlockClip = CreateUnlockClip();
    }

    /// <summary>A pin pointing down the board (its model turns to its direction on initialisation).</summary>
    public Pin CreatePin(Transform parent)
    {
        var world = parent.GameObject.World;
        var pin = world.CreateObject("Pin", parent).AddComponent<Pin>();
        pin.AnimationConfig = _animationConfig;

        var container = world.CreateObject("ContainerTransform", pin.Transform);
        container.Transform.LocalPosition = new Vector3(0f, PIN_HEIGHT, 0f);
        pin.ContainerTransform = container.Transform;

        // The pin's line runs along local z; it points towards -z and watches the cell at +z.
        var wall = world.CreateObject("PinWallTransform", container.Transform);
        Rod(world, wall.Transform, -0.5f, 0.5f, PIN_ROD_DIAMETER, _pinMaterial);
        Rod(world, wall.Transform, -0.06f, 0.06f, PIN_COLLAR_DIAMETER, _pinMaterial);
        pin.PinWallTransform = wall.Transform;

        var control = world.CreateObject("PinControlTransform", container.Transform);
        Rod(world, control.Transform, -0.5f, 0.12f, PIN_ROD_DIAMETER, _pinMaterial);
        Part(world, "Knob", control.Transform, Mesh.Get(PrimitiveType.Sphere), _pinControlMaterial, new Vector3(0f, 0f, 0.12f), new Vector3(0.2f));
        Part(world, "PullRing", control.Transform, _pullRing, _pinControlMaterial, new Vector3(0f, 0f, 0.3f), Vector3.One);
        pin.PinControlTransform = control.Transform;

        Shadow(world, container.Transform, new Vector3(0.3f, 1f, 0.96f), -PIN_HEIGHT);
        pin.Particles = Sparks(world, pin.Transform, PIN_HEIGHT);
        return pin;
    }

    /// <summary>A key standing upright, its bow towards the camera, in the fallback colour until initialised.</summary>
    public Key CreateKey(Transform parent)
    {
        var world = parent.GameObject.World;
        var key = world.CreateObject("Key", parent).AddComponent<Key>();
        key.LockKeyColorConfig = _lockKeyColors;
        key.AnimationConfig = _animationConfig;

        // The key lies flat, its bow towards the left, so the tilted camera sees its whole outline.
        var model = world.CreateObject("KeyTransform", key.Transform);
        model.Transform.LocalPosition = new Vector3(0f, KEY_HEIGHT, 0f);
        key.KeyTransform = model.Transform;
        // One material for every part, so painting the key's mesh paints the whole key.
        var material = new Material(_keyLockFallbackColor, "Key");
        key.KeyMeshRenderer = Part(world, "Bow", model.Transform, _keyBow, material, new Vector3(-0.2f, 0f, 0f), Vector3.One);
        Part(world, "BowRim", model.Transform, Mesh.Get(PrimitiveType.Cylinder), material, new Vector3(-0.2f, -0.03f, 0f), new Vector3(0.36f, 0.05f, 0.36f));
        Part(world, "Shaft", model.Transform, Mesh.Cube, material, new Vector3(0.12f, -0.015f, 0f), new Vector3(0.46f, 0.07f, 0.1f));
        Part(world, "Bit", model.Transform, Mesh.Cube, material, new Vector3(0.26f, -0.015f, -0.1f), new Vector3(0.08f, 0.07f, 0.14f));
        Part(world, "Bit", model.Transform, Mesh.Cube, material, new Vector3(0.37f, -0.015f, -0.08f), new Vector3(0.07f, 0.07f, 0.1f));
        Shadow(world, model.Transform, new Vector3(0.8f, 1f, 0.42f), -KEY_HEIGHT);
        ColorSymbol.Attach(key.Transform, new Vector3(-0.2f, KEY_HEIGHT + 0.12f, 0f), SYMBOL_SIZE, () => key.ColorType);
        return key;
    }

    /// <summary>A closed padlock in the fallback colour until initialised; its animator plays the opening.</summary>
    public Lock CreateLock(Transform parent)
    {
        var world = parent.GameObject.World;
        var lockObject = world.CreateObject("Lock", parent);
        var padLock = lockObject.AddComponent<Lock>();
        padLock.LockKeyColorConfig = _lockKeyColors;
        padLock.AnimationConfig = _animationConfig;

        var animator = lockObject.AddComponent<Animator>();
        animator.Enabled = false;
        animator.AddState(Lock.UNLOCK_STATE, _unlockClip);
        padLock.LockAnimator = animator;

        // The model's pivot is the keyhole, where the key flies to.
        var model = world.CreateObject("LockTransform", padLock.Transform);
        model.Transform.LocalPosition = new Vector3(0f, LOCK_HEIGHT, 0f);
        padLock.LockTransform = model.Transform;
        padLock.LockBodyMeshRenderer = Part(world, "Body", model.Transform, Mesh.Cube, new Material(_keyLockFallbackColor, "LockBody"),
            Vector3.Zero, new Vector3(LOCK_BODY_WIDTH, LOCK_BODY_HEIGHT, LOCK_BODY_DEPTH));
        var shackle = world.CreateObject("Shackle", model.Transform);
        shackle.Transform.LocalPosition = new Vector3(0f, LOCK_BODY_HEIGHT * 0.5f, 0f);
        padLock.LockShackleMeshRenderer = Part(world, "ShackleBow", shackle.Transform, _shackle,
            new Material(_keyLockFallbackColor, "LockShackle"), Vector3.Zero, Vector3.One);
        var plate = Part(world, "KeyholePlate", model.Transform, Mesh.Get(PrimitiveType.Cylinder),
            new Material(_keyLockFallbackColor, "LockKeyPlate"), new Vector3(0f, 0f, -LOCK_BODY_DEPTH * 0.5f - 0.01f), new Vector3(0.24f, 0.02f, 0.24f));
        plate.Transform.LocalRotation = _standingUp;
        padLock.KeyMeshRenderer = plate;
        var hole = Part(world, "Keyhole", model.Transform, Mesh.Get(PrimitiveType.Cylinder), _keyholeMaterial,
            new Vector3(0f, 0.03f, -LOCK_BODY_DEPTH * 0.5f - 0.025f), new Vector3(0.08f, 0.01f, 0.08f));
        hole.Transform.LocalRotation = _standingUp;
        Part(world, "KeySlot", model.Transform, Mesh.Cube, _keyholeMaterial,
            new Vector3(0f, -0.03f, -LOCK_BODY_DEPTH * 0.5f - 0.025f), new Vector3(0.035f, 0.09f, 0.01f));
        Shadow(world, model.Transform, new Vector3(0.74f, 1f, 0.5f), -LOCK_HEIGHT);

        padLock.Particles = Sparks(world, padLock.Transform, LOCK_HEIGHT);
        ColorSymbol.Attach(model.Transform, new Vector3(0f, 0f, -LOCK_BODY_DEPTH * 0.5f - 0.06f), SYMBOL_SIZE, () => padLock.ColorType);
        return padLock;
    }

    /// <summary>
    /// A generator on the bucket template, so it is a bucket to every type test, with the bucket's own model,
    /// outline, shadows and collider taken off: nothing on the bucket layer, so taps never find it.
    /// </summary>
    public Generator CreateGenerator(Transform parent)
    {
        var generator = _bucketPrefab.Create<Generator>(parent);
        var world = generator.World;
        generator.GameObject.Name = "Generator";
        generator.Collider.Enabled = false;
        world.Destroy(generator.Collider);
        generator.BucketTransform.GameObject.SetActive(false);
        generator.OutlineObject.SetActive(false);
        generator.ColorSymbol.GameObject.SetActive(false);
        generator.ShadowObject.SetActive(false);
        generator.BlockedShadowObject.SetActive(false);

        // The mouth faces local +z, the spawn cell of a generator pointing up the board.
        var model = world.CreateObject("GeneratorTransform", generator.Transform);
        generator.GeneratorTransform = model.Transform;
        Part(world, "Body", model.Transform, Mesh.Cube, _generatorMaterial,
            new Vector3(0f, GENERATOR_HEIGHT * 0.5f, 0f), new Vector3(GENERATOR_SIZE, GENERATOR_HEIGHT, GENERATOR_SIZE));
        Part(world, "Top", model.Transform, Mesh.Cube, _generatorTrimMaterial,
            new Vector3(0f, GENERATOR_HEIGHT + 0.015f, 0f), new Vector3(GENERATOR_SIZE - 0.1f, 0.03f, GENERATOR_SIZE - 0.1f));
        Part(world, "MouthFrame", model.Transform, Mesh.Cube, _generatorTrimMaterial,
            new Vector3(0f, 0.22f, GENERATOR_SIZE * 0.5f + 0.01f), new Vector3(0.62f, 0.4f, 0.02f));
        Part(world, "Mouth", model.Transform, Mesh.Cube, _generatorMouthMaterial,
            new Vector3(0f, 0.2f, GENERATOR_SIZE * 0.5f + 0.025f), new Vector3(0.5f, 0.32f, 0.02f));
        Chevron(world, model.Transform, new Vector3(0f, GENERATOR_HEIGHT + 0.036f, 0.37f), _generatorMouthMaterial);
        Shadow(world, generator.Transform, new Vector3(SHADOW_DIAMETER + 0.1f, 1f, SHADOW_DIAMETER + 0.1f));

        // The count stays upright whichever way the dispenser turns.
        generator.GeneratorText = Badge(world, generator.Transform, GENERATOR_HEIGHT + 0.04f, Vector3.Zero);
        return generator;
    }

    /// <summary>A closed chest; its lid hinges on its right-hand side and turns up to open.</summary>
    public Chest CreateChest(Transform parent)
    {
        var world = parent.GameObject.World;
        var chest = world.CreateObject("Chest", parent).AddComponent<Chest>();
        chest.AnimationConfig = _animationConfig;

        var model = world.CreateObject("ChestTransform", chest.Transform);
        chest.ChestTransform = model.Transform;
        Part(world, "Body", model.Transform, Mesh.Cube, _chestMaterial,
            new Vector3(0f, CHEST_BODY_HEIGHT * 0.5f, 0f), new Vector3(CHEST_WIDTH, CHEST_BODY_HEIGHT, CHEST_DEPTH));
        Part(world, "Inside", model.Transform, Mesh.Cube, _chestInsideMaterial,
            new Vector3(0f, CHEST_BODY_HEIGHT + 0.003f, 0f), new Vector3(CHEST_WIDTH - 0.1f, 0.006f, CHEST_DEPTH - 0.1f));
        foreach (var x in (float[])[-0.25f, 0.25f])
        {
            Part(world, "Band", model.Transform, Mesh.Cube, _chestTrimMaterial,
                new Vector3(x, CHEST_BODY_HEIGHT * 0.5f, 0f), new Vector3(0.07f, CHEST_BODY_HEIGHT + 0.01f, CHEST_DEPTH + 0.02f));
        }
        Part(world, "Clasp", model.Transform, Mesh.Cube, _chestTrimMaterial,
            new Vector3(0f, CHEST_BODY_HEIGHT - 0.06f, -CHEST_DEPTH * 0.5f - 0.015f), new Vector3(0.12f, 0.14f, 0.03f));

        var lid = world.CreateObject("ChestTopTransform", model.Transform);
        lid.Transform.LocalPosition = new Vector3(CHEST_WIDTH * 0.5f, CHEST_BODY_HEIGHT, 0f);
        chest.ChestTopTransform = lid.Transform;
        Part(world, "Lid", lid.Transform, Mesh.Cube, _chestLidMaterial,
            new Vector3(-CHEST_WIDTH * 0.5f, CHEST_LID_HEIGHT * 0.5f, 0f), new Vector3(CHEST_WIDTH, CHEST_LID_HEIGHT, CHEST_DEPTH));
        foreach (var x in (float[])[-0.25f, 0.25f])
        {
            Part(world, "LidBand", lid.Transform, Mesh.Cube, _chestTrimMaterial,
                new Vector3((-CHEST_WIDTH * 0.5f) + x, CHEST_LID_HEIGHT * 0.5f, 0f), new Vector3(0.07f, CHEST_LID_HEIGHT + 0.01f, CHEST_DEPTH + 0.02f));
        }
        Shadow(world, model.Transform, new Vector3(SHADOW_DIAMETER + 0.08f, 1f, CHEST_DEPTH + 0.16f));

        chest.ChestText = Badge(world, model.Transform, CHEST_BODY_HEIGHT + CHEST_LID_HEIGHT + 0.012f, Vector3.Zero);
        return chest;
    }

    private static MeshRenderer Part(World world, string name, Transform parent, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var renderer = world.CreateObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.Transform.LocalPosition = position;
        renderer.Transform.LocalScale = scale;
        return renderer;
    }

    // A round bar along local z from one end to the other.
    private static void Rod(World world, Transform parent, float from, float to, float diameter, Material material)
    {
        var rod = Part(world, "Rod", parent, Mesh.Get(PrimitiveType.Cylinder), material,
            new Vector3(0f, 0f, (from + to) * 0.5f), new Vector3(diameter, to - from, diameter));
        rod.Transform.LocalRotation = _alongZ;
    }

    // An arrow head on the generator's top, pointing at its spawn cell.
    private static void Chevron(World world, Transform parent, Vector3 tip, Material material)
    {
        foreach (var side in (float[])[-1f, 1f])
        {
            var stroke = Part(world, "Arrow", parent, Mesh.Cube, material,
                tip + new Vector3(side * 0.075f, 0f, -0.075f), new Vector3(0.06f, 0.012f, 0.24f));
            stroke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -side * MathF.PI / 4f);
        }
    }

    // A soft patch on the floor under a model; made under the part that hides, so it goes with it.
    private void Shadow(World world, Transform parent, Vector3 size, float height = 0f) =>
        Part(world, "Shadow", parent, Mesh.Get(PrimitiveType.Cylinder), _shadowMaterial,
            new Vector3(0f, height + FLOOR_OFFSET, 0f), size with { Y = 0.002f });

    // A round plate lying on a top face with the count on it.
    private TextMesh Badge(World world, Transform parent, float height, Vector3 offset)
    {
        Part(world, "Badge", parent, Mesh.Get(PrimitiveType.Cylinder), _badgeMaterial,
            offset + new Vector3(0f, height, 0f), new Vector3(BADGE_DIAMETER, 0.01f, BADGE_DIAMETER));
        var label = world.CreateObject("CountText", parent).AddComponent<TextMesh>();
        label.Transform.LocalPosition = offset + new Vector3(0f, height + 0.008f, 0f);
        label.Transform.LocalRotation = _lyingFlat;
        label.FontSize = LABEL_SIZE;
        label.Color = _badgeTextColor;
        return label;
    }

    // A burst of sparks where a pin or lock stood, shown when it has gone.
    private ParticleSystem Sparks(World world, Transform parent, float height)
    {
        var sparks = world.CreateObject("Particles", parent).AddComponent<ParticleSystem>();
        sparks.Transform.LocalPosition = new Vector3(0f, height, 0f);
        sparks.Transform.LocalRotation = Quaternion.Identity;
        sparks.StartColor = _sparkColors.Length > 0 ? _sparkColors[0] : Color.White;
        sparks.StartColorAlt = _sparkColors.Length > 1 ? _sparkColors[1] : null;
        sparks.BurstCount = SPARKS_PER_COLOR * Math.Max(_sparkColors.Length, 1);
        sparks.StartSizeMin = 0.05f;
        sparks.StartSizeMax = 0.1f;
        sparks.StartSpeedMin = 1.2f;
        sparks.StartSpeedMax = 2.6f;
        sparks.LifetimeMin = 0.35f;
        sparks.LifetimeMax = 0.6f;
        sparks.GravityModifier = 0.6f;
        sparks.ConeAngle = 60f;
        sparks.ShapeRadius = 0.15f;
        sparks.FadeOut = true;
        sparks.GameObject.SetActive(false);
        return sparks;
    }

    // The shackle springs up and tilts while the body gives a short shake.
    private static AnimationClip CreateUnlockClip()
    {
        var shackleRest = new Vector3(0f, LOCK_BODY_HEIGHT * 0.5f, 0f);
        var shackleOpen = shackleRest + new Vector3(0f, 0.13f, 0f);
        var rest = new Vector3(0f, LOCK_HEIGHT, 0f);
        return new AnimationClip(Lock.UNLOCK_STATE, LOCK_UNLOCK_SECONDS)
            .LocalPosition("Shackle", (0f, shackleRest), (0.35f, shackleOpen), (1f, shackleOpen))
            .LocalEulerAngles("Shackle", (0f, Vector3.Zero), (0.35f, Vector3.Zero), (0.7f, new Vector3(0f, 50f, 0f)), (1f, new Vector3(0f, 50f, 0f)))
            .LocalEulerAngles("LockTransform", (0f, Vector3.Zero), (0.15f, new Vector3(0f, 0f, 10f)), (0.3f, new Vector3(0f, 0f, -8f)), (0.45f, new Vector3(0f, 0f, 4f)), (0.6f, Vector3.Zero))
            .LocalScale("LockTransform", (0f, Vector3.One), (0.2f, new Vector3(1.12f)), (0.5f, Vector3.One))
            .LocalPosition("LockTransform", (0f, rest), (1f, rest));
    }
}
