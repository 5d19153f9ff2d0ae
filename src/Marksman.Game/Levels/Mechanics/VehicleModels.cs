/*
 * Turns a level file's model name into a built vehicle rig, choosing the paint from the file's
 * colour or the model's own default.
 */
namespace Marksman.Game;

/// <summary>The vehicle models a level file can use, by the names the file uses.</summary>
public static class VehicleModels
{
    public const string Car = "car";
    public const string Cab = "cab";
    public const string PrisonVan = "prisonVan";

    public static readonly IReadOnlyList<string> Names = [Car, Cab, PrisonVan];

    /// <summary>
    /// An unlisted name builds the plain car instead of failing; the prison van takes no colour.
    /// </summary>
    public static VehicleRig Build(string model, Marksman.Engine.SceneObject parent, string name, string? color) => model switch
    {
        Cab => CarModel.Build(parent, name, Paint(color, "#E8B51A"), cab: true),
        PrisonVan => PrisonVanModel.Build(parent, name),
        _ => CarModel.Build(parent, name, Paint(color, "#2B2F36")),
    };

    static Marksman.Engine.Color Paint(string? color, string fallback) => Marksman.Engine.Color.FromHex(color ?? fallback);
}
