using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The fake-loading panel with its banner and native advert.</summary>
/// <remarks>Opening, the continue button and closing are added with the fake-loading adverts.</remarks>
public class FakeLoadingAdHandler : Behaviour
{
    /// <summary>Set by the opener; runs each time the panel closes.</summary>
    public Action? previousAds_Function;
}
