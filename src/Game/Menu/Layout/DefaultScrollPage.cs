/*
 * Stores the scale given to SetTargetScale and moves towards it only when the carousel calls
 * UpdatePage, so it has no frame step of its own.
 */
using Engine.UI;
using Game.Core;

namespace Game.Menu.Layout;

/// <summary>The standard carousel page: eases its scale towards the target the carousel gives it.</summary>
public sealed class DefaultScrollPage : MyBehaviour, IScrollPage
{
    public const float ScaleRate = 5f;

    public Vector3 targetScale = Vector3.One;

    private UiRect? _rect;

    public Transform GetTransform() => CachedTransform();

    public UiRect GetRectTransform()
    {
        // Looked up again once the cached rectangle is no longer alive.
        if (_rect is null || !_rect.IsAlive) _rect = SceneObject.GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();
        return _rect;
    }

    public void UpdatePage()
    {
        var t = CachedTransform();
        // At 0.02 s the share is 0.1, so scale 1 heading for 1.3 becomes 1.03.
        float k = Math.Clamp(Time.DeltaTime * ScaleRate, 0f, 1f);
        t.LocalScale += (targetScale - t.LocalScale) * k;
    }

    public void SetTargetScale(float x, float y, float z) => targetScale = new Vector3(x, y, z);
}
