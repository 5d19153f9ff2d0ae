/*
 * Sends each games service request through KeldAdSdkHelper, picked by a short key, and compares
 * the host's debug log with the expected line. For unlock and submit the line also proves which id
 * and score were passed on.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.Ads;

[Collection("Statics")]
public class KeldAdSdkHelperTests : GameTest
{
    [Theory]
    [InlineData("unlock", "UnlockAchievement () MKSACH000000000002")]
    [InlineData("submit", "SubmitScore () MKSLDB000000000001 42")]
    [InlineData("achievements", "ShowAchievements ()")]
    [InlineData("leaderboards", "ShowLeaderboards ()")]
    public void Games_service_requests_are_logged(string request, string line)
    {
        switch (request)
        {
            // Index 1 has to resolve to the id ending in 2.
            case "unlock": KeldAdSdkHelper.UnlockAchievement(SingleSceneTemplate.Constants.GetAchievementID(1)); break;
            case "submit": KeldAdSdkHelper.SubmitScore(SingleSceneTemplate.Constants.GetLeaderBoardID(), 42); break;
            case "achievements": KeldAdSdkHelper.ShowAchievements(); break;
            case "leaderboards": KeldAdSdkHelper.ShowLeaderboards(); break;
        }

        Assert.Equal([line], host.Log.Messages(LogLevel.Debug));
    }
}
