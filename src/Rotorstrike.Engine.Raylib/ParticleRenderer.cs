/*
 * Turns each visible emitter's particles into textured quads through Raylib's immediate-mode
 * batch. Draw takes the camera's right and up axes once and hands them to DrawEmitter, which spans
 * every quad with them. The sprite is built with the object, so construction needs an open window,
 * and Dispose must run before that window closes. Blending, matrices and viewport are left to the
 * caller, which must set them before Draw.
 */
using System.Numerics;
using Raylib_cs;
using Rotorstrike.Engine.Graphics.Particles;
using Camera = Rotorstrike.Engine.Graphics.Camera;
using RL = Raylib_cs.Raylib;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// Draws emitters as camera-facing quads of one soft round sprite, one batch per emitter,
/// alpha-blended after opaque geometry without writing depth (so overlapping puffs need no sorting).
/// </summary>
internal sealed unsafe class ParticleRenderer : IDisposable
{
    private const int SpriteSize = 32;

    private readonly Texture2D _sprite = MakeSoftDot();

    /// <summary>Returns the number of particles drawn.</summary>
    public int Draw(List<ParticleEmitter> emitters, Camera camera, in CameraView view)
    {
        int drawn = 0;
        var rotation = camera.Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        bool any = false;
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (emitter.ParticleCount == 0 || !camera.SeesLayer(emitter.GameObject.Layer)) continue;
            if (!any)
            {
                // Rlgl batches vertices, so what is already queued must be sent before the state
                // changes, or it would be drawn without culling and depth writes.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableBackfaceCulling();
                Rlgl.DisableDepthMask();
                any = true;
            }
            DrawEmitter(emitter, right, up);
            drawn += emitter.ParticleCount;
        }
        if (!any) return 0;
        // Sends the queued quads while depth writes are still off; restoring the state first would
        // apply it to them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return drawn;
    }

    private void DrawEmitter(ParticleEmitter emitter, Vector3 right, Vector3 up)
    {
        var particles = emitter.Particles;
        var toWorld = emitter.SimulationToWorld;
        bool local = emitter.Space == ParticleSpace.Local;
        // Four vertices per quad; a batch without room for them is sent first.
        Rlgl.CheckRenderBatchLimit(particles.Length * 4);
        Rlgl.SetTexture(_sprite.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            // Only the centre goes through the matrix, so an emitter's scale moves local particles
            // apart without enlarging them.
            var centre = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            float half = p.Size * 0.5f;
            var r = right * half;
            var u = up * half;
            Rlgl.Color4ub(p.Color.R, p.Color.G, p.Color.B, p.Color.A);
            Corner(centre - r + u, 0f, 0f);
            Corner(centre - r - u, 0f, 1f);
            Corner(centre + r - u, 1f, 1f);
            Corner(centre + r + u, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>A white disc whose alpha falls off smoothly to the rim.</summary>
    private static Texture2D MakeSoftDot()
    {
        var image = new Image
        {
            Width = SpriteSize,
            Height = SpriteSize,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Data = RL.MemAlloc(SpriteSize * SpriteSize * 4),
        };
        var pixels = (byte*)image.Data;
        float centre = (SpriteSize - 1) * 0.5f;
        for (int y = 0; y < SpriteSize; y++)
            for (int x = 0; x < SpriteSize; x++)
            {
                // Distance in units of 16 pixels from the middle at 15.5: a corner pixel gets
                // about 1.37, which clamps to a fall of 0.
                float d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (SpriteSize * 0.5f);
                float fall = Math.Clamp(1f - d, 0f, 1f);
                byte* px = pixels + (y * SpriteSize + x) * 4;
                px[0] = px[1] = px[2] = 255;
                // Smoothstep, flat at both ends: a fall of 0.5 gives 0.25 * 2 * 255, stored as
                // 127.
                px[3] = (byte)(fall * fall * (3f - 2f * fall) * 255f);
            }
        var texture = RL.LoadTextureFromImage(image);
        // Frees the pixel memory allocated above; the texture keeps its own copy on the GPU.
        RL.UnloadImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose() => RL.UnloadTexture(_sprite);
}
