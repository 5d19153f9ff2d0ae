/*
 * Turns the lines and particles of a render plan into textured quads in rlgl's batch. Draw sets
 * the GL state, emits the lines and then the particles in plan order without sorting them, and
 * puts the state back. Lines turn each segment towards the eye, while particles share the camera's
 * right and up axes. Both work in engine space until Vertex flips Z.
 */
using System.Numerics;
using Marksman.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Marksman.Engine.Color;
using RaylibBlend = Raylib_cs.BlendMode;

namespace Marksman.Raylib;

/// <summary>
/// Lines and particles as camera-facing quads through raylib's batch: one soft round sprite texture for all of them
/// (lines sample its solid centre), so each blending mode costs one draw call. Draw inside a camera, after the meshes.
/// </summary>
public sealed class Billboards : IDisposable
{
    private const int SpriteSize = 64;
    /// <summary>
    /// Made with the object, so the window must exist before a Billboards is constructed.
    /// </summary>
    private readonly Texture2D _sprite = MakeSoftSprite();

    /// <summary>False when there was nothing to draw.</summary>
    public bool Draw(RenderPlan plan)
    {
        if (plan.Lines.Count == 0 && plan.EmitterCount == 0)
        {
            return false;
        }

        // Vertices queued earlier must go out before the state changes, or they would be drawn
        // with it. Without depth writes the quads are still hidden by nearer meshes but do not cut
        // holes in one another.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var eye = plan.Position;
        for (var i = 0; i < plan.Lines.Count; i++)
        {
            DrawLine(plan.Lines[i], eye);
        }

        var right = Vector3.Transform(Vector3.UnitX, plan.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, plan.Rotation);
        for (var i = 0; i < plan.EmitterCount; i++)
        {
            DrawParticles(plan.EmitterAt(i), right, up);
        }

        // The queued quads need the state set above, so they are sent before it is restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(RaylibBlend.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return true;
    }

    public void Dispose() => UnloadTexture(_sprite);

    private void DrawLine(LineRenderer line, Vector3 eye)
    {
        UseBlending(line.Material.Blending);
        var tint = line.Material.DrawColor;
        var points = line.Positions;
        // Only the points go through this matrix; the width is applied afterwards, so the
        // transform's scale does not reach it here.
        var toWorld = line.UseWorldSpace ? Matrix4x4.Identity : line.Transform.LocalToWorldMatrix;
        var last = points.Length - 1;
        // Read before the loop, so a line needs at least one position; with exactly one, no quad
        // is emitted.
        var a = Vector3.Transform(points[0], toWorld);
        Rlgl.SetTexture(_sprite.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        for (var i = 0; i < last; i++)
        {
            var b = Vector3.Transform(points[i + 1], toWorld);
            var along = b - a;
            // Perpendicular to both the segment and the sight line, so the ribbon shows its broad
            // side. From (0, 0, 5) to (1, 0, 5) with the eye at the origin it is (0, 5, 0). It
            // vanishes when the segment has no length or points at the eye, and such a segment is
            // skipped because it cannot be normalized.
            var side = Vector3.Cross(along, eye - a);
            if (side.LengthSquared() > 1e-12f)
            {
                side = Vector3.Normalize(side) * 0.5f;
                // Progress counts points, not distance: with five points the second segment runs
                // from 0.25 to 0.5. The casts prevent integer division.
                float t0 = (float)i / last, t1 = (float)(i + 1) / last;
                var sideA = side * line.WidthAt(t0);
                var sideB = side * line.WidthAt(t1);
                var colorA = Times(line.ColorAt(t0), tint);
                var colorB = Times(line.ColorAt(t1), tint);
                Vertex(a - sideA, colorA, 0.5f, 0.5f);
                Vertex(a + sideA, colorA, 0.5f, 0.5f);
                Vertex(b + sideB, colorB, 0.5f, 0.5f);
                Vertex(b - sideB, colorB, 0.5f, 0.5f);
            }

            // Also done after a skipped segment, so that the next one starts at the right point.
            a = b;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawParticles(ParticleEmitter emitter, Vector3 right, Vector3 up)
    {
        UseBlending(emitter.Material.Blending);
        Rlgl.SetTexture(_sprite.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (ref readonly var p in emitter.Particles)
        {
            // Half the size goes each way from the centre: size 0.4 gives corners 0.2 out along
            // both axes. The particle position is used as it is, so it must already be in world
            // space.
            var half = emitter.SizeOf(p) * 0.5f;
            var r = right * half;
            var u = up * half;
            var color = emitter.ColorOf(p);
            Vertex(p.Position - r + u, color, 0f, 0f);
            Vertex(p.Position - r - u, color, 0f, 1f);
            Vertex(p.Position + r - u, color, 1f, 1f);
            Vertex(p.Position + r + u, color, 1f, 0f);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Rlgl flushes its queue when the mode really changes, so neighbours with the same blending
    /// stay in one batch while alternating ones split it.
    /// </summary>
    private static void UseBlending(Blending blending) =>
        Rlgl.SetBlendMode(blending == Blending.Additive ? RaylibBlend.Additive : RaylibBlend.Alpha);

    /// <summary>
    /// Rlgl stamps the current colour and texture coordinate on a vertex as it is added, so both
    /// must be set before the position. Negating Z mirrors the quads, which does no harm while
    /// culling is off.
    /// </summary>
    private static void Vertex(Vector3 enginePosition, EngineColor color, float u, float v)
    {
        var c = color.ToRaylib();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(enginePosition.X, enginePosition.Y, -enginePosition.Z);
    }

    private static EngineColor Times(EngineColor a, EngineColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>White with an alpha that falls smoothly from the centre to nothing at the rim.</summary>
    private static unsafe Texture2D MakeSoftSprite()
    {
        var image = GenImageColor(SpriteSize, SpriteSize, Raylib_cs.Color.Blank);
        var pixels = (Raylib_cs.Color*)image.Data;
        const float radius = SpriteSize * 0.5f;
        for (var y = 0; y < SpriteSize; y++)
        {
            for (var x = 0; x < SpriteSize; x++)
            {
                var dx = (x + 0.5f - radius) / radius;
                var dy = (y + 0.5f - radius) / radius;
                // At the four centre texels the alpha rounds to 255, which makes lines solid. In a
                // corner the sum is about 1.94; without the clamp, squaring the negative result
                // would make the corner visible again.
                var fade = Math.Clamp(1f - (dx * dx + dy * dy), 0f, 1f);
                pixels[y * SpriteSize + x] = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round(255f * fade * fade));
            }
        }

        // The pixels are on the GPU after this call, so the image can be freed.
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
