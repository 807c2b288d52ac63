using Engine.Core;
using Engine.Tweens;
using Game.Core;

namespace Game.Menu.NewYear;

/// <summary>The main menu's New Year button: it wiggles every few seconds to be noticed, and opens the New Year screen.</summary>
public sealed class NewYearButton : MyBehaviour
{
    public const float IntervalSeconds = 3f;

    /// <summary>The wiggle, played from its start each time.</summary>
    public Tween? tweenRotation;

    public void ClickMe() => MenuUiController.instance?.OpenNewYearContainer();

    protected override void Start()
    {
        if (tweenRotation is null) return;
        tweenRotation.ResetToBeginning();
        tweenRotation.Stop();
        StartRoutine(Wiggle());
    }

    private IEnumerator<object?> Wiggle()
    {
        var interval = new SecondsWait();
        while (true)
        {
            if (tweenRotation is not null)
            {
                tweenRotation.ResetToBeginning();
                tweenRotation.PlayForward();
            }

            yield return interval.For(IntervalSeconds);
        }
    }
}
