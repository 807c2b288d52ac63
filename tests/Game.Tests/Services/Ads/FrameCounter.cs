using Engine.Core;

namespace Game.Tests.Services.Ads;

/// <summary>Counts its per-frame steps, to see whether the game runs or stands still.</summary>
internal sealed class FrameCounter : Component
{
    public int updates;

    protected override void Update() => updates++;
}
