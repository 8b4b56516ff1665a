namespace Sounds;

/// <summary>A sound as authored: its asset name, which may carry an extension; the part before the first '.' is its id.</summary>
public sealed record SoundReference(string AudioClip)
{
    public string Clip
    {
        get
        {
            var dot = AudioClip.IndexOf('.');
            return dot < 0 ? AudioClip : AudioClip[..dot];
        }
    }

    public static implicit operator string(SoundReference reference) => reference.Clip;

    public override string ToString() => Clip;
}
