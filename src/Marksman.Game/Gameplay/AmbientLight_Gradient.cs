using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The lighting of day or night levels: hemispheric ambient colours and the sky.</summary>
public struct AmbientLight_Gradient
{
    public Color skyColor;
    public Color EquatorColor;
    public Color groundColor;
    public Material? skyBox;
}
