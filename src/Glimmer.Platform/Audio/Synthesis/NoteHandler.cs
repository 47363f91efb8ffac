namespace Glimmer.Platform.Synthesis;

/// <summary>
/// Sounds one sequenced note: <paramref name="time"/> and <paramref name="seconds"/> are its start and held
/// length; <paramref name="step"/> is its position in the whole run, for accents on the beat.
/// </summary>
public delegate void NoteHandler(float time, float seconds, float frequency, int step);
