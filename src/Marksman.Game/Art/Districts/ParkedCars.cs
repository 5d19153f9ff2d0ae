using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Cars parked along kerbs and in car parks: a body, a glazed cabin and four wheels; the body stops shots.</summary>
internal static class ParkedCars
{
    static readonly Mesh wheel = Primitives.Cylinder(0.5f, 1f, 8);

    public static void Car(DistrictKit kit, Vector3 foot, float yaw, bool van = false)
    {
        var car = kit.Group(van ? "Parked van" : "Parked car", foot, yaw);
        var paint = van ? DistrictPalette.Signs[4] : kit.Pick(DistrictPalette.CarPaints);
        float length = van ? 5f : 4.2f;
        kit.Box(car, "Body", new Vector3(0f, 0.65f, 0f), new Vector3(1.8f, 0.75f, length), paint);
        if (van) kit.Box(car, "Box", new Vector3(0f, 1.55f, -0.5f), new Vector3(1.8f, 1.1f, 3.8f), paint);
        else kit.Box(car, "Cabin", new Vector3(0f, 1.3f, -0.2f), new Vector3(1.6f, 0.6f, 2.1f), DistrictPalette.Glass);
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                kit.Shape(car, "Wheel", wheel, DistrictPalette.Tyre, new Vector3(sx * 0.85f, 0.33f, sz * length * 0.32f), new Vector3(0.66f, 0.25f, 0.66f), new Vector3(0f, 0f, 90f));
    }

    /// <summary>Cars nose to tail along a kerb, some bays left empty.</summary>
    public static void Kerbside(DistrictKit kit, Vector3 from, Vector3 to, double gapChance = 0.35)
    {
        var along = to - from;
        float yaw = DistrictKit.Facing(along);
        int count = (int)(along.Length() / 6f);
        for (int i = 0; i < count; i++)
            if (kit.Random.NextDouble() >= gapChance) Car(kit, Vector3.Lerp(from, to, (i + 0.5f) / count), yaw);
    }
}
