using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The gameplay HUD: relays its buttons and shows what the gameplay manager feeds it.</summary>
/// <remarks>The texts, the health bar and the button bindings are added with the HUD widgets.</remarks>
public class GamePlayUIManager : Behaviour
{
    public delegate void ButtonDownEvent(SceneObject obj);
    public delegate void ButtonUpEvent(SceneObject obj);
    public delegate void PauseButtonEvent();

    /// <summary>Shown when the player's health reaches 0.</summary>
    public SceneObject bloodImage = null!;

    /// <summary>The cracked-glass overlay shown when the player dies; may be absent.</summary>
    public SceneObject? mirrorImage;

    /// <summary>The revive offer.</summary>
    public SceneObject reviveObject = null!;

    // Handler lists: raised only by this class; internal so the reset hook and tests can see them.
    internal static ButtonDownEvent? OnButtonDownHandlers;
    internal static ButtonUpEvent? OnButtonUpHandlers;
    internal static PauseButtonEvent? OnPauseBtnEventHandlers;

    /// <summary>A HUD button (fire, reload, zoom) went down; the argument is its scene object.</summary>
    public static event ButtonDownEvent? OnButtonDown
    {
        add => OnButtonDownHandlers += value;
        remove => OnButtonDownHandlers -= value;
    }

    /// <summary>A HUD button went up.</summary>
    public static event ButtonUpEvent? OnButtonUp
    {
        add => OnButtonUpHandlers += value;
        remove => OnButtonUpHandlers -= value;
    }

    /// <summary>The pause button was pressed.</summary>
    public static event PauseButtonEvent? OnPauseBtnEvent
    {
        add => OnPauseBtnEventHandlers += value;
        remove => OnPauseBtnEventHandlers -= value;
    }

    /// <summary>Bullets text: remaining bullets, a slash, the clip size.</summary>
    public void updateRemainingBullets(int clipSize, int remainingBullets)
    {
    }

    /// <summary>"Ammo" writes the bullets text, "Kills" the kills text; anything else is ignored.</summary>
    public void UpdateText(string str, string value)
    {
    }

    /// <summary>Fill of the health bar, 0 to 1.</summary>
    public void UpdateHealthFiller(float value)
    {
    }
}
