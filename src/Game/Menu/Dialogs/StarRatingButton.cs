using Engine.UI;
using Game.Core;

namespace Game.Menu.Dialogs;

/// <summary>One star of the rating window: tapping it fills the stars up to and including it.</summary>
public sealed class StarRatingButton : MyBehaviour
{
    /// <summary>Compared with the 0-based positions of the stars in the window's list.</summary>
    public int starIndex;

    /// <summary>The filled-star look.</summary>
    public SceneObject? fillStartObj;

    /// <summary>The star's tap; wired when the star is created.</summary>
    public Button? button;

    private bool _filled;

    public void ClickMe() => RatingWindowUi.instance?.SelectStars(starIndex);

    public void SetFilled(bool filled)
    {
        _filled = filled;
        fillStartObj.SetActiveIfChanged(filled);
    }

    public bool IsFilled() => _filled;

    protected override void Awake() => button?.OnClick.AddListener(ClickMe);
}
