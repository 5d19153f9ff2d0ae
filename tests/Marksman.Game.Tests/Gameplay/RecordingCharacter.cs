namespace Marksman.Game.Tests.Gameplay;

/// <summary>A character of either kind that only counts the alerts it hears.</summary>
sealed class RecordingCharacter : CommonCharacterBehaviour
{
    public int Alerts { get; private set; }

    public override void onAlert() => Alerts++;
}
