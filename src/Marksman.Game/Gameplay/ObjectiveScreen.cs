using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The objective shown before play; its start button relays to the gameplay manager.</summary>
/// <remarks>The texts and the start button are added with the in-level screens.</remarks>
public class ObjectiveScreen : Behaviour
{
    /// <summary>Filled by the gameplay manager before the screen is shown.</summary>
    public ObjectiveScreenModel _dataModel = new();
}
