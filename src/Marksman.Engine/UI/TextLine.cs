namespace Marksman.Engine;

/// <summary>One laid-out line: its characters and its width in canvas units.</summary>
public readonly record struct TextLine(string Text, float Width);
