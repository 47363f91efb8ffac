namespace Glimmer.Platform.Synthesis;

/// <summary>One note of a parsed pattern: where it starts, how many steps it lasts, and its pitch.</summary>
public readonly record struct SequencedNote(int Step, int Steps, float Frequency);
