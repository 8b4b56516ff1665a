/*
 * Drives the belt's speed and add-slot buttons through simulated pointer input and checks how the
 * belt and the button react. LookingAt moves the fixture's camera along X to the button under
 * test, and ScreenPoint turns a world position into pointer coordinates. The host then runs long
 * enough for the movement to settle before the end values are compared.
 */
using System.Numerics;
using Game.Tests.Gameplay.Board;
using Gameplay;
using static Game.Tests.Gameplay.Board.BoardFixture;

namespace Game.Tests.Gameplay.Belt;

public sealed class ConveyorBeltButtonsTests
{
    [Fact]
    public void HoldingTheSpeedButtonSpeedsTheBeltUpAndLettingGoSlowsItDown()
    {
        // Seven buckets are too many for the belt at once, so it runs at factor 1 until the button
        // is held.
        var fixture = LookingAt(new TapFixture("RRRRRRR", [.. Enumerable.Repeat(Capacity(ColorType.Red, 10), 7)]), BeltFixture.Layout.SpeedButtonX);
        var belt = fixture.Belt.Belt;
        var button = belt.ConveyorBeltSpeedButton;

        fixture.Host.PointerDown(ScreenPoint(fixture, button.ButtonTransform.Position));
        fixture.Host.RunSeconds(0.4f);

        Assert.Equal(fixture.Belt.Config.FastSpeedFactor, belt.SpeedFactor, 3);
        Assert.Equal(ConveyorBeltSpeedButton.SPEED_BUTTON_DOWN_Y, button.ButtonTransform.LocalPosition.Y, 3);

        // The release is sent at the screen origin, not at the button's position, and must still
        // let the button up.
        fixture.Host.PointerUp(Vector2.Zero);
        fixture.Host.RunSeconds(0.4f);

        Assert.Equal(1f, belt.SpeedFactor, 3);
        Assert.Equal(ConveyorBeltSpeedButton.SPEED_BUTTON_UP_Y, button.ButtonTransform.LocalPosition.Y, 3);
    }

    [Fact]
    public void SpeedButtonStaysUpOnceTheBoardIsEmpty()
    {
        var fixture = LookingAt(new TapFixture("R", Capacity(ColorType.Red, 10)), BeltFixture.Layout.SpeedButtonX);
        fixture.Belt.Ride(fixture.Belt.BucketAt(0, 0));
        var button = fixture.Belt.Belt.ConveyorBeltSpeedButton;
        // The last bucket's arrival showed the button pressed; the belt runs fast by itself now.
        Assert.Equal(ConveyorBeltSpeedButton.SPEED_BUTTON_DOWN_Y, button.ButtonTransform.LocalPosition.Y, 3);
        // Brings the button up first; otherwise it would still be down from the arrival and the
        // press below could not show that it is ignored.
        button.Released();
        fixture.Host.RunSeconds(0.4f);

        fixture.Host.PointerDown(ScreenPoint(fixture, button.ButtonTransform.Position));
        fixture.Host.RunSeconds(0.4f);

        Assert.Equal(ConveyorBeltSpeedButton.SPEED_BUTTON_UP_Y, button.ButtonTransform.LocalPosition.Y, 3);
    }

    [Fact]
    public void AddSlotButtonOpensTheExtraSlotOfferOnceUntilTheBeltIsFull()
    {
        var fixture = LookingAt(new TapFixture("R", Capacity(ColorType.Red, 10)), BeltFixture.Layout.CounterX);
        var addSlot = fixture.Belt.Belt.ConveyorBeltCounter.AddSlotButton;

        fixture.TapAt(addSlot.Transform.Position + new Vector3(0f, 0.2f, 0f));
        Assert.Equal(1, fixture.Belt.GameLoop.ExtraSlotOffers);

        // This extra spot brings the belt to its limit, so the same tap must leave the offer count
        // at 1.
        fixture.Belt.Belt.AddSpot();
        fixture.TapAt(addSlot.Transform.Position + new Vector3(0f, 0.2f, 0f));
        Assert.Equal(1, fixture.Belt.GameLoop.ExtraSlotOffers);
    }

    private static TapFixture LookingAt(TapFixture fixture, float x)
    {
        // Changes the given fixture and returns it; only X moves, so the camera keeps its height
        // and distance.
        fixture.Camera.Transform.Position = fixture.Camera.Transform.Position with { X = x };
        return fixture;
    }

    private static Vector2 ScreenPoint(TapFixture fixture, Vector3 world)
    {
        // Uses the input's own screen size, so that the projected point and the pointer share one
        // coordinate space; depth is dropped.
        var screen = fixture.Camera.WorldToScreenPoint(world, fixture.World.Input.ScreenSize);
        return new Vector2(screen.X, screen.Y);
    }
}
