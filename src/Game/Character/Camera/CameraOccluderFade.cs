using Engine.Rendering;
using Game.Core;

namespace Game.Character.Camera;

/// <summary>
/// Fades the contestants that stand between the camera and what it shows, or right in front of the lens, so a
/// crowd never fills the screen with one body. Sits beside a <see cref="CameraController"/>; the faded look is a
/// see-through copy of each material, shared by everyone faded at the same time.
/// </summary>
public sealed class CameraOccluderFade : MyBehaviour
{
    private readonly Dictionary<Material, Material> _fadedOf = new();

    // Kept per contestant and reused, so fading in and out as the crowd passes allocates nothing after the first time.
    private readonly Dictionary<HumanoidController, List<MeshRenderer>> _renderersOf = new();
    private readonly Dictionary<HumanoidController, List<(MeshRenderer Renderer, Material Original)>> _swapsOf = new();
    private readonly HashSet<HumanoidController> _faded = new();
    private readonly List<HumanoidController> _scratch = new();
    private IReadOnlyList<HumanoidController>? _preparedList;
    private int _preparedCount = -1;

    public CameraController? cameraController;

    /// <summary>The contestants that may stand in the way; read every frame.</summary>
    public Func<IReadOnlyList<HumanoidController>?>? contestants;

    /// <summary>How close to the line of sight a body's middle may come before it fades.</summary>
    public float sightRadius = 0.6f;

    /// <summary>Anyone nearer the camera than this fades, in the line of sight or not.</summary>
    public float nearDistance = 2.2f;

    /// <summary>Opacity of a faded contestant.</summary>
    public float fadedAlpha = 0.2f;

    /// <summary>Height of the point the camera keeps in view, above the target's feet.</summary>
    public float focusHeight = 1.1f;

    public bool IsFaded(HumanoidController humanoid) => _faded.Contains(humanoid);

    /// <summary>Heights above a contestant's feet that stand for its body: legs, middle and head.</summary>
    private static readonly float[] _bodyHeights = [0.3f, 1f, 1.7f];

    /// <summary>Whether a contestant standing at <paramref name="feet"/> hides <paramref name="focus"/> from <paramref name="eye"/>, or crowds the lens.</summary>
    public static bool Blocks(Vector3 eye, Vector3 focus, Vector3 feet, float sightRadius, float nearDistance)
    {
        for (int i = 0; i < _bodyHeights.Length; i++)
        {
            if (BlocksAt(eye, focus, feet + new Vector3(0f, _bodyHeights[i], 0f), sightRadius, nearDistance)) return true;
        }

        return false;
    }

    private static bool BlocksAt(Vector3 eye, Vector3 focus, Vector3 body, float sightRadius, float nearDistance)
    {
        if (Vector3.Distance(eye, body) < nearDistance) return true;
        var sight = focus - eye;
        float length = sight.Length();
        if (length < 1e-4f) return false;
        var dir = sight / length;
        float along = Vector3.Dot(body - eye, dir);
        // Beside or behind the target is no obstruction; only what stands clearly in front of it is.
        if (along <= 0f || along >= length - 0.6f) return false;
        var nearest = eye + dir * along;
        return Vector3.Distance(nearest, body) < sightRadius;
    }

    protected override void LateUpdate()
    {
        var controller = cameraController;
        var list = contestants?.Invoke();
        if (controller is null || !controller.IsAlive || list is null)
        {
            RestoreAll();
            return;
        }

        if (!ReferenceEquals(list, _preparedList) || list.Count != _preparedCount) PrepareAll(list);
        var eye = controller.Transform.Position;
        var target = controller.target;
        bool hasFocus = target is not null && SceneObject.Exists(target.SceneObject);
        var focus = hasFocus ? target!.Position + new Vector3(0f, focusHeight, 0f) : eye + controller.Transform.Forward * 6f;
        for (int i = 0; i < list.Count; i++)
        {
            var h = list[i];
            if (h is null || !SceneObject.Exists(h)) continue;
            bool isTarget = hasFocus && ReferenceEquals(h.Transform, target);
            bool blocks = !isTarget && Blocks(eye, focus, h.Transform.Position, sightRadius, nearDistance);
            if (blocks && !_faded.Contains(h)) Fade(h);
            else if (!blocks && _faded.Contains(h)) Restore(h);
        }

        // Whoever left the list (destroyed, or no longer a contestant) gets its own look back.
        _scratch.Clear();
        foreach (var h in _faded)
        {
            if (!SceneObject.Exists(h) || !Contains(list, h)) _scratch.Add(h);
        }

        foreach (var h in _scratch) Restore(h);
    }

    protected override void OnDestroy() => RestoreAll();

    private static bool Contains(IReadOnlyList<HumanoidController> list, HumanoidController h)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], h)) return true;
        }

        return false;
    }

    // Everything a fade needs is made when a contestant is first seen (the room's first frame for a built crowd), so
    // the first time someone walks in front of the lens allocates nothing.
    private void PrepareAll(IReadOnlyList<HumanoidController> list)
    {
        _preparedList = list;
        _preparedCount = list.Count;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is { } h && SceneObject.Exists(h)) Prepare(h);
        }
    }

    private List<(MeshRenderer Renderer, Material Original)> Prepare(HumanoidController h)
    {
        if (_swapsOf.TryGetValue(h, out var swaps)) return swaps;

        // Both models and whatever they wear, shown or not, so a later change of model fades too.
        var renderers = h.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        _renderersOf[h] = renderers;
        swaps = new List<(MeshRenderer, Material)>(renderers.Count);
        _swapsOf[h] = swaps;
        foreach (var r in renderers)
        {
            if (r.IsAlive && r.Material is { } original) FadedOf(original);
        }

        _faded.EnsureCapacity(_swapsOf.Count);
        _scratch.Capacity = Math.Max(_scratch.Capacity, _swapsOf.Count);
        return swaps;
    }

    private void Fade(HumanoidController h)
    {
        var swaps = Prepare(h);
        var renderers = _renderersOf[h];
        swaps.Clear();
        foreach (var r in renderers)
        {
            if (!r.IsAlive || r.Material is not { } original) continue;
            var faded = FadedOf(original);
            // The copy may have been made before the part got its look (a number shown through the texture offset).
            faded.MainTexture = original.MainTexture;
            faded.TextureOffset = original.TextureOffset;
            r.Material = faded;
            swaps.Add((r, original));
        }

        _faded.Add(h);
    }

    private void Restore(HumanoidController h)
    {
        if (!_faded.Remove(h) || !_swapsOf.TryGetValue(h, out var swaps)) return;
        foreach (var (renderer, original) in swaps)
        {
            // Something else may have dressed the part meanwhile; only our own see-through copy is taken back.
            if (renderer.IsAlive && _fadedOf.TryGetValue(original, out var faded) && ReferenceEquals(renderer.Material, faded)) renderer.Material = original;
        }

        swaps.Clear();
    }

    private void RestoreAll()
    {
        _scratch.Clear();
        _scratch.AddRange(_faded);
        foreach (var h in _scratch) Restore(h);
    }

    private Material FadedOf(Material original)
    {
        if (_fadedOf.TryGetValue(original, out var faded)) return faded;
        faded = original.Clone();
        faded.Name = original.Name + " (faded)";
        faded.Color = original.Color.WithAlpha(original.Color.A * fadedAlpha);
        faded.ForceTransparent = true;
        _fadedOf[original] = faded;
        return faded;
    }
}
