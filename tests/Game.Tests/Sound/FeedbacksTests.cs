/*
 * Plays feedbacks in the sound fixture's world and reads pitch, volume and state from the voices
 * its silent device has recorded. Time moves only when a test runs the host, so the gaps between
 * taps are set by the test and not by the clock. The tests also cover overlapping plays, muting,
 * and a second holder created by a later scene.
 */
using Engine.Core;
using Sounds;

namespace Game.Tests.Sound;

public sealed class FeedbacksTests
{
    private readonly SoundFixture _fixture = new();

    private Feedbacks Feedbacks => _fixture.Audio.Feedbacks;

    [Fact]
    public void SevenTapsAFewTenthsApartClimbInPitchAndStayAtTheTop()
    {
        for (var tap = 0; tap < 7; tap++)
        {
            Feedbacks.Tap.PlayFeedbacks();
            _fixture.Host.RunSeconds(0.3f);
        }

        // Each tap adds 0.15: the sixth reaches 1 + 5 × 0.15 = 1.75 and the seventh stays there.
        // Rounding removes float error from the sums.
        Assert.Equal([1f, 1.15f, 1.3f, 1.45f, 1.6f, 1.75f, 1.75f], _fixture.PlaysOf("Tap").Select(v => MathF.Round(v.Pitch, 3)));
    }

    [Fact]
    public void APauseLongerThanHalfASecondStartsTheClimbAgain()
    {
        Feedbacks.Tap.PlayFeedbacks();
        _fixture.Host.RunSeconds(0.3f);
        Feedbacks.Tap.PlayFeedbacks();
        // The gap of 0.3 s keeps the climb going, and this one of 0.6 s ends it, so the third tap
        // is back at 1.
        _fixture.Host.RunSeconds(0.6f);
        Feedbacks.Tap.PlayFeedbacks();

        Assert.Equal([1f, 1.15f, 1f], _fixture.PlaysOf("Tap").Select(v => MathF.Round(v.Pitch, 3)));
    }

    [Fact]
    public void ASecondHolderInALaterSceneRemovesItselfAndTheFirstPlaysOn()
    {
        // The scene's builder creates a second holder in the same world. The first must outlive
        // the scene change and remain both the instance and the registered service.
        _fixture.World.Scenes.Register(4, "Later", _ => Feedbacks.Create(_fixture.World));
        _fixture.World.Scenes.LoadSceneAsync(4, Engine.Scenes.LoadSceneMode.Single);
        _fixture.Host.RunFrames(3);

        Assert.Same(Feedbacks, Feedbacks.Instance(_fixture.World));
        Assert.Single(_fixture.World.FindObjectsOfType<Feedbacks>());
        Assert.Same(Feedbacks, _fixture.World.Services.Get<Feedbacks>());
        Feedbacks.ConfettiExplosion.PlayFeedbacks();
        Assert.Single(_fixture.PlaysOf("Confetti"));
    }

    [Fact]
    public void OverlappingFeedbacksAllSoundSoABurstOfBucketsIsHeardAsOne()
    {
        Feedbacks.ConfettiExplosion.PlayFeedbacks();
        Feedbacks.ConfettiExplosion.PlayFeedbacks();

        // The second play must not cut off or replace the first; both voices are still sounding.
        Assert.Equal(2, _fixture.PlaysOf("Confetti").Count(v => v.IsPlaying));
    }

    [Fact]
    public void SoundOffMutesTheFeedbacksAndTheVolumeScalesThem()
    {
        _fixture.Audio.Settings.SetSoundVolume(0.5f);
        Feedbacks.TapError.PlayFeedbacks();
        _fixture.Audio.Settings.ToggleSound();
        Feedbacks.SandFall.PlayFeedbacks();

        var tapError = _fixture.PlaysOf("TapError").Single();
        // Switching sound off reaches a voice that already plays. SandFall, started while muted,
        // is still recorded, but at volume 0.
        Assert.Equal(0f, tapError.Volume);
        Assert.Equal(0f, _fixture.PlaysOf("SandFall").Single().Volume);

        _fixture.Audio.Settings.ToggleSound();
        // The same voice gets its level back: 0.5 from the sound volume times 0.9 gives 0.45.
        Assert.Equal(0.5f * 0.9f, tapError.Volume, 3);
    }
}
