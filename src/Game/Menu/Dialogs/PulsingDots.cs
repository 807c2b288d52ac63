using Engine.UI;
using Game.Core;

namespace Game.Menu.Dialogs;

/// <summary>A row of dots that light up one after another: something is on its way.</summary>
public sealed class PulsingDots : MyBehaviour
{
    public List<Image> dots = new();
    public float cycleSeconds = 1.2f;

    private float _time;

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        for (int i = 0; i < dots.Count; i++)
        {
            float phase = (_time / cycleSeconds - i / (float)Math.Max(dots.Count, 1)) * MathF.Tau;
            var c = dots[i].Color;
            dots[i].Color = c.WithAlpha(0.35f + 0.65f * (0.5f + 0.5f * MathF.Cos(phase)));
        }
    }
}
