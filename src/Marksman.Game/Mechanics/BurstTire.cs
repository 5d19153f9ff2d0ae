using System.Collections;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// A car's tire that a shot can burst: the car stops and crashes, and either the accident wins the
/// level or the criminal runs or a gang gets out, for the player to finish off.
/// </summary>
public class BurstTire : Behaviour
{
    public delegate void EnemyCarAccident();

    public const string DoorOpenClip = "CriminalCarDoorOpenAnim";
    const float EscapeDelay = 5f;
    const float GangDelay = 2f;

    /// <summary>The car the tire belongs to.</summary>
    public SimpleVehicle? simpleVehicleController;
    /// <summary>The path follower to stop when the tire bursts.</summary>
    public PathFollower? sMToBeStop;
    /// <summary>Plays the crash clip.</summary>
    public AnimationPlayer? animation_;
    public string nameOfAnim = "";
    /// <summary>After the crash a gang comes out of the car.</summary>
    public bool isGang;
    /// <summary>After the crash the criminal leaves the car and runs; wins over <see cref="isGang"/>.</summary>
    public bool isCharacterEscaped;
    /// <summary>Plays the door clip.</summary>
    public AnimationPlayer? carDoorAnim;
    /// <summary>The criminal in the car.</summary>
    public CharacterBehaviour? enemyChar;
    /// <summary>The gang, inactive until released.</summary>
    public SceneObject? gang;

    // Handler list: raised only by this class; internal so the reset hook and tests can see it.
    internal static EnemyCarAccident? OnEnemyCarAccidentHandlers;

    /// <summary>The car crashed with nobody to escape.</summary>
    public static event EnemyCarAccident? OnEnemyCarAccident
    {
        add => OnEnemyCarAccidentHandlers += value;
        remove => OnEnemyCarAccidentHandlers -= value;
    }

    /// <summary>A shot hit this tire.</summary>
    public void HitTire()
    {
        sMToBeStop?.Stop();
        animation_?.Play(nameOfAnim);
        simpleVehicleController?.TurnOffColliders();
        if (isCharacterEscaped || isGang) StartRoutine(nameof(ReleaseCR));
        else OnEnemyCarAccidentHandlers?.Invoke();
    }

    IEnumerator ReleaseCR()
    {
        if (isCharacterEscaped)
        {
            yield return new WaitSeconds(EscapeDelay);
            if (carDoorAnim != null) carDoorAnim.Play(DoorOpenClip);
            if (enemyChar != null) enemyChar.onAlert();
        }
        else
        {
            yield return new WaitSeconds(GangDelay);
            if (enemyChar != null) enemyChar.SceneObject.SetActive(false);
            if (gang != null) gang.SetActive(true);
        }
    }
}
