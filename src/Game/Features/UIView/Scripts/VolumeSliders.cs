using Engine.UI;
using Sounds;

namespace UI;

/// <summary>
/// The music and sound volume sliders of a settings layout ("MusicVolume" and "SoundVolume", each with its "Fill"
/// and "Handle"), bound to the player's stored volumes: moving one sets its volume at once.
/// </summary>
public sealed class VolumeSliders
{
    private VolumeSliders(Slider music, Slider sound)
    {
        Music = music;
        Sound = sound;
    }

    public Slider Music { get; }

    public Slider Sound { get; }

    /// <summary>Finds the two sliders in <paramref name="widgets"/> and makes them sliders.</summary>
    /// <exception cref="Engine.Content.ContentException">A part of them is missing from the layout.</exception>
    public static VolumeSliders Find(ViewWidgets widgets) => new(Volume(widgets, "MusicVolume"), Volume(widgets, "SoundVolume"));

    /// <summary>Shows the stored volumes and follows the sliders; a world without sound settings (a view tried on its own) hides their rows.</summary>
    public void Bind(SoundSettings? settings)
    {
        Music.Transform.Parent!.GameObject.SetActive(settings is not null);
        Sound.Transform.Parent!.GameObject.SetActive(settings is not null);
        if (settings is null)
        {
            return;
        }
        Music.Value = settings.MusicVolume;
        Sound.Value = settings.SoundVolume;
        Music.ValueChanged += settings.SetMusicVolume;
        Sound.ValueChanged += settings.SetSoundVolume;
    }

    private static Slider Volume(ViewWidgets widgets, string name)
    {
        var slider = widgets.Object(name).AddComponent<Slider>();
        slider.Fill = widgets.Get<Image>(name + "Fill");
        slider.Handle = widgets.Object(name + "Handle").GetComponent<RectTransform>();
        return slider;
    }
}
