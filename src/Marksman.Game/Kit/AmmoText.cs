using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The rig's own ammunition counter beside the HUD's magazine count: the rounds left in the reserve, as
/// "+20". The weapon writes its counts every frame; the text is rebuilt only when they change.
/// </summary>
[UpdateOrder(GameUpdateOrder.Hud)]
public class AmmoText : Behaviour
{
    public UiText label = null!;
    public int bulletsLeft;
    /// <summary>Rounds in the reserve, outside the magazine.</summary>
    public int ammo;
    /// <summary>The weapon is magazine-fed, so a reserve is worth showing.</summary>
    public bool showMags = true;

    int shownAmmo = -1;
    bool shownMags;

    protected override void LateUpdate()
    {
        if (ammo == shownAmmo && showMags == shownMags) return;
        (shownAmmo, shownMags) = (ammo, showMags);
        label.Text = showMags ? "+" + ammo : "";
    }
}
