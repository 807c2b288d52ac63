using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the active and the persistent scenes through the main camera: sky, opaque surfaces (repeated meshes
/// as instanced batches), then transparent ones back to front. Figures under a <see cref="LodGroup"/> far from the
/// camera draw their cheaper meshes, and untextured surfaces use a shader without a texture fetch. Reads the scene and
/// never changes it.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly Vector3 _defaultSunDirection = Vector3.Normalize(new Vector3(-0.35f, -0.75f, 0.55f));

    private readonly GpuResources _gpu = new();
    private readonly LitShader _plain;
    private readonly LitShader _instanced;
    private readonly LitShader _plainTextured;
    private readonly LitShader _instancedTextured;
    // Room for a crowd from the start: the lists would otherwise grow in the frame the camera first takes in the whole
    // field (a race's start), the one that can least afford it.
    private readonly SceneWalk _walk = new();
    private readonly List<DrawItem> _transparent = new(128);
    private int _opaqueCount;
    /// <summary>Frames a look may go undrawn before its batch is dropped (and with it the meshes and textures it names).</summary>
    private const long ForgetBatchAfterFrames = 600;

    /// <summary>
    /// Room every look has from the start: a crowd of one build in view at one level of detail, up to the red light
    /// room's largest (some 1.4 MB for the spares, against a list that grows while the crowd moves between levels).
    /// </summary>
    internal const int CrowdBatchItems = 256;

    /// <summary>Room a look makes once it holds more than <see cref="CrowdBatchItems"/>.</summary>
    private const int LargeCrowdBatchItems = 512;

    /// <summary>Batches made with the renderer for looks not seen yet: a colour fading on a lit lamp is a new look every frame.</summary>
    private const int SpareBatches = 64;

    // Each look keeps its own list from frame to frame: a list handed to another look would grow again every frame.
    // Only a batch forgotten as stale goes back to the spares, for a look to come.
    private readonly Dictionary<BatchKey, DrawBatch> _batches = new(4 * SpareBatches);
    private readonly Stack<DrawBatch> _spareBatches = new(SpareBatches);
    private readonly List<DrawBatch> _frameBatches = new();
    private readonly List<BatchKey> _stale = new();
    private long _frame;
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
        _plain = new LitShader(instanced: false, textured: false);
        _instanced = new LitShader(instanced: true, textured: false);
        _plainTextured = new LitShader(instanced: false, textured: true);
        _instancedTextured = new LitShader(instanced: true, textured: true);
        _material = RL.LoadMaterialDefault();
        _white = _material.Maps[0].Texture;
        for (int i = 0; i < SpareBatches; i++) _spareBatches.Push(new DrawBatch(this));
    }

    /// <summary>Fewest draws of one mesh and look that go out as one instanced call; fewer are drawn one by one.</summary>
    public int MinInstances { get; set; } = 4;

    public RenderStats LastStats { get; private set; }

    internal GpuResources Resources => _gpu;

    /// <summary>While set, every draw of the frame is also written here as the raylib call it was (see <see cref="FrameRecording.BareReplay"/>).</summary>
    internal FrameRecording.RecordedFrame? Recording { get; set; }

    public void Draw(Host host, int width, int height)
    {
        _drawCalls = _instancedCalls = _triangles = 0;
        _frame = host.Time.FrameCount;
        _gpu.BeginFrame(_frame);
        var settings = host.Scenes.ActiveScene.RenderSettings;
        var camera = Camera.Main is { IsActiveAndEnabled: true } c ? c : null;
        var sky = SkyPainter.Paint(settings, camera, width, height);
        if (Recording is { } skyRecording) skyRecording.Sky = sky;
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
        _plainTextured.SetFrame(lighting);
        _instancedTextured.SetFrame(lighting);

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
        Recording?.View3D(Matrix4x4.Transpose(projection), Matrix4x4.Transpose(view), lighting);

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
        LastStats = new RenderStats(_drawCalls, _instancedCalls, _triangles, _opaqueCount + _transparent.Count, _culled);
        if (Recording is { } done) done.Triangles = _triangles;
        _gpu.EvictUnused();
    }

    public void Dispose()
    {
        _gpu.Dispose();
        _plain.Dispose();
        _instanced.Dispose();
        _plainTextured.Dispose();
        _instancedTextured.Dispose();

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
        _opaqueCount = 0;
        _transparent.Clear();
        _culled = 0;
        _frustum = frustum;
        var eye = camera.Transform.Position;
        int mask = camera.CullingMask;
        _walk.Refresh(scenes);
        CollectWalk(eye, mask);
    }

    private void CollectWalk(Vector3 eye, int mask)
    {
        _walk.DecideDistances(eye);
        for (int i = 0; i < _walk.Count; i++)
        {
            var (obj, renderer, lod) = _walk[i];
            if (obj.IsDestroyed || !obj.ActiveInHierarchy || (mask & (1 << obj.Layer)) == 0) continue;
            if (renderer is not { Enabled: true, Mesh: not null, Material: { } material }) continue;
            var mesh = renderer.MeshAt(_walk.LevelOf(lod))!;
            if (mesh.Indices.Length == 0) continue;
            var world = obj.Transform.LocalToWorld;
            var (centre, radius) = Frustum.BoundingSphere(mesh, world);
            if (!_frustum.Intersects(centre, radius))
            {
                _culled++;
                continue;
            }

            if (material.Transparent) _transparent.Add(new DrawItem(mesh, material, world, Vector3.DistanceSquared(world.Translation, eye)));
            else AddOpaque(renderer, new DrawItem(mesh, material, world, 0f));
        }
    }

    /// <summary>
    /// Puts an opaque draw straight into the batch of its look, in the order of the walk. A renderer remembers its
    /// batch, so a look that did not change since the last frame costs one comparison instead of a dictionary lookup.
    /// </summary>
    private void AddOpaque(MeshRenderer renderer, in DrawItem item)
    {
        var key = BatchKey.Of(item.Mesh, item.Material);
        if (renderer.BackendBatch is not DrawBatch batch || batch.owner != this || !batch.key.Equals(key))
        {
            if (!_batches.TryGetValue(key, out var known))
            {
                known = _spareBatches.TryPop(out var spare) ? spare : new DrawBatch(this);
                known.key = key;
                _batches[key] = known;
            }

            batch = known;
            renderer.BackendBatch = batch;
        }

        if (batch.items.Count == 0) _frameBatches.Add(batch);

        // A look a crowd shares grows in big steps: one step at a time, it would allocate again in every frame that
        // shows more of the crowd in it than any frame before.
        var items = batch.items;
        if (items.Count == items.Capacity) items.Capacity = Math.Max(LargeCrowdBatchItems, items.Capacity * 2);
        items.Add(item);
        _opaqueCount++;
    }

    private void DrawOpaque()
    {
        foreach (var batch in _frameBatches)
        {
            if (batch.items.Count >= MinInstances) DrawInstanced(batch.key, batch.items);
            else foreach (var item in batch.items) DrawOne(item);
            batch.items.Clear();
            batch.lastDrawnFrame = _frame;
        }

        _frameBatches.Clear();
        if (_frame % ForgetBatchAfterFrames == 0) ForgetStaleBatches();
    }

    private void ForgetStaleBatches()
    {
        foreach (var (key, batch) in _batches)
        {
            if (_frame - batch.lastDrawnFrame >= ForgetBatchAfterFrames) _stale.Add(key);
        }

        foreach (var key in _stale)
        {
            if (!_batches.Remove(key, out var batch)) continue;
            // A spare names no mesh or texture, so what the forgotten look used can go.
            batch.key = default;
            _spareBatches.Push(batch);
        }

        _stale.Clear();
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
        PrepareMaterial(m.MainTexture is null ? _plain : _plainTextured, m, m.Color.ToRaylib(), m.TextureOffset);
        if (m.DoubleSided) Rlgl.DisableBackfaceCulling();
        RL.DrawMesh(mesh, _material, Matrix4x4.Transpose(item.World));
        if (m.DoubleSided) Rlgl.EnableBackfaceCulling();
        Recording?.Draw(m.Transparent, mesh, _material, m.DoubleSided, [Matrix4x4.Transpose(item.World)]);
        _drawCalls++;
        _triangles += item.Mesh.TriangleCount;
    }

    private void DrawInstanced(in BatchKey key, List<DrawItem> items)
    {
        if (_instances.Length < items.Count) _instances = new Matrix4x4[Math.Max(items.Count, _instances.Length * 2)];
        for (int i = 0; i < items.Count; i++)
        {
            var t = Matrix4x4.Transpose(items[i].World);

            // The bottom row of an affine matrix is unused: it carries the instance colour and its texture offset;
            // the shader puts back (0, 0, 0, 1).
            var m = items[i].Material;
            var c = m.Color;
            t.M41 = c.R;
            t.M42 = c.G;
            t.M43 = c.B;
            t.M44 = InstanceUv.Pack(m.TextureOffset);
            _instances[i] = t;
        }

        var mesh = _gpu.Get(key.Mesh);
        PrepareMaterial(key.Texture is null ? _instanced : _instancedTextured, items[0].Material, Raylib_cs.Color.White, key.TextureOffset);
        if (key.DoubleSided) Rlgl.DisableBackfaceCulling();
        RL.DrawMeshInstanced(mesh, _material, _instances, items.Count);
        if (key.DoubleSided) Rlgl.EnableBackfaceCulling();
        Recording?.Draw(false, mesh, _material, key.DoubleSided, _instances.AsSpan(0, items.Count).ToArray(), instanced: true);
        _drawCalls++;
        _instancedCalls++;
        _triangles += key.Mesh.TriangleCount * items.Count;
    }

    private void PrepareMaterial(LitShader shader, Engine.Rendering.Material m, Raylib_cs.Color color, Vector2 textureOffset)
    {
        _material.Shader = shader.Shader;
        _material.Maps[0].Color = color;
        _material.Maps[0].Texture = m.MainTexture is { } tex ? _gpu.Get(tex) : _white;
        var uv = new Vector4(textureOffset.X, textureOffset.Y, m.TextureScale.X, m.TextureScale.Y);
        var surface = new Vector4(m.Unlit ? 1 : 0, m.DoubleSided ? 1 : 0, 0, 0);
        var emission = m.Emission ? new Vector4(m.EmissionColor.R, m.EmissionColor.G, m.EmissionColor.B, 1) : Vector4.Zero;
        shader.SetSurface(uv, surface, emission);
        Recording?.Surface(uv, surface, emission);
    }
}
