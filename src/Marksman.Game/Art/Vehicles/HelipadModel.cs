/*
 * Lays a landing pad out of thin stacked slabs under one unscaled object, which takes a world
 * position and a yaw in degrees and carries the collider.
 */
using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.VehicleParts;

namespace Marksman.Game;

/// <summary>A square landing pad with its ring and H, lying on the ground or a roof.</summary>
public static class HelipadModel
{
    static readonly Material deck = new("Pad deck", Color.FromHex("#3C4046"));
    static readonly Material marking = new("Pad marking", Color.FromHex("#F2C230"));
    static readonly Material letter = new("Pad letter", Color.FromHex("#F4F4F0"));

    public static SceneObject Build(SceneObject parent, Vector3 position, float yaw)
    {
        var pad = new SceneObject("Helipad", parent);
        pad.Transform.Position = position;
        pad.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Part(pad, "Deck", Box, deck, new Vector3(0f, 0.05f, 0f), new Vector3(12f, 0.1f, 12f)).IsStatic = true;
        // Heights grow by small steps so that no two colours share a surface: the deck ends at
        // 0.1, the ring at 0.11, the inner disc at 0.115 and the letter at 0.125. The
        // deck-coloured disc hides the ring's middle and leaves a band (9 - 8.2) / 2 = 0.4 wide.
        Part(pad, "Ring", Cylinder, marking, new Vector3(0f, 0.105f, 0f), new Vector3(9f, 0.01f, 9f)).IsStatic = true;
        Part(pad, "Ring inside", Cylinder, deck, new Vector3(0f, 0.11f, 0f), new Vector3(8.2f, 0.01f, 8.2f)).IsStatic = true;
        foreach (float x in new[] { -1.1f, 1.1f })
            Part(pad, "H side", Box, letter, new Vector3(x, 0.12f, 0f), new Vector3(0.5f, 0.01f, 3.4f)).IsStatic = true;
        // At 1.8 wide the bar reaches 0.05 into both uprights, whose inner edges are at 0.85, so
        // no gap shows.
        Part(pad, "H bar", Box, letter, new Vector3(0f, 0.12f, 0f), new Vector3(1.8f, 0.01f, 0.5f)).IsStatic = true;
        pad.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.05f, 0f), Size = new Vector3(12f, 0.1f, 12f) });
        return pad;
    }
}
