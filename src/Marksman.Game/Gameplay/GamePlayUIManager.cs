using System.Globalization;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The gameplay HUD: relays its buttons and shows what the gameplay manager feeds it.</summary>
public class GamePlayUIManager : Behaviour
{
    public delegate void ButtonDownEvent(SceneObject obj);
    public delegate void ButtonUpEvent(SceneObject obj);
    public delegate void PauseButtonEvent();

    // The levels in which the player can be shot, so the health bar means something.
    static readonly int[] levelsWithHealthBar = [6, 7, 11, 14, 18, 19, 20, 22, 24, 25, 27, 29];

    // The displays may be left out of a scene; what is absent is simply not shown.

    /// <summary>Declared for the scene; nothing writes it.</summary>
    public UiText? healthText;

    /// <summary>Bullets: left in the clip, a slash, the clip size.</summary>
    public UiText? clipText;

    /// <summary>Kills so far, a slash, the level's kill target.</summary>
    public UiText? killCountText;

    /// <summary>Shown only in the levels where the player can be shot.</summary>
    public SceneObject? healthBar;

    /// <summary>Fill of the health bar, 0 to 1.</summary>
    public UiImage? healthBarFiller;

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

    protected override void Start()
    {
        if (healthBar != null && Array.IndexOf(levelsWithHealthBar, SessionManager.currentLevelNumber) >= 0) healthBar.SetActive(true);
    }

    /// <summary>Bound to the pointer-down of the fire, reload and zoom buttons; no click sound, they are held.</summary>
    public void ButtonDown(SceneObject obj) => OnButtonDownHandlers?.Invoke(obj);

    /// <summary>Bound to the pointer-up of the fire, reload and zoom buttons.</summary>
    public void ButtonUp(SceneObject obj) => OnButtonUpHandlers?.Invoke(obj);

    /// <summary>Bound to the pause button.</summary>
    public void pauseButtonAction()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        OnPauseBtnEventHandlers?.Invoke();
    }

    /// <summary>Another window took the focus: the pause button's press without its click, which would only sound once the window is back.</summary>
    public void PauseForFocusLoss()
    {
        Log.Info("The window lost the focus: the level is paused");
        OnPauseBtnEventHandlers?.Invoke();
    }

    /// <summary>Bullets text: remaining bullets, a slash, the clip size.</summary>
    public void updateRemainingBullets(int clipSize, int remainingBullets)
    {
        if (clipText != null)
            clipText.Text = remainingBullets.ToString(CultureInfo.InvariantCulture) + "/" + clipSize.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"Ammo" writes the bullets text, "Kills" the kills text; anything else is ignored.</summary>
    public void UpdateText(string str, string value)
    {
        switch (str)
        {
            case "Ammo":
                if (clipText != null) clipText.Text = value;
                break;
            case "Kills":
                if (killCountText != null) killCountText.Text = value;
                break;
        }
    }

    /// <summary>Fill of the health bar, 0 to 1.</summary>
    public void UpdateHealthFiller(float value)
    {
        if (healthBarFiller != null) healthBarFiller.FillAmount = value;
    }
}
