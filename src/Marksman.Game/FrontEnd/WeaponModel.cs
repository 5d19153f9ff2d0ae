/*
 * Holds the plain data of one rifle and of its upgrade levels. A weapon keeps an array of
 * attribute sets, one for each level, and can print itself with all of them as text. Attribute
 * sets can be added together to total several levels. Nothing here checks values, so whoever fills
 * in the data is responsible for its ranges.
 */
using System.Globalization;

namespace SingleSceneTemplate;

/// <summary>Types of the data-driven rifle catalogue (<see cref="EconomyManager._weaponsEconomyModels"/>).</summary>
public static class WeaponModel
{
    public class Weapon
    {
        public string id = "";
        public string name = "";
        public string description = "";

        /// <summary>One entry per upgrade level; the index is the level.</summary>
        public Attributes[] weaponAtributes = [];

        public override string ToString() =>
            "ID : " + id + "\nName : " + name + "\nDescription : " + description + "\n" + AttributesText() + "\n";

        /// <summary>
        /// Levels are listed in index order, separated by semicolons; a weapon without levels gives
        /// "[]". A null array or a null entry throws, so both must be filled before printing.
        /// </summary>
        string AttributesText()
        {
            var levels = new string[weaponAtributes.Length];
            for (int i = 0; i < levels.Length; i++)
            {
                var a = weaponAtributes[i];
                // The invariant culture keeps the point as decimal sign on every system. A zoom of
                // 2.5 would otherwise print as "2,5" under some locales and blur with the commas
                // between the values.
                levels[i] = string.Create(CultureInfo.InvariantCulture,
                    $"zoom {a.zoom}, range {a.range}, fire rate {a.fireRate}, clip {a.clipSize}, price {a.price}");
            }
            return "[" + string.Join("; ", levels) + "]";
        }
    }

    /// <summary>
    /// A reference type, so two weapons given the same instance share its values. Adding makes a
    /// new object and leaves both operands as they were: prices 100 and 50 give a third set with
    /// 150.
    /// </summary>
    public class Attributes
    {
        public float zoom;
        public float range;
        public float fireRate;
        public float clipSize;
        public int price;

        /// <summary>
        /// Has to be written out because the other constructor suppresses the default one, and the
        /// addition below creates its result through it.
        /// </summary>
        public Attributes()
        {
        }

        public Attributes(float zoom, float range, float fireRate, float clipSize, int price)
        {
            this.zoom = zoom;
            this.range = range;
            this.fireRate = fireRate;
            this.clipSize = clipSize;
            this.price = price;
        }

        /// <summary>
        /// Read-only views of the fields; they follow later changes to the fields, since nothing is
        /// copied.
        /// </summary>
        public float ZOOM => zoom;
        public float RANGE => range;
        public float FIRERATE => fireRate;
        public float CLIPSIZE => clipSize;
        public int PRICE => price;

        // Upgrades stack zoom, clip and price; range and fire rate are not summed and come out 0.
        public static Attributes operator +(Attributes b, Attributes c) => new()
        {
            zoom = b.zoom + c.zoom,
            clipSize = b.clipSize + c.clipSize,
            price = b.price + c.price,
        };
    }
}
