namespace Marksman.Engine;

/// <summary>Something with an opacity that a tween can fade (a UI image, a text).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
