using System.Numerics;
using Engine.Core;
using Game.Core;

namespace Benchmarks.Props;

/// <summary>Moves a stand-in body part back and forth, as an animated limb moves.</summary>
public sealed class Sway : MyBehaviour
{
    private Vector3 _home;
    private float _t;

    protected internal override void Start() => _home = Transform.Position;

    protected internal override void Update()
    {
        _t += Time.DeltaTime;
        Transform.Position = _home + new Vector3(MathF.Sin(_t * 2f) * 0.5f, 0f, 0f);
    }
}
