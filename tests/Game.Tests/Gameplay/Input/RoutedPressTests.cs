/*
 * Drives pointer presses through a game world and checks which object answers when a button and a
 * bucket share a screen point. Two tests lay a button over the single bucket of a small board,
 * either one of the belt's world buttons or a prompt button that fills the view, then tap there
 * and read both the button's effect and the bucket's state. The other two queue a press and its
 * release before a frame runs and expect one tap or one click. The board tests go through
 * TapFixture, while the last one steps a bare World by hand.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Tests.Gameplay.Board;
using Gameplay;
using static Game.Tests.Gameplay.Board.BoardFixture;

namespace Game.Tests.Gameplay.Input;

/// <summary>Presses go to what stands on top: a button over a bucket takes the press, and the bucket stays.</summary>
public sealed class RoutedPressTests
{
    public enum WorldButtonKind
    {
        AddSpot,
        Speed,
    }

    [Theory]
    [InlineData(WorldButtonKind.AddSpot)]
    [InlineData(WorldButtonKind.Speed)]
    public void APressOnAWorldButtonOverABucketWorksTheButtonAndMovesNoBucket(WorldButtonKind kind)
    {
        var fixture = new TapFixture("R", Capacity(ColorType.Red, 100));
        var bucket = fixture.Belt.BucketAt(0, 0);
        var belt = fixture.Belt.Belt;
        Collider button = kind == WorldButtonKind.AddSpot
            ? belt.ConveyorBeltCounter.AddSlotButton.Collider
            : belt.ConveyorBeltSpeedButton.Collider;
        // Just above the bucket, as the belt's buttons stand just above the exit row of a wide board.
        button.Transform.Position = bucket.BucketTransform.Position + new Vector3(0f, 0.6f, 0f);
        // Read before the tap, because the speed button's effect is checked as a drop below this
        // resting height.
        var buttonRestY = belt.ConveyorBeltSpeedButton.ButtonTransform.LocalPosition.Y;

        fixture.TapAt(button.Transform.Position);

        // No belt spot taken, the bucket still held by its own cell and no animation running
        // together show that the press did not reach the bucket as well.
        Assert.Equal(0, belt.OccupiedSpots);
        Assert.Same(bucket, bucket.GridCell?.Bucket);
        Assert.False(bucket.IsAnimating);
        if (kind == WorldButtonKind.AddSpot)
        {
            Assert.Equal(1, fixture.Belt.GameLoop.ExtraSlotOffers);
        }
        else
        {
            Assert.True(belt.ConveyorBeltSpeedButton.ButtonTransform.LocalPosition.Y < buttonRestY);
        }
    }

    [Fact]
    public void APressOnAPromptButtonOverABucketClicksItOnceAndMovesNoBucket()
    {
        var fixture = new TapFixture("R", Capacity(ColorType.Red, 100));
        var bucket = fixture.Belt.BucketAt(0, 0);
        var clicks = 0;
        CoveringButton(fixture.World).Clicked += () => clicks++;

        fixture.Tap(bucket);

        Assert.Equal(1, clicks);
        Assert.Equal(0, fixture.Belt.Belt.OccupiedSpots);
        Assert.False(bucket.IsAnimating);
    }

    [Fact]
    public void APressAndReleaseInsideOneFrameIsOneTap()
    {
        var fixture = new TapFixture("RR", Capacity(ColorType.Red, 100), Capacity(ColorType.Red, 100));
        var bucket = fixture.Belt.BucketAt(0, 0);
        var screen = fixture.Camera.WorldToScreenPoint(bucket.BucketTransform.Position, fixture.World.Input.ScreenSize);
        var point = new Vector2(screen.X, screen.Y);

        // Both events go in before the next frame runs, so that frame has to handle press and
        // release together. The frames after it leave room for a wrongly repeated tap to show as a
        // second move.
        fixture.World.Input.PressPointer(point);
        fixture.World.Input.ReleasePointer(point);
        fixture.Host.RunFrames(3);

        Assert.True(bucket.IsAnimating);
        Assert.Equal(1, fixture.Belt.Belt.OccupiedSpots);
        Assert.Equal(1, fixture.Belt.Analytics.Moves);
    }

    [Fact]
    public void AButtonPressedAndReleasedInsideOneFrameIsClickedOnce()
    {
        var world = new World();
        var clicks = 0;
        CoveringButton(world).Clicked += () => clicks++;

        world.Input.PressPointer(new Vector2(100f, 100f));
        world.Input.ReleasePointer(new Vector2(100f, 100f));
        world.Frame(1f / 60f);
        // The extra frame gives a repeated click the chance to show in the count.
        world.Frame(1f / 60f);

        Assert.Equal(1, clicks);
    }

    // A button over the whole view, so whatever the camera shows lies under it.
    private static Button CoveringButton(World world)
    {
        var canvas = world.CreateObject("Prompt").AddComponent<Canvas>();
        var image = world.CreateObject("Answer", canvas.Transform).AddComponent<Image>();
        // The stretched image gives the button its area, so the fixed point (100, 100) hits it
        // without a layout of its own.
        image.RectTransform.Stretch();
        return image.GameObject.AddComponent<Button>();
    }
}
