namespace Marksman.Engine;

/// <summary>Everything of a text, beyond its box and colours, that decides how it draws.</summary>
public readonly record struct UiTextLook(string Text, float FontSize, bool Bold, bool Wrap, TextAlignment Alignment);
