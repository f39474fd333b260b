namespace Gunsmith.Content.Audio;

/// <summary>The instruments of the menu music, each a small synthesis recipe.</summary>
public enum MusicVoice
{
    /// <summary>Round bass: a sine with a little second harmonic, plucked.</summary>
    Bass,
    /// <summary>Guitar-like stab: a few decaying harmonics.</summary>
    Pluck,
    /// <summary>Soft chord pad: three detuned sines with slow attack and release.</summary>
    Pad,
    /// <summary>Glassy bell: a sine and an inharmonic partial, long decay.</summary>
    Bell,
    /// <summary>Closed hi-hat: a short burst of bright noise.</summary>
    Hat,
    /// <summary>Kick drum: a sine whose pitch drops fast.</summary>
    Kick,
}
