using System.Globalization;
using Engine.UI;

namespace Corvane.ApplicationBase;

/// <summary>The loading screen's bar and its percentage label.</summary>
public sealed class LoadingProgressBar
{
    public LoadingProgressBar(Image slider, Text progressText)
    {
        Slider = slider;
        ProgressText = progressText;
    }

    /// <summary>The filled part of the bar.</summary>
    public Image Slider { get; }

    public Text ProgressText { get; }

    /// <summary>Fills the bar to <paramref name="value"/> (clamped to 0..1) and labels it with the whole percent reached.</summary>
    public void SetFillAmount(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        Slider.FillAmount = value;
        // The whole percent reached: 0.999 reads 99%, never a rounded-up 100% before the load is done.
        ProgressText.Value = ((int)(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
