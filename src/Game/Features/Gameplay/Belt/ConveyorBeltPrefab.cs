/*
 * Turns the measures in the layout and the animation config into scene objects through two
 * independent entry points, one for the belt and one for the picture. Create builds the root
 * first, then hangs the parts under it and stores in the ConveyorBelt component those it needs to
 * drive later. Nearly everything visible passes through Box or Label, which set a part's place and
 * look, and Renderer, which makes the mesh object. The counter and both buttons come out without
 * listeners, so presses on them have no effect until Init and SetListener are called.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Gameplay;

/// <summary>
/// Builds the belt of the game scene: the frame and its scrolling surface, the covers that hide the return stretch
/// at both ends, the spots, the counter with its add-slot button, the speed button, and the stand of the sand
/// picture above it. Collaborators are wired by the scene.
/// </summary>
public sealed class ConveyorBeltPrefab
{
    private const float FRAME_OVERHANG = 0.45f;
    /// <summary>
    /// Total over both sides, so the frame shows 0.17 in front of and behind the running surface.
    /// OnLedge and the picture stand use it too, so changing it moves the counter, the speed button
    /// and the picture.
    /// </summary>
    private const float FRAME_EXTRA_DEPTH = 0.34f;
    /// <summary>
    /// Length of one dark-and-light repeat along the belt, so each of the two colours covers 0.25.
    /// </summary>
    private const float STRIPE_LENGTH = 0.5f;
    private const float COVER_HEIGHT = 1.05f;
    private const float COVER_EXTRA_DEPTH = 0.5f;

    // Covers reach this far past the visible stretch, so a bucket slides under them instead of vanishing.
    private const float COVER_MARGIN = 0.55f;
    private const float SPOT_DIAMETER = 0.92f;
    private const float SPOT_THICKNESS = 0.02f;
    private const float LABEL_SIZE = 0.42f;
    private const float BUTTON_SIZE = 0.58f;
    /// <summary>
    /// Added in full on the left and right, but only once to the height, which leaves 0.07 at the
    /// top and at the bottom.
    /// </summary>
    private const float PICTURE_BORDER = 0.14f;

    private readonly ConveyorBeltLayout _layout;
    private readonly ConveyorBeltAnimationConfig _config;

    public ConveyorBeltPrefab(ConveyorBeltLayout layout, ConveyorBeltAnimationConfig config)
    {
        _layout = layout;
        _config = config;
    }

    /// <summary>The belt with all its parts, hidden until <see cref="ConveyorBelt.Init"/> shows it.</summary>
    public ConveyorBelt Create(World world, Transform? parent = null)
    {
        var root = world.CreateObject("ConveyorBelt", parent);
        // The root stays at x 0 and y 0 so that the layout's world x and heights can be used
        // unchanged as local positions of its children. Only z differs: a child at local z 0 lies
        // on the belt's centre line.
        root.Transform.Position = new Vector3(0f, 0f, _layout.PositionZ);
        var belt = root.AddComponent<ConveyorBelt>();
        belt.AnimationConfig = _config;
        // These two are world positions, so unlike the children's local ones they carry PositionZ.
        belt.StartPoint = new Vector3(_layout.StartPointX, _layout.SurfaceY, _layout.PositionZ);
        belt.EndPoint = new Vector3(_layout.EndPointX, _layout.SurfaceY, _layout.PositionZ);

        var left = _layout.StartPointX - FRAME_OVERHANG;
        var right = _layout.EndPointX + FRAME_OVERHANG;
        var length = right - left;
        var centreX = (left + right) * 0.5f;
        // The frame reaches forward under the ledge, so the counter and the speed button stand on it.
        var depth = _layout.SurfaceWidth + FRAME_EXTRA_DEPTH + _layout.LedgeDepth;
        // The box rises from y 0 to SurfaceY. Moving its centre forward by half the ledge depth
        // puts the whole ledge in front: the back edge stays at half of SurfaceWidth plus
        // FRAME_EXTRA_DEPTH.
        belt.OuterRenderer = Box(world, "Frame", root.Transform, _layout.FrameColor,
            new Vector3(centreX, _layout.SurfaceY * 0.5f, -_layout.LedgeDepth * 0.5f), new Vector3(length, _layout.SurfaceY, depth));
        belt.BeltRenderer = Surface(world, root.Transform, centreX, length);

        var coverColor = _layout.CoverColor;
        // With StartPointX at -5 this cover runs from -5.45 to -4.45. The end cover starts from
        // the image's end point rather than EndPointX, so it also hides the stretch between the
        // two.
        Cover(world, root.Transform, "StartCover", left, _layout.StartPointX + COVER_MARGIN, coverColor);
        Cover(world, root.Transform, "EndCover", _config.ImageEndPointX + COVER_MARGIN, right, coverColor);

        // All the spots start stacked at the start point, and a spot's index in the list matches
        // the number in its object name.
        for (var i = 0; i < _layout.SpotCount; i++)
        {
            belt.Spots.Add(Spot(world, root.Transform, i));
        }
        var labelFade = root.AddComponent<BeltEndLabelFade>();
        labelFade.ConveyorBelt = belt;
        // The same two x values as the inner edges of the covers; change them together, or labels
        // will fade at a different place from where the covers begin.
        labelFade.VisibleStartX = _layout.StartPointX + COVER_MARGIN;
        labelFade.VisibleEndX = _config.ImageEndPointX + COVER_MARGIN;
        belt.ConveyorBeltCounter = Counter(world, root.Transform);
        belt.ConveyorBeltSpeedButton = SpeedButton(world, root.Transform);
        // Done last, once every part is attached; hiding the root hides all of its children with
        // it.
        root.SetActive(false);
        return belt;
    }

    /// <summary>
    /// The quad the sand is drawn on, standing behind the belt between the image points and leaning back, so that
    /// its bottom row (where buckets draw) meets the belt.
    /// </summary>
    public MeshRenderer CreatePicture(World world, Material sandMaterial, Transform? parent = null)
    {
        var width = _config.ImageEndPointX - _config.ImageStartPointX;
        var stand = world.CreateObject("SandPicture", parent);
        // The stand's origin is the middle of the picture's bottom edge. Both quads are raised by
        // half the picture height, so the tilt turns them about that edge and the bottom row stays
        // at SurfaceY.
        stand.Transform.Position = new Vector3(
            (_config.ImageStartPointX + _config.ImageEndPointX) * 0.5f,
            _layout.SurfaceY,
            _layout.PositionZ + (_layout.SurfaceWidth * 0.5f) + FRAME_EXTRA_DEPTH);
        stand.Transform.LocalEulerAngles = new Vector3(_layout.PictureTilt, 0f, 0f);

        var backing = Renderer(world, "Backing", stand.Transform, PrimitiveType.Quad, new Material(_layout.FrameColor, "PictureBacking"));
        // Set 0.02 behind the sand in the stand's own space, so the two quads do not flicker
        // through each other and the backing shows only as a border.
        backing.Transform.LocalPosition = new Vector3(0f, _layout.PictureHeight * 0.5f, 0.02f);
        backing.Transform.LocalScale = new Vector3(width + (PICTURE_BORDER * 2f), _layout.PictureHeight + PICTURE_BORDER, 1f);

        var picture = Renderer(world, "Sand", stand.Transform, PrimitiveType.Quad, sandMaterial);
        picture.Transform.LocalPosition = new Vector3(0f, _layout.PictureHeight * 0.5f, 0f);
        picture.Transform.LocalScale = new Vector3(width, _layout.PictureHeight, 1f);
        return picture;
    }

    /// <summary>
    /// Stripes come from a texture two pixels long that repeats along the belt. The repeat count
    /// follows the length, so stripes keep their size on any belt: a length of 10 gives 20 repeats.
    /// </summary>
    private MeshRenderer Surface(World world, Transform parent, float centreX, float length)
    {
        var stripes = new Texture2D(1, 2, "BeltStripes") { Wrap = TextureWrap.Repeat };
        stripes.SetPixel(0, 0, _layout.SurfaceColor.ToColor32());
        stripes.SetPixel(0, 1, _layout.SurfaceStripeColor.ToColor32());
        stripes.Apply();
        var material = new Material(Color.White, "BeltSurface")
        {
            MainTexture = stripes,
            TextureScale = new Vector2(1f, length / STRIPE_LENGTH),
        };
        // The plane's texture runs along its local z; turned a quarter, that is the belt's direction of travel.
        var surface = Renderer(world, "Surface", parent, PrimitiveType.Plane, material);
        // Raised slightly above the frame's top, which lies at exactly SurfaceY and would
        // otherwise flicker through it.
        surface.Transform.LocalPosition = new Vector3(centreX, _layout.SurfaceY + 0.005f, 0f);
        surface.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        surface.Transform.LocalScale = new Vector3(_layout.SurfaceWidth, 1f, length);
        return surface;
    }

    /// <summary>
    /// Takes the two x edges instead of a centre and a width; fromX must be the smaller, or the box
    /// gets a negative width. The cover stands on y 0, not on the running surface.
    /// </summary>
    private void Cover(World world, Transform parent, string name, float fromX, float toX, Color color) =>
        Box(world, name, parent, color,
            new Vector3((fromX + toX) * 0.5f, COVER_HEIGHT * 0.5f, 0f),
            new Vector3(toX - fromX, COVER_HEIGHT, _layout.SurfaceWidth + COVER_EXTRA_DEPTH));

    /// <summary>
    /// Gives the middle of the ledge, half its depth in front of the frame's front rim, at the
    /// height of the frame's top.
    /// </summary>
    private Vector3 OnLedge(float x) =>
        new(x, _layout.SurfaceY, -((_layout.SurfaceWidth + FRAME_EXTRA_DEPTH) * 0.5f) - (_layout.LedgeDepth * 0.5f));

    /// <summary>
    /// The plate's underside rests at the spot's origin and BucketPosOffset equals its thickness,
    /// so a bucket lands on top of the plate rather than inside it.
    /// </summary>
    private ConveyorBeltSpot Spot(World world, Transform parent, int index)
    {
        var spotObject = world.CreateObject($"Spot_{index}", parent);
        spotObject.Transform.LocalPosition = new Vector3(_layout.StartPointX, _layout.SurfaceY, 0f);
        var spot = spotObject.AddComponent<ConveyorBeltSpot>();
        spot.BucketPosOffset = new Vector3(0f, SPOT_THICKNESS, 0f);
        var plate = Renderer(world, "Plate", spotObject.Transform, PrimitiveType.Cylinder, new Material(_layout.SpotColor, "Spot"));
        plate.Transform.LocalPosition = new Vector3(0f, SPOT_THICKNESS * 0.5f, 0f);
        plate.Transform.LocalScale = new Vector3(SPOT_DIAMETER, SPOT_THICKNESS, SPOT_DIAMETER);
        return spot;
    }

    private ConveyorBeltCounter Counter(World world, Transform parent)
    {
        var counterObject = world.CreateObject("ConveyorBeltCounter", parent);
        counterObject.Transform.LocalPosition = OnLedge(_layout.CounterX);
        var counter = counterObject.AddComponent<ConveyorBeltCounter>();
        // Only this plate is the counter's MeshRenderer. The text is its sibling, not its child,
        // so the count stays readable when the full look switches the plate off.
        counter.MeshRenderer = Box(world, "Plate", counterObject.Transform, _layout.CoverColor,
            new Vector3(-0.35f, 0.03f, 0f), new Vector3(1.1f, 0.06f, 0.7f));
        counter.CounterText = Label(world, "CounterText", counterObject.Transform, new Vector3(-0.35f, 0.3f, 0f), "0/5", _layout.LabelColor);

        var button = world.CreateObject("AddSlotButton", counterObject.Transform);
        button.Transform.LocalPosition = new Vector3(0.55f, 0f, 0f);
        var addSlot = button.AddComponent<WorldButton>();
        Box(world, "Face", button.Transform, _layout.ButtonColor,
            new Vector3(0f, BUTTON_SIZE * 0.25f, 0f), new Vector3(BUTTON_SIZE, BUTTON_SIZE * 0.5f, BUTTON_SIZE));
        Label(world, "Plus", button.Transform, new Vector3(0f, BUTTON_SIZE * 0.56f, 0f), "+", _layout.LabelColor);
        // WorldButton compares the collider the pointer ray hit with this one, so without the
        // assignment a press on the button would not be recognised.
        addSlot.Collider = ButtonCollider(button);

        var full = world.CreateObject("FullState", counterObject.Transform);
        // Where the add-slot button stood, which the full look replaces, so it never covers the counter.
        Label(world, "FullText", full.Transform, new Vector3(0.55f, 0.3f, 0f), "MAX", _layout.FullStateColor);
        // Starts hidden to match the visible plate and button; EnableFullState later swaps them as
        // a group.
        full.SetActive(false);
        counter.FullState = full;
        counter.AddSlotButton = addSlot;
        return counter;
    }

    /// <summary>
    /// The base stays fixed while the cap, with its face and arrows, moves. Raised, the face spans
    /// 0.04 to 0.16 in height; pressed, its top is at 0.11, still clear of the base's top at 0.05.
    /// </summary>
    private ConveyorBeltSpeedButton SpeedButton(World world, Transform parent)
    {
        var buttonObject = world.CreateObject("ConveyorBeltSpeedButton", parent);
        buttonObject.Transform.LocalPosition = OnLedge(_layout.SpeedButtonX);
        var speedButton = buttonObject.AddComponent<ConveyorBeltSpeedButton>();
        Box(world, "Base", buttonObject.Transform, _layout.CoverColor,
            new Vector3(0f, 0.025f, 0f), new Vector3(BUTTON_SIZE * 1.6f, 0.05f, BUTTON_SIZE * 1.2f));
        var cap = world.CreateObject("ButtonTransform", buttonObject.Transform);
        cap.Transform.LocalPosition = new Vector3(0f, ConveyorBeltSpeedButton.SPEED_BUTTON_UP_Y, 0f);
        Box(world, "Face", cap.Transform, _layout.ButtonColor,
            Vector3.Zero, new Vector3(BUTTON_SIZE * 1.3f, 0.12f, BUTTON_SIZE));
        Label(world, "Arrows", cap.Transform, new Vector3(0f, 0.08f, 0f), ">>", _layout.LabelColor);
        speedButton.ButtonTransform = cap.Transform;
        // Sits on the cap, so the area that can be pressed sinks and rises with it.
        speedButton.Collider = ButtonCollider(cap);
        return speedButton;
    }

    /// <summary>
    /// Larger than the visible face to make it easier to hit: 0.812 wide and 0.696 deep, against
    /// 0.58 each way for the add-slot face. Sizes are in the button object's local space.
    /// </summary>
    private static BoxCollider ButtonCollider(GameObject button)
    {
        var collider = button.AddComponent<BoxCollider>();
        collider.Size = new Vector3(BUTTON_SIZE * 1.4f, BUTTON_SIZE, BUTTON_SIZE * 1.2f);
        collider.Center = new Vector3(0f, BUTTON_SIZE * 0.4f, 0f);
        return collider;
    }

    private static TextMesh Label(World world, string name, Transform parent, Vector3 localPosition, string text, Color color)
    {
        var label = world.CreateObject(name, parent).AddComponent<TextMesh>();
        label.Transform.LocalPosition = localPosition;
        label.Text = text;
        label.FontSize = LABEL_SIZE;
        label.Color = color;
        label.FaceCamera = true;
        return label;
    }

    /// <summary>
    /// The size is applied as scale, which relies on the cube being one unit wide. Each box gets a
    /// material of its own, so recolouring one leaves the others alone. It adds no collider;
    /// buttons get theirs from ButtonCollider.
    /// </summary>
    private static MeshRenderer Box(World world, string name, Transform parent, Color color, Vector3 localPosition, Vector3 size)
    {
        var box = Renderer(world, name, parent, PrimitiveType.Cube, new Material(color, name));
        box.Transform.LocalPosition = localPosition;
        box.Transform.LocalScale = size;
        return box;
    }

    private static MeshRenderer Renderer(World world, string name, Transform parent, PrimitiveType type, Material material)
    {
        var renderer = world.CreateObject(name, parent).AddComponent<MeshRenderer>();
        renderer.SetPrimitive(type);
        renderer.Material = material;
        return renderer;
    }
}
