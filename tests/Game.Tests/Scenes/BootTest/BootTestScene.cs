/*
 * Fills a world with a small demo scene in four steps run by Build: camera, board, sand and
 * interface. The builders create objects and attach components, and the movement comes afterwards
 * from those components: Spinner, GradientWriter, TextureScroller and SandPreview. A texture or
 * material made here is handed both to the renderer that shows it and to the component that
 * changes it. The sand step needs content files; when they can't be loaded it logs the reason and
 * returns, so the interface is still built after it.
 */
using System.Numerics;
using Catalog;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Gameplay;

namespace Game.Tests.Scenes.BootTest;

/// <summary>
/// The boot scene until the game's own scenes exist: a few lit primitives under a tilted camera, a texture
/// written every frame, a scrolling strip, a world label, particles, the first level's sand drawn by a bucket
/// riding the strip, and an interface with a button that counts its clicks, so every part of the back end shows
/// on screen.
/// </summary>
public static class BootTestScene
{
    /// <summary>Name of the button object that reacts to clicks.</summary>
    public const string BUTTON_NAME = "TestButton";

    /// <summary>The button's caption before it is clicked.</summary>
    public const string BUTTON_CAPTION = "Tap me";

    /// <summary>The button's caption after n clicks.</summary>
    public static string ClickedCaption(int clicks) => clicks == 1 ? "Tapped once" : $"Tapped {clicks} times";

    /// <summary>
    /// Path inside the content library without its extension, which PathOf is given separately.
    /// </summary>
    private const string SAND_LEVEL = "levels/001";
    private const string SAND_LOG_AREA = "Sand";
    /// <summary>
    /// Side of the square sand picture in world units. It also sets how far the bucket rides, so
    /// picture and ride stay equally wide.
    /// </summary>
    private const float SAND_SIDE = 2.2f;

    private static readonly Color _idleButton = Color.FromHex("#3D7BE0");
    private static readonly Color _clickedButton = Color.FromHex("#2FAE66");

    /// <summary>Builds the scene into the world's active scene.</summary>
    public static void Build(World world)
    {
        BuildCamera(world);
        BuildBoard(world);
        BuildSand(world);
        BuildInterface(world);
    }

    private static void BuildCamera(World world)
    {
        var camera = world.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 7.5f, -8.5f);
        // From a height of 7.5, a 38 degree pitch meets the ground about 9.6 units ahead (7.5 /
        // tan 38°), at z = 1.1, close to the floor's centre at z = 1.
        camera.Transform.LocalEulerAngles = new Vector3(38f, 0f, 0f);
        camera.FieldOfView = 50f;
        camera.BackgroundColor = Color.FromHex("#1E2233");
    }

    private static void BuildBoard(World world)
    {
        var floor = Primitive(world, "Floor", PrimitiveType.Plane, new Material(Color.FromHex("#39405A")));
        floor.Transform.LocalScale = new Vector3(7f, 1f, 11f);
        floor.Transform.Position = new Vector3(0f, 0f, 1f);

        var cube = Primitive(world, "Cube", PrimitiveType.Cube, new Material(Color.FromHex("#E0524A")));
        cube.Transform.Position = new Vector3(-1.8f, 0.6f, -0.5f);
        cube.Transform.LocalScale = new Vector3(1.2f);
        cube.AddComponent<Spinner>();

        var bucket = Primitive(world, "Bucket", PrimitiveType.Cylinder, new Material(Color.FromHex("#F2C230")));
        bucket.Transform.Position = new Vector3(1.8f, 0.75f, -0.5f);
        bucket.Transform.LocalScale = new Vector3(1.3f, 1.5f, 1.3f);
        // The label is not a child of the bucket, so it has to be moved along with it by hand. It
        // stands 0.7 nearer the camera than the bucket's centre, so that the body does not cover
        // it.
        var label = world.CreateObject("Label").AddComponent<TextMesh>();
        label.Transform.Position = new Vector3(1.8f, 0.8f, -1.2f);
        label.Transform.LocalEulerAngles = new Vector3(20f, 0f, 0f);
        label.Text = "75%";
        label.FontSize = 0.45f;
        var fountain = world.CreateObject("Fountain", bucket.Transform).AddComponent<ParticleSystem>();
        // Measured in the bucket's scaled space: 0.5 times the height scale of 1.5 is 0.75 above
        // its centre, which puts the fountain at y = 1.5, the bucket's top.
        fountain.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        fountain.StartColor = Color.FromHex("#FFD34D");
        fountain.StartColorAlt = Color.FromHex("#FF8A3D");
        fountain.StartSizeMin = 0.12f;
        fountain.StartSizeMax = 0.22f;
        fountain.StartSpeedMin = 2.5f;
        fountain.StartSpeedMax = 3.5f;
        fountain.LifetimeMin = 0.8f;
        fountain.LifetimeMax = 1.2f;
        fountain.GravityModifier = 0.6f;
        fountain.ConeAngle = 18f;
        // With lifetimes of 0.8 to 1.2 seconds, 40 particles a second keep roughly 32 to 48 alive
        // at once.
        fountain.EmissionRate = 40f;
        fountain.Loop = true;
        fountain.EndSizeFactor = 0.3f;

        var ball = Primitive(world, "Ball", PrimitiveType.Sphere, new Material(Color.FromHex("#4CC38A")));
        ball.Transform.Position = new Vector3(-1.2f, 0.6f, 2.2f);
        ball.Transform.LocalScale = new Vector3(1.2f);

        var capsule = Primitive(world, "Capsule", PrimitiveType.Capsule, new Material(Color.FromHex("#A46BE0")));
        capsule.Transform.Position = new Vector3(1.4f, 0.9f, 2.4f);
        capsule.Transform.LocalScale = new Vector3(0.9f);

        var picture = new Texture2D(24, 24, "Gradient");
        var pictureQuad = Primitive(world, "Picture", PrimitiveType.Quad, new Material { MainTexture = picture, Unlit = true });
        pictureQuad.Transform.Position = new Vector3(0f, 2.2f, 5f);
        pictureQuad.Transform.LocalScale = new Vector3(3.8f, 3.8f, 1f);
        // The writer gets the same texture object as the material, which is how its pixels reach
        // the quad. Left unset, it would go on writing its own 1 by 1 default.
        pictureQuad.AddComponent<GradientWriter>().Texture = picture;

        // Repeat is needed because the belt's material tiles the texture six times and scrolls it,
        // so it is sampled outside 0 to 1.
        var stripes = new Texture2D(8, 8, "Stripes") { Wrap = TextureWrap.Repeat };
        for (var y = 0; y < stripes.Height; y++)
        {
            for (var x = 0; x < stripes.Width; x++)
            {
                // Columns 0 to 3 are dark and 4 to 7 light, so one tile holds one pair of stripes.
                // Six tiles along a belt 6 units long make each pair one unit long.
                stripes.SetPixel(x, y, (x < 4 ? Color.FromHex("#2B2F3F") : Color.FromHex("#50576F")).ToColor32());
            }
        }
        stripes.Apply();
        var beltMaterial = new Material { MainTexture = stripes, TextureScale = new Vector2(6f, 1f) };
        var belt = Primitive(world, "Belt", PrimitiveType.Cube, beltMaterial);
        belt.Transform.Position = new Vector3(0f, 0.1f, -3f);
        belt.Transform.LocalScale = new Vector3(6f, 0.2f, 1.1f);
        // The scroller shifts the offset of the material it is given, so it must be the belt's own
        // and not a second one with the same settings.
        belt.AddComponent<TextureScroller>().Material = beltMaterial;
    }

    private static void BuildSand(World world)
    {
        LevelConfig level;
        // Both loads share one catch: a missing colour configuration or level gives up the sand
        // alone, while exceptions of other types still leave Build.
        try
        {
            // SandPreview looks this service up whenever its bucket takes a new colour, so it has
            // to be registered before the sand starts to run.
            world.Services.Register(new ColorAnalyzer(ColorConfigFile.Load(world.Content)));
            level = LevelFile.Load(world.Content.PathOf(SAND_LEVEL, LevelFile.EXTENSION));
        }
        catch (ContentException e)
        {
            Log.Error($"No sand in the boot scene: {e.Message}", SAND_LOG_AREA);
            return;
        }

        // No texture is set here; the simulation receives this material below and shows its own
        // texture through it.
        var material = new Material { Unlit = true, Name = "Sand" };
        var picture = Primitive(world, "Sand", PrimitiveType.Quad, material);
        // With a side of 2.2 around y = 1.55 the lower edge lies at 0.45, the height of the
        // bucket's centre.
        picture.Transform.Position = new Vector3(0f, 1.55f, -2.7f);
        picture.Transform.LocalScale = new Vector3(SAND_SIDE, SAND_SIDE, 1f);
        var sand = picture.AddComponent<SandSimulation>();
        // Sizes and material are set before Init. SandPreview calls Init again with the same level
        // once the sand is gone, and these settings carry over.
        sand.TextureWidth = LevelFile.PICTURE_SIZE;
        sand.TextureHeight = LevelFile.PICTURE_SIZE;
        sand.BucketGridWidth = 9;
        sand.BucketGridHeight = 6;
        sand.Material = material;
        sand.Init(level);

        var bucket = Primitive(world, "SandBucket", PrimitiveType.Cylinder, new Material(Color.White));
        // SandPreview overwrites x at its fixed steps and keeps the y and z chosen here.
        bucket.Transform.Position = new Vector3(0f, 0.45f, -3f);
        bucket.Transform.LocalScale = new Vector3(0.35f, 0.2f, 0.35f);
        // Sand, Level and BucketRenderer start as null and are used without a check in
        // FixedUpdate, so they must be filled in before the first fixed step.
        var preview = picture.AddComponent<SandPreview>();
        preview.Sand = sand;
        preview.Level = level;
        preview.BucketRenderer = bucket.GetComponent<MeshRenderer>()!;
        // These edges hold because the picture is centred on x = 0; moving it sideways means
        // shifting both. At the default 0.6 units a second, the 2.2 units from -1.1 to 1.1 take
        // about 3.7 seconds one way.
        preview.ImageStartX = -SAND_SIDE / 2;
        preview.ImageEndX = SAND_SIDE / 2;
    }

    private static void BuildInterface(World world)
    {
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();

        var top = world.CreateObject("TopBar", canvas.Transform).AddComponent<Image>();
        top.Color = new Color(0f, 0f, 0f, 0.45f);
        top.RaycastTarget = false;
        // Anchored to the whole top edge, so the width of 0 means no difference from the canvas
        // width, and 180 is the bar's height.
        top.RectTransform.Set(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, 180f), Vector2.Zero);
        var title = world.CreateObject("Title", top.Transform).AddComponent<Text>();
        title.RectTransform.Stretch();
        title.Value = "Sandbelt";
        title.FontSize = 84f;

        var button = world.CreateObject(BUTTON_NAME, canvas.Transform);
        var face = button.AddComponent<Image>();
        face.Color = _idleButton;
        face.CornerRadius = 60f;
        face.RectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(640f, 170f), new Vector2(0f, 160f));
        var caption = world.CreateObject("Caption", button.Transform).AddComponent<Text>();
        caption.RectTransform.Stretch();
        caption.Value = BUTTON_CAPTION;
        caption.FontSize = 64f;
        // The handler below captures this local, so the count lives as long as the button's
        // handler and starts at 0 for each built scene.
        var clicks = 0;
        button.AddComponent<Button>().Clicked += () =>
        {
            clicks++;
            caption.Value = ClickedCaption(clicks);
            face.Color = _clickedButton;
        };

        var hint = world.CreateObject("Hint", canvas.Transform).AddComponent<Text>();
        // Stretched along the bottom edge: a width of -80 leaves 40 free on either side. It
        // reaches from 24 to 124 in height and so stays below the button, which begins at 160.
        hint.RectTransform.Set(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(-80f, 100f), new Vector2(0f, 24f));
        hint.Value = "Rendering check: lit shapes, written textures, falling sand, a label and particles";
        hint.FontSize = 30f;
        hint.Style = FontStyle.Regular;
        hint.Color = new Color(1f, 1f, 1f, 0.7f);
        hint.WordWrap = true;
    }

    /// <summary>
    /// Creates an object that shows a built-in shape, left at its default place for the caller to
    /// position. Callers may rely on the MeshRenderer being there, as BuildSand does when it
    /// fetches the bucket's.
    /// </summary>
    private static GameObject Primitive(World world, string name, PrimitiveType type, Material material)
    {
        var gameObject = world.CreateObject(name);
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.SetPrimitive(type);
        renderer.Material = material;
        return gameObject;
    }
}
