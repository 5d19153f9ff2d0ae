namespace Marksman.Game;

/// <summary>What the objective screen shows for the current level.</summary>
public class ObjectiveScreenModel
{
    public string objectiveTxt = "";
    public int rewardXP;
    public int coins;
}
