using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Enter in the more-coins dialog watches its video, as its button does.</summary>
public sealed class CoinDialogKeys : Behaviour
{
    public KeldAdSdkHelper adHelper = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Enter) && !AdNetwork.Current.IsShowingVideo) adHelper.WatchVideoButtonClicked(0);
    }
}
