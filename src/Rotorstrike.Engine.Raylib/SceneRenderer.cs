using System.Numerics;
using Raylib_cs;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Graphics.Particles;
using Rotorstrike.Engine.Runtime;
using EngineCamera = Rotorstrike.Engine.Graphics.Camera;
using RL = Raylib_cs.Raylib;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// Draws what the open scene holds: every enabled camera in depth order (render-target cameras
/// into their textures first), each clearing its area, then merged scenery, the other mesh
/// renderers and the particles of the layers it sees.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFaceFront = 0;
    private const int CullFaceBack = 1;
    /// <summary>The ground's place in the scenery's order: after every patch, however far.</summary>
    private const float GroundOrder = float.MaxValue;

    /// <summary>Scenery triangles sent between flushes: enough that a flush's own cost stays small.</summary>
    private const int TrianglesPerFlush = 4000;

    private static readonly Vector3 FallbackSunDirection = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));
    /// <summary>Only opens Raylib's 3D mode; the real matrices are set right after.</summary>
    private static readonly Camera3D ModeCamera = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);

    private readonly GameHost _host;
    private readonly GpuMeshCache _meshes;
    private readonly StaticScenery _scenery;
    private readonly LitShader _shader = new();
    private readonly SceneryShader _sceneryShader = new();
    private readonly ParticleRenderer _particles = new();
    private readonly RenderTargetCache _targets = new();
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<ParticleEmitter> _emitters = [];
    private readonly List<VisibleChunk> _visible = [];
    private readonly Material _material;
    private DirectionalLight? _sun;
    private bool _plain;

    /// <summary>What the last <see cref="Draw"/> sent.</summary>
    public DrawCounts Counts { get; } = new();

    /// <summary>Needs the window open; the scenery comes from <see cref="PrepareScenery"/>, which does not.</summary>
    public SceneRenderer(GameHost host, StaticScenery scenery)
    {
        _host = host;
        _scenery = scenery;
        _meshes = scenery.Meshes;
        _material = RL.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        host.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>Merges the open scene's static meshes; plain CPU work, so it may run while the window opens.</summary>
    public static StaticScenery PrepareScenery(GameHost host)
    {
        var scenery = new StaticScenery(new GpuMeshCache());
        scenery.Rebuild(host.Lifecycle.Components);
        return scenery;
    }

    public Texture2D? GetRenderTexture(RenderTarget target) => _targets.GetDrawn(target);

    /// <summary>
    /// Draws every camera; call between BeginDrawing and the UI. <paramref name="plain"/> draws the
    /// scenery without its shortcuts (every chunk and run sent, in the order they were merged), the
    /// picture the shortcuts must not change.
    /// </summary>
    public void Draw(int screenWidth, int screenHeight, bool plain = false)
    {
        _plain = plain;
        Counts.Clear();
        Collect();
        _scenery.Refresh();
        SetSun();
        var cameras = _host.Cameras.InDepthOrder;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.Target == null || !camera.IsActiveAndEnabled) continue;
            var texture = _targets.GetForDrawing(camera.Target);
            RL.BeginTextureMode(texture);
            DrawCamera(camera, 0, 0, texture.Texture.Width, texture.Texture.Height, texture.Texture.Height);
            RL.EndTextureMode();
        }
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.Target != null || !camera.IsActiveAndEnabled) continue;
            var vp = camera.Viewport;
            int x = (int)MathF.Round(vp.X * screenWidth);
            int y = (int)MathF.Round(vp.Y * screenHeight);
            int w = (int)MathF.Round(vp.Z * screenWidth);
            int h = (int)MathF.Round(vp.W * screenHeight);
            if (w <= 0 || h <= 0) continue;
            DrawCamera(camera, x, y, w, h, screenHeight);
        }
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        _meshes.EndFrame();
    }

    /// <summary>The area is in OpenGL pixels (origin bottom left) of a framebuffer of the given height.</summary>
    private void DrawCamera(EngineCamera camera, int x, int y, int w, int h, int framebufferHeight)
    {
        ClearArea(camera, x, framebufferHeight - y - h, w, h);
        var view = new CameraView(camera, w / (float)h);
        RL.BeginMode3D(ModeCamera);
        Rlgl.Viewport(x, y, w, h);
        SetMatrices(view);
        Rlgl.SetCullFace(CullFaceFront);
        var fog = ToVector(camera.ClearColor);
        _shader.Light.SetView(view.Position, view.Forward, fog, view.Far * camera.FogStartFraction, view.Far);
        _sceneryShader.Light.SetView(view.Position, view.Forward, fog, view.Far * camera.FogStartFraction, view.Far);
        // Opaque geometry needs no blending, and a software renderer pays for it on every pixel.
        Rlgl.DisableColorBlend();
        // Moving things first: they are near the player and hide scenery behind them.
        DrawRenderers(camera, view);
        // Nearby things cover much of the screen with few triangles: let them fill while the scenery is sent.
        NativeGl.Flush();
        DrawScenery(camera, view);
        if (camera.Clear == CameraClear.Sky) DrawSkyBehind(camera, view);
        Rlgl.EnableColorBlend();
        Counts.Particles += _particles.Draw(_emitters, camera, view);
        RL.EndMode3D();
        Rlgl.SetCullFace(CullFaceBack);
    }

    /// <summary>Clears the camera's rectangle, given in Raylib's top-left screen coordinates.</summary>
    private static void ClearArea(EngineCamera camera, int x, int top, int w, int h)
    {
        if (camera.Clear == CameraClear.Nothing) return;
        RL.BeginScissorMode(x, top, w, h);
        var horizon = ToColor(camera.ClearColor);
        switch (camera.Clear)
        {
            // The sky's gradient comes after the opaque geometry (DrawSkyBehind).
            case CameraClear.Sky:
            case CameraClear.SolidColor:
                NativeGl.ClearColorAndDepth(horizon);
                break;
            default:
                NativeGl.ClearDepth();
                break;
        }
        RL.EndScissorMode();
    }

    private static void SetMatrices(in CameraView view)
    {
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
    }

    /// <summary>
    /// The sky's gradient, zenith at the top of the view to the horizon colour at the bottom, as
    /// one quad on the far plane drawn after the opaque geometry: the depth test leaves only the
    /// pixels nothing covers to be shaded, where a gradient drawn first was paid for on every pixel.
    /// </summary>
    private static void DrawSkyBehind(EngineCamera camera, in CameraView view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        var top = ToColor(Color32.Lerp(camera.ClearColor, camera.SkyColor, 0.55f));
        var bottom = ToColor(camera.ClearColor);
        Rlgl.Begin(DrawMode.Quads);
        SkyCorner(top, -1f, 1f);
        SkyCorner(bottom, -1f, -1f);
        SkyCorner(bottom, 1f, -1f);
        SkyCorner(top, 1f, 1f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        SetMatrices(view);
    }

    private static void SkyCorner(Color color, float x, float y)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(x, y, 1f);
    }

    /// <summary>
    /// Nearest first and the ground last, so the depth test rejects hidden scenery before it is
    /// shaded; handed to the rasterizer in parts, so filling the first overlaps sending the rest.
    /// </summary>
    private void DrawScenery(EngineCamera camera, in CameraView view)
    {
        _visible.Clear();
        var groups = _scenery.Groups;
        for (int g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            if (!camera.SeesLayer(group.Layer)) continue;
            var chunks = group.Chunks;
            for (int c = 0; c < chunks.Count; c++)
            {
                var chunk = chunks[c];
                if (!_plain && !view.MaySee(chunk.Centre, chunk.Radius)) continue;
                // Nearest first, by the far side, and the ground last of all: it covers much of the
                // screen, and the depth test then turns away its pixels under everything that stands
                // on it before they are shaded. Drawn plainly, the ground keeps its place after the rest.
                float order = group.WiderThanPatch ? GroundOrder : _plain ? 0f : Vector3.Distance(chunk.Centre, view.Position) + chunk.Radius;
                _visible.Add(new VisibleChunk(order, _visible.Count, chunk, group.Unlit));
            }
        }
        _visible.Sort();
        SceneryDraw.Begin(_sceneryShader.Shader, view);
        int unflushed = 0;
        for (int i = 0; i < _visible.Count; i++)
        {
            var v = _visible[i];
            _sceneryShader.Light.SetUnlit(v.Unlit);
            unflushed += SceneryDraw.Draw(_meshes.Get(v.Chunk.Mesh), v.Chunk, view, Counts, _plain);
            if (unflushed < TrianglesPerFlush) continue;
            SceneryDraw.Flush(_sceneryShader.Shader);
            unflushed = 0;
        }
        SceneryDraw.End();
    }

    private void DrawRenderers(EngineCamera camera, in CameraView view)
    {
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            var mesh = r.Mesh!;
            if (!camera.SeesLayer(r.GameObject.Layer)) continue;
            var world = r.Transform.WorldMatrix;
            var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world);
            float radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * LargestScale(world);
            if (!view.MaySee(centre, radius)) continue;
            _shader.Light.SetUnlit(r.Unlit);
            _shader.SetRim(r.Rim);
            if (r.Waves != null) _shader.SetWaves(r.Waves, (float)_host.Time.Time);
            else _shader.SetNoWaves();
            SetTint(r.Tint);
            // A mirroring transform turns the winding around, so the other face is the back one.
            bool mirrored = world.GetDeterminant() < 0f;
            if (mirrored) Rlgl.SetCullFace(CullFaceBack);
            RL.DrawMesh(_meshes.Get(mesh), _material, Matrix4x4.Transpose(world));
            Counts.DrawCalls++;
            Counts.Triangles += mesh.TriangleCount;
            if (mirrored) Rlgl.SetCullFace(CullFaceFront);
        }
    }

    /// <summary>Gathers this frame's drawable components in one pass over the host's components.</summary>
    private void Collect()
    {
        _renderers.Clear();
        _emitters.Clear();
        _sun = null;
        var components = _host.Lifecycle.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer r when r.Mesh != null && r.IsActiveAndEnabled && !(r.IsStatic && _scenery.IsMerged(r)):
                    _renderers.Add(r);
                    break;
                case ParticleEmitter e when e.IsActiveAndEnabled:
                    _emitters.Add(e);
                    break;
                case DirectionalLight l when _sun == null && l.IsActiveAndEnabled:
                    _sun = l;
                    break;
            }
        }
    }

    private void SetSun()
    {
        if (_sun == null)
        {
            _shader.Light.SetSun(FallbackSunDirection, new Vector3(0.75f), new Vector3(0.45f));
            _sceneryShader.Light.SetSun(FallbackSunDirection, new Vector3(0.75f), new Vector3(0.45f));
            return;
        }
        var direction = Vector3.Normalize(_sun.Transform.Forward);
        var color = ToVector(_sun.Color) * _sun.Intensity;
        _shader.Light.SetSun(direction, color, ToVector(_sun.Ambient));
        _sceneryShader.Light.SetSun(direction, color, ToVector(_sun.Ambient));
    }

    private void SetTint(Color32 tint) => _material.Maps[0].Color = ToColor(tint);

    private void OnSceneLoaded(string name, int index)
    {
        _scenery.Rebuild(_host.Lifecycle.Components);
        _meshes.ReleaseUnusedAfterNextFrame();
        _targets.ReleaseUnused(_host.Cameras.InDepthOrder);
    }

    private static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));

    private static Color ToColor(Color32 c) => new(c.R, c.G, c.B, c.A);

    private static Vector3 ToVector(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    public void Dispose()
    {
        _host.Scenes.SceneLoaded -= OnSceneLoaded;
        _scenery.Clear();
        _meshes.Dispose();
        _particles.Dispose();
        _targets.Dispose();
        // The material's maps only: Raylib's UnloadMaterial would unload our shader a second time.
        RL.MemFree(_material.Maps);
        _shader.Dispose();
        _sceneryShader.Dispose();
    }
}
