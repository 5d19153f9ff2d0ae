using Marksman.Engine;

namespace Marksman.Game;

// Weapon shading: the model darkens while something stands between the camera and the sun.
public partial class WeaponBehavior
{
    const float ShadeEasing = 5f;

    /// <summary>Darken the model while the sun is blocked.</summary>
    public bool shadeWeapon;
    /// <summary>shaded is set from outside instead of by a line cast.</summary>
    public bool manualShadingMode;
    public bool shaded;
    /// <summary>The sun object, taken from the weapon switcher; may be absent.</summary>
    public Transform? sunLightObj;
    public System.Numerics.Vector3 litPos;
    /// <summary>A renderer of the model left out of shading; may be absent.</summary>
    public MeshRenderer? ignoreMeshShading;
    public MeshRenderer[] meshRenderers = [];
    /// <summary>Scratch array of the materials found while collecting them.</summary>
    public Material?[] tempWeapMaterials = [];
    /// <summary>Materials of the model whose "_Color" is shaded.</summary>
    public List<Material> materialList = new();
    public float updateInterval = 0.25f;
    public float lastUpdate;
    public Color shadeColor;
    public Color smoothedColor = Color.White;

    // The materials' own colours: shading multiplies them, as the main colour is the surface's whole colour here.
    readonly List<Color> baseColors = new();

    void CollectShadedMaterials()
    {
        materialList.Clear();
        baseColors.Clear();
        if (weaponMesh == null) return;
        meshRenderers = weaponMesh.GetComponentsInChildren<MeshRenderer>().ToArray();
        tempWeapMaterials = new Material?[meshRenderers.Length];
        for (int i = 0; i < meshRenderers.Length; i++)
        {
            var renderer = meshRenderers[i];
            if (renderer == ignoreMeshShading || renderer.Material == null) continue;
            // Models share their materials; a shaded weapon darkens copies of its own.
            if (shadeWeapon) renderer.Material = renderer.Material.Clone();
            tempWeapMaterials[i] = renderer.Material;
        }
        foreach (var material in tempWeapMaterials)
        {
            if (material == null) continue;
            materialList.Add(material);
            baseColors.Add(material.Color);
        }
    }

    void ShadeWeapon()
    {
        bool shading = shadeWeapon && sunLightObj != null;
        if (shading && Time.GameTime - lastUpdate > updateInterval)
        {
            lastUpdate = Time.GameTime;
            litPos = mainCamTransform.Position - 0.25f * mainCamTransform.Up;
            if (!manualShadingMode) shaded = Physics.Linecast(litPos, sunLightObj!.Position, out _, bulletMask);
        }
        if (!shading) shaded = false;
        if (shaded && smoothedColor.R <= shadeColor.R) return;
        var target = shaded ? shadeColor : Color.White;
        if (smoothedColor == target) return;
        var eased = Color.Lerp(smoothedColor, target, MathF.Min(1f, Time.SmoothDeltaTime * ShadeEasing));
        // Snap the last step, so a settled model stops being written every frame.
        smoothedColor = MathF.Abs(eased.R - target.R) < 0.002f ? target : eased;
        for (int i = 0; i < materialList.Count; i++)
        {
            var own = baseColors[i];
            materialList[i].SetColor(Material.MainColor, new Color(own.R * smoothedColor.R, own.G * smoothedColor.G, own.B * smoothedColor.B, own.A));
        }
    }
}
