using System.Numerics;
using Boosters;
using Engine.Core;
using Engine.Hosting;
using Game.Scenes;
using Gameplay;
using UI;

namespace Game.Tests.Gameplay.Boosters;

/// <summary>The booster row of a level's display, over the game scene of a level; the stocks live in memory.</summary>
public sealed class BoosterButtonTests
{
    [Fact]
    public void ALockedButtonShowsItsUnlockLevelAndHidesItAfterTwoSecondsOrAtASecondPress()
    {
        var scene = new Scene(8);
        var magnet = scene.Button<MagnetBoosterButton>();
        Assert.False(magnet.IsUnlocked);

        magnet.OnButtonPressed();
        scene.Host.RunSeconds(0.5f);
        Assert.Equal("LVL 12", magnet.LockLevelText.Value);
        Assert.Equal(Vector3.One, magnet.LockLevelPopup.LocalScale);
        scene.Host.RunSeconds(2f);
        Assert.Equal(Vector3.Zero, magnet.LockLevelPopup.LocalScale);

        magnet.OnButtonPressed();
        scene.Host.RunSeconds(0.05f);
        magnet.OnButtonPressed();
        scene.Host.RunSeconds(0.3f);
        Assert.False(magnet.IsLevelPopupActive);
        Assert.Equal(Vector3.Zero, magnet.LockLevelPopup.LocalScale);
    }

    [Fact]
    public void ASilentUnlockGivesTheFreeBadgeAndTheFirstUseKeepsTheStartingStock()
    {
        var scene = new Scene(13);
        var magnet = scene.Button<MagnetBoosterButton>();

        Assert.True(magnet.IsUnlocked);
        Assert.True(magnet.FreeBoosterText.ActiveSelf);
        Assert.False(magnet.CounterObject.ActiveSelf);
        Assert.False(magnet.LockedBoosterState.ActiveSelf);

        magnet.DeductBoosterCount();

        Assert.Equal(2, magnet.Booster.Count);
        Assert.False(magnet.FreeBoosterText.ActiveSelf);
        Assert.True(magnet.CounterObject.ActiveSelf);
        Assert.Equal("2", magnet.CounterText.Value);
    }

    [Fact]
    public void ClearWithAnEmptyBeltOnlyPlaysThePress()
    {
        var scene = new Scene(8);
        var clear = scene.Button<ClearBoosterButton>();
        var belt = scene.World.Services.Get<ConveyorBelt>();
        Assert.Equal(0, belt.OccupiedSpots);

        clear.OnButtonPressed();
        scene.Host.RunSeconds(0.1f);

        Assert.False(belt.IsClearBoosterActive);
        Assert.True(clear.TopImageRectTransform.Transform.LocalPosition.Y < 0f);
        Assert.True(clear.Booster.HasFreeUse);
    }

    private sealed class Scene
    {
        public Scene(int level)
        {
            World = new World(3);
            Assert.NotNull(GameScene.Build(World, LevelNumber.Of(level)));
            Host = new HeadlessHost(World);
            Host.RunSeconds(1f);
            Hud = Assert.IsType<GameView>(World.Services.Get<IGameView>());
        }

        public World World { get; }

        public HeadlessHost Host { get; }

        public GameView Hud { get; }

        public T Button<T>()
            where T : BoosterButton => Hud.BoosterButtons.OfType<T>().Single();
    }
}
