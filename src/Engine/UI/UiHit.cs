using Engine.Core;

namespace Engine.UI;

/// <summary>The topmost hit graphic's object under a screen point and the canvas it belongs to.</summary>
internal readonly record struct UiHit(SceneObject Target, Canvas Canvas);
