using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// A keyboard action the player may give a key of his own: the input rows it drives (by name), the keys it has
/// out of the box, and the key's preference.
/// </summary>
public sealed record KeyAction(string Caption, string PreferenceKey, string[] Rows, Key[] DefaultKeys);
