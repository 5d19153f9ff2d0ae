namespace Marksman.Game;

/// <summary>Rewarded once a rewarded video is available, before it plays.</summary>
public interface RewardedVideoListenrer
{
    void RewardedVideoComplete();
}
