using Game.Core;
using Game.Props.Models;

namespace Game.Props.Playground;

/// <summary>Sends pooled rolling balls down a lane at a steady beat; each rolls the lane's length and goes back to the pool.</summary>
public sealed class PropLane : MyBehaviour
{
    public Vector3 start;

    public Vector3 velocity = new(-6f, 0f, 0f);

    public float length = 12f;

    public float interval = 1.3f;

    /// <summary>Balls sent so far.</summary>
    public int sent;

    private float _wait;

    protected override void Update()
    {
        _wait -= Time.DeltaTime;
        if (_wait > 0f) return;
        _wait = interval;
        var manager = InGameResourcesManager.instance;
        if (!SceneObject.Exists(manager)) return;
        var obj = manager!.GetObject(ResourceCategory.DynamicProps, DynamicPropModels.SpikedBall);
        if (obj?.GetComponent<DynamicProp>() is not { } ball) return;
        obj.Transform.Position = start;
        ball.SetVelocity(velocity);
        ball.returnPoolByTime = length / MathF.Max(velocity.Length(), 0.01f);
        ball.lifeTime = 0f;
        ball.PlaySpawnEffect();
        sent++;
    }
}
