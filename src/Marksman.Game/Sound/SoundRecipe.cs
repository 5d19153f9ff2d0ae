namespace Marksman.Game;

/// <summary>How to make one clip: its name, its sample rate and the function that renders its samples.</summary>
internal readonly record struct SoundRecipe(string Name, int Rate, Func<float[]> Render);
