namespace Marksman.Game;

/// <summary>One resonance of a vowel: its centre, its width and how loud it rings, all in Hz and 0 to 1.</summary>
public readonly record struct Formant(double Centre, double Bandwidth, float Gain);
