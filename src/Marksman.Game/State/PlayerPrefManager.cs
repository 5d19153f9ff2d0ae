using System.Globalization;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>The per-rifle upgrade key: the prefix followed by the plain decimal store index.</summary>
public static class PlayerPrefManager
{
    public static int getUpdateIndexOfWeapon(int weaponIndex) =>
        Preferences.GetInt(UpgradeKey(weaponIndex), 0);

    public static void saveUpdateIndexOfWeapon(int weaponIndex) =>
        Progress.SetInt(UpgradeKey(weaponIndex), 1);

    static string UpgradeKey(int weaponIndex) =>
        Constants.KEY_UPGRADE_INDEX_WEAPON + weaponIndex.ToString(CultureInfo.InvariantCulture);
}
