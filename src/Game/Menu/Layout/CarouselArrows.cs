using Engine.UI;
using Game.Core;

namespace Game.Menu.Layout;

/// <summary>The carousel's arrow buttons: each one dims and stops answering when there is no page its way.</summary>
public sealed class CarouselArrows : MyBehaviour
{
    public CenteringScrollView? view;
    public Button? previous;
    public Button? next;

    protected override void Update()
    {
        if (view is null) return;
        int count = view.GetPageCount();
        int index = view.currentIndex;
        Set(previous, count > 1 && index > 0);
        Set(next, count > 1 && index < count - 1);
    }

    private static void Set(Button? button, bool usable)
    {
        if (button is not null && button.Interactable != usable) button.Interactable = usable;
    }
}
