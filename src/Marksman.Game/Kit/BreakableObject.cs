using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Glass, crates and the like: hit points that, when they run out, break the object into flying pieces.</summary>
public class BreakableObject : Behaviour
{
    const float PieceSpeed = 2.5f;

    public float hitPoints = 50f;
    public int pieceCount = 6;
    /// <summary>Seconds the pieces lie around before they are removed.</summary>
    public float pieceLifetime = 4f;

    /// <summary>Takes the damage off the hit points; the hit that empties them breaks the object. A broken object ignores hits.</summary>
    public void ApplyDamage(float damage)
    {
        if (hitPoints <= 0f) return;
        hitPoints -= damage;
        if (hitPoints <= 0f) Break();
    }

    void Break()
    {
        hitPoints = 0f;
        var collider = GetComponent<Collider>();
        var bounds = collider != null ? collider.Bounds : new Bounds(Transform.Position, new Vector3(0.25f));
        var renderer = SceneObject.GetComponentInChildren<MeshRenderer>();
        var color = renderer?.Material?.Color ?? Color.Gray;
        SoundManager.PlayFX(SoundManager.FX.GlassBreak);
        KitEffects.ScatterPieces(bounds.Center, bounds.Size, color, pieceCount, PieceSpeed, pieceLifetime);
        SceneObject.SetActive(false);
    }
}
