using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the active and the persistent scenes through the main camera: sky, opaque surfaces (repeated meshes
/// as instanced batches), then transparent ones back to front. Reads the scene and never changes it.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly Vector3 _defaultSunDirection = Vector3.Normalize(new Vector3(-0.35f, -0.75f, 0.55f));

    private readonly GpuResources _gpu = new();
    private readonly LitShader _plain;
    private readonly LitShader _instanced;
    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _transparent = new();
    private readonly Dictionary<BatchKey, List<DrawItem>> _batches = new();
    private readonly Stack<List<DrawItem>> _spareLists = new();
    private Raylib_cs.Material _material;
    private Raylib_cs.Texture2D _white;
    private Matrix4x4[] _instances = new Matrix4x4[256];
    private int _drawCalls;
    private int _instancedCalls;
    private int _triangles;
    private int _culled;
    private Frustum _frustum;

    public SceneRenderer()
    {
        _plain = new LitShader(instanced: false);
        _instanced = new LitShader(instanced: true);
        _material = RL.LoadMaterialDefault();
        _white = _material.Maps[0].Texture;
    }

    /// <summary>Fewest draws of one mesh and look that go out as one instanced call; fewer are drawn one by one.</summary>
    public int MinInstances { get; set; } = 4;

    public RenderStats LastStats { get; private set; }

    internal GpuResources Resources => _gpu;

    public void Draw(Host host, int width, int height)
    {
        _drawCalls = _instancedCalls = _triangles = 0;
        _gpu.BeginFrame(host.Time.FrameCount);
        var settings = host.Scenes.ActiveScene.RenderSettings;
        var camera = Camera.Main is { IsActiveAndEnabled: true } c ? c : null;
        SkyPainter.Paint(settings, camera, width, height);
        if (camera is null)
        {
            LastStats = default;
            return;
        }

        float aspect = width / (float)Math.Max(1, height);
        Collect(host.Scenes, camera, Frustum.Of(camera, aspect));
        var view = camera.ViewMatrix;
        var projection = GlProjection.Of(camera, aspect);
        var lighting = Lighting(settings, camera);
        _plain.SetFrame(lighting);
        _instanced.SetFrame(lighting);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        // Opaque surfaces overwrite what is behind them, so blending would only cost fill rate.
        Rlgl.DisableColorBlend();
        DrawOpaque();
        Rlgl.EnableColorBlend();
        DrawTransparent();

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        LastStats = new RenderStats(_drawCalls, _instancedCalls, _triangles, _opaque.Count + _transparent.Count, _culled);
        _gpu.EvictUnused();
    }

    public void Dispose()
    {
        _gpu.Dispose();
        _plain.Dispose();
        _instanced.Dispose();

        // The default material owns only raylib's default texture and shader, which raylib frees itself.
        RL.MemFree(_material.Maps);
    }

    private static FrameLighting Lighting(RenderSettings settings, Camera camera)
    {
        var sun = DirectionalLight.Main is { IsActiveAndEnabled: true } l ? l : null;
        var direction = sun is null ? _defaultSunDirection : Vector3.Normalize(sun.Transform.Forward);
        var sunColor = sun is null ? Engine.Rendering.Color.Hex("#FFF4E0").ToVector3() : sun.Color.ToVector3() * sun.Intensity;
        var fog = settings.Fog ? new Vector2(settings.FogStart, settings.FogEnd) : new Vector2(1e9f, 2e9f);
        return new FrameLighting(direction, sunColor, settings.AmbientColor.ToVector3() * settings.Ambient, camera.Transform.Position, settings.FogColor.ToVector3(), fog);
    }

    private void Collect(SceneManager scenes, Camera camera, Frustum frustum)
    {
        _opaque.Clear();
        _transparent.Clear();
        _culled = 0;
        _frustum = frustum;
        var eye = camera.Transform.Position;
        int mask = camera.CullingMask;
        CollectScene(scenes.ActiveScene, eye, mask);
        CollectScene(scenes.Persistent, eye, mask);
    }

    private void CollectScene(Scene scene, Vector3 eye, int mask)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) CollectTree(roots[i], eye, mask);
    }

    private void CollectTree(SceneObject obj, Vector3 eye, int mask)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        if ((mask & (1 << obj.Layer)) != 0)
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not MeshRenderer { Enabled: true, Mesh: { } mesh, Material: { } material }) continue;
                if (mesh.Indices.Length == 0) continue;
                var world = obj.Transform.LocalToWorld;
                var (centre, radius) = Frustum.BoundingSphere(mesh, world);
                if (!_frustum.Intersects(centre, radius))
                {
                    _culled++;
                    continue;
                }

                var item = new DrawItem(mesh, material, world, Vector3.DistanceSquared(world.Translation, eye));
                (material.Transparent ? _transparent : _opaque).Add(item);
            }
        }

        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectTree(children[i].SceneObject, eye, mask);
    }

    private void DrawOpaque()
    {
        foreach (var item in _opaque)
        {
            var key = BatchKey.Of(item.Mesh, item.Material);
            if (!_batches.TryGetValue(key, out var list))
            {
                list = _spareLists.Count > 0 ? _spareLists.Pop() : new List<DrawItem>();
                _batches[key] = list;
            }

            list.Add(item);
        }

        foreach (var (key, list) in _batches)
        {
            if (list.Count >= MinInstances) DrawInstanced(key, list);
            else foreach (var item in list) DrawOne(item);
            list.Clear();
            _spareLists.Push(list);
        }

        _batches.Clear();
    }

    private void DrawTransparent()
    {
        _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));

        // Sorted back to front, each surface blends over what is behind it; none hides another through the depth buffer.
        Rlgl.DisableDepthMask();
        foreach (var item in _transparent) DrawOne(item);
        Rlgl.EnableDepthMask();
    }

    private void DrawOne(in DrawItem item)
    {
        var m = item.Material;
        var mesh = _gpu.Get(item.Mesh);
        PrepareMaterial(_plain, m, m.Color.ToRaylib());
        if (m.DoubleSided) Rlgl.DisableBackfaceCulling();
        RL.DrawMesh(mesh, _material, Matrix4x4.Transpose(item.World));
        if (m.DoubleSided) Rlgl.EnableBackfaceCulling();
        _drawCalls++;
        _triangles += item.Mesh.TriangleCount;
    }

    private void DrawInstanced(in BatchKey key, List<DrawItem> items)
    {
        if (_instances.Length < items.Count) _instances = new Matrix4x4[Math.Max(items.Count, _instances.Length * 2)];
        for (int i = 0; i < items.Count; i++)
        {
            var t = Matrix4x4.Transpose(items[i].World);

            // The bottom row of an affine matrix is unused: it carries the instance colour; the shader zeroes it again.
            var c = items[i].Material.Color;
            t.M41 = c.R;
            t.M42 = c.G;
            t.M43 = c.B;
            _instances[i] = t;
        }

        var mesh = _gpu.Get(key.Mesh);
        PrepareMaterial(_instanced, items[0].Material, Raylib_cs.Color.White);
        if (key.DoubleSided) Rlgl.DisableBackfaceCulling();
        RL.DrawMeshInstanced(mesh, _material, _instances, items.Count);
        if (key.DoubleSided) Rlgl.EnableBackfaceCulling();
        _drawCalls++;
        _instancedCalls++;
        _triangles += key.Mesh.TriangleCount * items.Count;
    }

    private void PrepareMaterial(LitShader shader, Engine.Rendering.Material m, Raylib_cs.Color color)
    {
        _material.Shader = shader.Shader;
        _material.Maps[0].Color = color;
        _material.Maps[0].Texture = m.MainTexture is { } tex ? _gpu.Get(tex) : _white;
        var uv = new Vector4(m.TextureOffset.X, m.TextureOffset.Y, m.TextureScale.X, m.TextureScale.Y);
        var surface = new Vector4(m.Unlit ? 1 : 0, m.DoubleSided ? 1 : 0, 0, 0);
        var emission = m.Emission ? new Vector4(m.EmissionColor.R, m.EmissionColor.G, m.EmissionColor.B, 1) : Vector4.Zero;
        shader.SetSurface(uv, surface, emission);
    }
}
