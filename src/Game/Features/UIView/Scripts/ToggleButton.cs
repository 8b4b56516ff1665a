using System.Numerics;
using Corvane.Variables;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Sounds;

namespace UI;

/// <summary>
/// A settings switch for music, sound, vibration or the colour symbols: its "off" look while the switch is off and, when it has them,
/// its "on" look and a pill that slides to the side that is on. A switch without a pill squeezes when toggled.
/// </summary>
public sealed class ToggleButton : Component
{
    public const float POSITION_X = 60f;
    public const float TOGGLE_DURATION = 0.05f;
    public const float REST_SCALE = 0.8f;
    public const float CLICK_SCALE_DURATION = 0.15f;
    public const float BUTTON_CLICK_SCALE = 0.85f;

    private const string TOGGLE_TWEEN = "toggle";

    private bool _isEnabled;

    public OptionType Type { get; set; }

    public Button Button { get; set; } = null!;

    public Transform? TogglePill { get; set; }

    public GameObject? OnBackground { get; set; }

    public GameObject OffBackground { get; set; } = null!;

    /// <summary>The player's switch this button shows and flips.</summary>
    public Bool Setting { get; set; } = null!;

    [Resolved]
    private ISoundSystem SoundSystem { get; set; } = null!;

    [Resolved]
    private IHapticsSystem HapticsSystem { get; set; } = null!;

    [Resolved(Optional = true)]
    private SoundSettings? SoundSettings { get; set; }

    [Resolved(Optional = true)]
    private HapticsSystem? Haptics { get; set; }

    /// <summary>Whether the switch is on, as last read.</summary>
    public bool IsEnabled => _isEnabled;

    protected override void OnEnable()
    {
        Button.Clicked += OnPressed;
        ReadState();
        Draw();
    }

    protected override void OnDisable() => Button.Clicked -= OnPressed;

    private void OnPressed()
    {
        HapticsSystem.PlayLightHaptic();
        Toggle();
    }

    private void Toggle()
    {
        Setting.SetValue(!Setting.GetValue());
        // The switch shown is the player's own, which the sound and haptics read: they follow it at once.
        switch (Type)
        {
            case OptionType.Music:
                SoundSettings?.ApplyMusicSwitch();
                break;
            case OptionType.Sound:
                SoundSettings?.ApplySoundSwitch();
                break;
            case OptionType.Vibration:
                Haptics?.ApplySwitch();
                break;
        }
        SoundSystem.PlayButtonClickSound();
        ReadState();
        OffBackground.SetActive(!_isEnabled);
        if (TogglePill is not null)
        {
            OnBackground?.SetActive(_isEnabled);
            TogglePill.LocalMoveXTo(_isEnabled ? POSITION_X : -POSITION_X, TOGGLE_DURATION).SetRealTime().OwnedBy(this, TOGGLE_TWEEN);
            return;
        }
        World.Tweens.Sequence()
            .Append(Transform.ScaleTo(new Vector3(REST_SCALE * BUTTON_CLICK_SCALE), CLICK_SCALE_DURATION).SetEase(Ease.OutSine))
            .Append(Transform.ScaleTo(new Vector3(REST_SCALE), CLICK_SCALE_DURATION).SetEase(Ease.OutBack))
            .SetRealTime()
            .OwnedBy(this, TOGGLE_TWEEN);
    }

    private void ReadState() => _isEnabled = Setting.GetValue();

    private void Draw()
    {
        OffBackground.SetActive(!_isEnabled);
        OnBackground?.SetActive(_isEnabled);
        if (TogglePill is not null)
        {
            var position = TogglePill.LocalPosition;
            TogglePill.LocalPosition = new Vector3(_isEnabled ? POSITION_X : -POSITION_X, position.Y, position.Z);
        }
    }
}
