/*
 * Checks that labels on the belt fade out near both ends of the visible stretch, and that the MAX
 * text stands clear of the spot counter.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Scenes;
using Gameplay;

namespace Game.Tests.Gameplay.Belt;

public sealed class BeltEndLabelFadeTests
{
    /// <summary>
    /// A label is gone 0.34 inside either end and full 0.45 further in. At the start that is alpha
    /// 0 at -3.81, 0.5 at -3.585 and 1 at -3.36; at the other end, 3.435 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-4.15f + 0.34f + 0.45f, 1f)]
    [InlineData(-4.15f + 0.34f + 0.225f, 0.5f)]
    [InlineData(-4.15f + 0.34f, 0f)]
    [InlineData(-5f, 0f)]
    [InlineData(4.0f - 0.34f - 0.225f, 0.5f)]
    [InlineData(4.5f, 0f)]
    public void ALabelFadesOutBeforeACoverCouldCutIt(float x, float alpha)
    {
        var fade = new World().CreateObject("Belt").AddComponent<BeltEndLabelFade>();
        fade.VisibleStartX = -4.15f;
        fade.VisibleEndX = 4.0f;

        Assert.Equal(alpha, fade.LabelAlpha(x), 3);
    }

    [Fact]
    public void TheFullLooksMaxStandsClearOfTheSpotCounter()
    {
        var world = new World();
        GameScene.Build(world, LevelNumber.Of(1));
        var counter = world.Services.Get<ConveyorBelt>().ConveyorBeltCounter;

        // Inactive objects are included so that the text is found even while the full state is
        // switched off.
        var max = counter.FullState.GetComponentsInChildren<TextMesh>(includeInactive: true).Single();

        Assert.Equal("MAX", max.Text);
        Assert.True(max.Transform.LocalPosition.X - counter.CounterText.Transform.LocalPosition.X > 0.8f);
    }
}
