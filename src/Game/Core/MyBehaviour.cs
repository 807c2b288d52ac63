namespace Game.Core;

/// <summary>Base of the game's components: caches its object and transform, looking them up again if they died.</summary>
public abstract class MyBehaviour : Component
{
    private SceneObject? _cachedObject;
    private Transform? _cachedTransform;

    public SceneObject CachedObject()
    {
        if (!SceneObject.Exists(_cachedObject)) _cachedObject = SceneObject;
        return _cachedObject!;
    }

    public Transform CachedTransform()
    {
        if (_cachedTransform is null || !SceneObject.Exists(_cachedTransform.SceneObject)) _cachedTransform = Transform;
        return _cachedTransform;
    }
}
