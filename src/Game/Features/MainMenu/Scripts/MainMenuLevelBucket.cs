/*
 * Builds and repaints one level node as a small tree of objects: ring, disc, picture, lock glyph
 * and tag hang from a root, and the number label hangs from the tag. Create assembles the tree and
 * fills the references but picks no state, so Show or Unlock has to follow before the node looks
 * right. Show derives the state from the highlighted level and sets colours, visibility, tag
 * position and the ring's pulse from it. Unlock goes through Show and adds a pop on the root. Both
 * tweens are owned by the component under separate keys, so stopping the pulse leaves the pop
 * running.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Sounds;

namespace MainMenu;

/// <summary>
/// One level's node on the menu's path: a disc with the level's picture (in colour once won, as a silhouette for
/// the next one), its number on a tag, and a pulsing ring around the level to play.
/// </summary>
public sealed class MainMenuLevelBucket : Component
{
    public const float CURRENT_LEVEL_TEXT_Y_POSITION = 95.4f;
    public const float CURRENT_LEVEL_TEXT_SCALE = 1.2f;

    private const float DISC_SIZE = 210f;
    private const float PICTURE_SIZE = 150f;
    private const string PULSE_TWEEN = "pulse";
    private const string POP_TWEEN = "pop";

    private static readonly Vector2 _tagSize = new(130f, 64f);
    /// <summary>
    /// Centres the tag 6 units below the disc's lower edge: -210 / 2 - 6 = -111.
    /// </summary>
    private static readonly Vector2 _tagOffset = new(0f, -DISC_SIZE / 2f - 6f);
    /// <summary>
    /// Works out to -95.4 - 105 + 40 = -160.4, so the current level's tag hangs 49.4 units lower
    /// than a resting one.
    /// </summary>
    private static readonly Vector2 _currentTagOffset = new(0f, -CURRENT_LEVEL_TEXT_Y_POSITION - DISC_SIZE / 2f + 40f);
    private static readonly Color _wonFace = Color.FromHex("#37B26C");
    private static readonly Color _wonEdge = Color.FromHex("#7FE0A6");
    private static readonly Color _currentFace = Color.FromHex("#FFC93C");
    private static readonly Color _currentEdge = Color.FromHex("#FFE9A3");
    private static readonly Color _lockedFace = Color.FromHex("#2E3877");
    private static readonly Color _lockedEdge = Color.FromHex("#6D7BD8");
    private static readonly Color _silhouette = new(0.08f, 0.1f, 0.22f, 0.92f);
    private static readonly Color _tagFace = Color.FromHex("#1B2040");

    /// <summary>
    /// Optional, so it may be null; the pop is then silent.
    /// </summary>
    [Resolved(Optional = true)]
    private ISoundSystem? SoundSystem { get; set; }

    public int LevelNumber { get; private set; }

    /// <summary>
    /// Reads Won, the enum's zero value, until Show first runs, although Create paints the disc in
    /// the locked colours.
    /// </summary>
    public LevelNodeState State { get; private set; }

    public Text LevelText { get; private set; } = null!;

    public CanvasGroup CanvasGroup { get; private set; } = null!;

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>
    /// The component is added without arguments, so Create fills these references straight after;
    /// Show relies on them being set.
    /// </summary>
    private Image _disc = null!;
    private Image _picture = null!;
    private Image _ring = null!;
    private Text _lockGlyph = null!;
    private Image _tag = null!;

    /// <summary>Builds the node for <paramref name="level"/> under <paramref name="parent"/> at <paramref name="position"/>.</summary>
    public static MainMenuLevelBucket Create(World world, Transform parent, int level, Vector2 position, Texture2D? picture)
    {
        var root = world.CreateObject("Bucket" + level, parent);
        var rect = root.AddComponent<RectTransform>();
        rect.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(DISC_SIZE), position);
        var bucket = root.AddComponent<MainMenuLevelBucket>();
        bucket.LevelNumber = level;
        bucket.RectTransform = rect;
        bucket.CanvasGroup = root.AddComponent<CanvasGroup>();
        // The ring is 270 units wide against the disc's 210. Even at the pulse's smallest scale,
        // 0.92, it measures about 248 and still reaches past the disc.
        bucket._ring = Disc(world, root.Transform, "Ring", DISC_SIZE + 60f, new Color(1f, 0.79f, 0.24f, 0.35f));
        bucket._disc = Disc(world, root.Transform, "Disc", DISC_SIZE, _lockedFace);
        bucket._disc.OutlineWidth = 10f;
        bucket._picture = world.CreateObject("Picture", root.Transform).AddComponent<Image>();
        bucket._picture.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(PICTURE_SIZE), Vector2.Zero);
        // May be null; Show then falls back to the glyph or, for the current level, to the bare
        // disc.
        bucket._picture.Texture = picture;
        bucket._picture.CornerRadius = 24f;
        // LevelPathScroller starts a drag only when the raycast hits its ground itself, so an
        // image that took the press here would block scrolling.
        bucket._picture.RaycastTarget = false;
        bucket._lockGlyph = Label(world, root.Transform, "Lock", "?", 96f, Vector2.Zero, new Vector2(PICTURE_SIZE));
        var tag = world.CreateObject("Tag", root.Transform).AddComponent<Image>();
        tag.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), _tagSize, _tagOffset);
        tag.Color = _tagFace;
        tag.CornerRadius = 32f;
        tag.OutlineWidth = 4f;
        tag.RaycastTarget = false;
        bucket._tag = tag;
        // Parented to the tag, so the number moves and scales with it when the level becomes
        // current.
        bucket.LevelText = Label(world, tag.Transform, "LevelText", level.ToString(), 44f, Vector2.Zero, _tagSize);
        return bucket;
    }

    /// <summary>
    /// True when a box of <paramref name="halfSize"/> at <paramref name="point"/> would touch the number tag of a
    /// node at <paramref name="centre"/> or come within <paramref name="margin"/> of it.
    /// </summary>
    public static bool TagTouches(Vector2 centre, Vector2 point, Vector2 halfSize, float margin)
    {
        // Only the resting tag counts: the current node's moved tag is opaque and hides what lies under it.
        var offset = point - centre - _tagOffset;
        // Half the tag, half the box and the margin add up to the reach on each axis. A half size
        // of (20, 20) with margin 10 gives (95, 62); an offset of exactly 62 in y no longer
        // counts, as the comparison is strict.
        var reach = _tagSize / 2f + halfSize + new Vector2(margin);
        return MathF.Abs(offset.X) < reach.X && MathF.Abs(offset.Y) < reach.Y;
    }

    /// <summary>Shows the node as won, current, next or locked against the highlighted level.</summary>
    public void Show(int highlightedLevel)
    {
        // With level 7 highlighted, 6 and below are won, 7 is current, 8 is next, and 9 onwards
        // are locked.
        State = LevelNumber < highlightedLevel ? LevelNodeState.Won
            : LevelNumber == highlightedLevel ? LevelNodeState.Current
            : LevelNumber == highlightedLevel + 1 ? LevelNodeState.Next
            : LevelNodeState.Locked;
        // Next and locked share colours, so only the silhouette tells them apart; a next level
        // without a picture looks just like a locked one.
        var (face, edge) = State switch
        {
            LevelNodeState.Won => (_wonFace, _wonEdge),
            LevelNodeState.Current => (_currentFace, _currentEdge),
            _ => (_lockedFace, _lockedEdge),
        };
        _disc.Color = face;
        _disc.OutlineColor = edge;
        var hasPicture = _picture.Texture is not null && State is not LevelNodeState.Locked;
        _picture.GameObject.SetActive(hasPicture);
        _picture.Color = State == LevelNodeState.Next ? _silhouette : Color.White;
        // The glyph stands in for a picture that is not shown: a tick for a won level, a question
        // mark for a next or locked one.
        _lockGlyph.GameObject.SetActive(!hasPicture && State != LevelNodeState.Current);
        _lockGlyph.Value = State == LevelNodeState.Won ? "✓" : "?";
        _ring.GameObject.SetActive(State == LevelNodeState.Current);
        _tag.OutlineColor = edge;
        var isCurrent = State == LevelNodeState.Current;
        _tag.RectTransform.AnchoredPosition = isCurrent ? _currentTagOffset : _tagOffset;
        _tag.Transform.LocalScale = Vector3.One * (isCurrent ? CURRENT_LEVEL_TEXT_SCALE : 1f);
        if (isCurrent)
        {
            // Resets the scale first so the endless yoyo swings between 0.92 and 1.08, wherever an
            // earlier pulse left the ring.
            _ring.Transform.LocalScale = Vector3.One * 0.92f;
            _ring.Transform.ScaleTo(1.08f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).OwnedBy(this, PULSE_TWEEN);
        }
        else
        {
            // The pulse loops forever, so it has to be stopped by its key once the ring is hidden.
            World.Tweens.Kill(this, PULSE_TWEEN);
        }
    }

    /// <summary>The node becomes the level to play with a pop, heard after <paramref name="popSoundDelay"/> seconds.</summary>
    public void Unlock(float popSoundDelay)
    {
        // Passing its own number as the highlighted level makes the state Current.
        Show(LevelNumber);
        Transform.LocalScale = Vector3.One * 0.6f;
        Transform.ScaleTo(1f, 0.45f).SetEase(Ease.OutBack).OwnedBy(this, POP_TWEEN);
        World.Scheduler.Delay(popSoundDelay, () => SoundSystem?.PlayPopSound(), owner: this);
    }

    private static Image Disc(World world, Transform parent, string name, float size, Color color)
    {
        var disc = world.CreateObject(name, parent).AddComponent<Image>();
        disc.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(size), Vector2.Zero);
        disc.Color = color;
        // A radius of half the side turns the square image into a circle.
        disc.CornerRadius = size / 2f;
        disc.RaycastTarget = false;
        return disc;
    }

    private static Text Label(World world, Transform parent, string name, string value, float fontSize, Vector2 position, Vector2 size)
    {
        var text = world.CreateObject(name, parent).AddComponent<Text>();
        text.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), size, position);
        text.Value = value;
        text.FontSize = fontSize;
        text.ShadowOffset = new Vector2(0f, -4f);
        return text;
    }
}
