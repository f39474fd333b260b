namespace Gunsmith.Content.Audio;

/// <summary>One note of a loop: when it starts and how long it lasts in beats, its pitch (MIDI number), instrument and loudness.</summary>
public readonly record struct MusicNote(float Beat, float Beats, int Midi, MusicVoice Voice, float Velocity);
