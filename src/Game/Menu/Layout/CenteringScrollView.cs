/*
 * Turns pages by keeping one glide target and stepping the scroll position towards it frame by
 * frame. Pages come in through AddPage; input, the arrow buttons and GoToPage choose a target, and
 * CenterOn is the one place that moves the scroll view and sets the scales. Update works in a
 * fixed order: pending jump, page scaling, input, forced jump, then a glide step towards the
 * target or, after a short drag, the page nearest the centre. At the end it brings centeredPage
 * and currentIndex into line with the page it chose.
 */
using Engine.Input;
using Engine.UI;
using Game.Core;

namespace Game.Menu.Layout;

/// <summary>
/// A horizontal carousel that always comes to rest with one page centred and enlarged: after a short drag it
/// glides to the page nearest the centre, a swipe of more than 50 pixels, a wheel step or a left/right key
/// moves exactly one page. For the keys and the pad it is one stop: the focus stands on the centred page's
/// button and follows it as the pages turn.
/// </summary>
public sealed class CenteringScrollView : MyBehaviour, IUiFocusGroup
{
    public const float SwipeThreshold = 50f;
    public const float GlideRate = 5f;
    public const float EnlargedScale = 1.3f;

    /// <summary>Marks the centre; its screen rectangle is where a drag must begin.</summary>
    public UiRect? centeredObject;

    /// <summary>The scrolled content the pages live under.</summary>
    public UiRect? contentSize;
    public ScrollView? scrollRect;
    public GridLayout? gridLayoutGroup;
    public bool wasStartedSetLeftPaddingMiddleScreen;

    public int currentIndex;
    /// <summary>
    /// -1 means no jump is waiting. Update uses the index once and resets it, but while the list is
    /// empty the index keeps waiting.
    /// </summary>
    public int pendingJumpIndex = -1;
    /// <summary>
    /// The page a glide is heading for; it outranks the nearest page until it is the nearest
    /// itself. A press on the centre marker or a drag clears it.
    /// </summary>
    public IScrollPage? selectedLerpTargetPage;
    public IScrollPage? centeredPage;
    /// <summary>
    /// Consumed by the next Update that has pages, where it overrides the glide and whatever page
    /// the input of that frame chose.
    /// </summary>
    public IScrollPage? forcedJumpPage;
    public bool isDragging;
    public Vector2 touchStart;
    public IScrollPage? enlargedPage;

    private readonly List<IScrollPage?> _scrollPageNetworkBtnsEntities = new();

    public void ClearPages() => _scrollPageNetworkBtnsEntities.Clear();

    public void AddPage(IScrollPage page) => _scrollPageNetworkBtnsEntities.Add(page);

    public void FocusFirstPage()
    {
        if (_scrollPageNetworkBtnsEntities.Count > 0) forcedJumpPage = _scrollPageNetworkBtnsEntities[0];
    }

    /// <summary>
    /// A glide starts at once and skips an index out of range or an empty slot; a jump waits in
    /// pendingJumpIndex for Update. currentIndex takes the index either way, so quick repeated
    /// presses count on from the new page before the glide arrives.
    /// </summary>
    public void GoToPage(int index, bool glide)
    {
        if (glide)
        {
            if (index >= 0 && index < _scrollPageNetworkBtnsEntities.Count && _scrollPageNetworkBtnsEntities[index] is { } page) CenterOn(page, true);
        }
        else
        {
            pendingJumpIndex = index;
        }

        currentIndex = index;
    }

    public UiRect? GetContent() => contentSize;

    public int GetPageCount() => _scrollPageNetworkBtnsEntities.Count;

    /// <summary>
    /// This is the live list, not a copy, so it changes with AddPage and ClearPages.
    /// </summary>
    public IReadOnlyList<IScrollPage?> GetPages() => _scrollPageNetworkBtnsEntities;

    public IScrollPage? GetCenteredPage() => centeredPage;

    /// <summary>The button of the page the carousel is centring (or gliding to).</summary>
    public IUiFocusable? EntryFocus
    {
        get
        {
            // The target comes first, so the focus moves as soon as a page turn begins; before
            // Update has centred anything, currentIndex decides.
            var page = selectedLerpTargetPage ?? centeredPage;
            if (page is null && currentIndex >= 0 && currentIndex < _scrollPageNetworkBtnsEntities.Count) page = _scrollPageNetworkBtnsEntities[currentIndex];
            return page?.GetTransform().SceneObject.GetComponent<Button>();
        }
    }

    public bool TakesHorizontalKeys => true;

    protected override void OnEnable()
    {
        if (!wasStartedSetLeftPaddingMiddleScreen || gridLayoutGroup is null) return;
        // Half the screen width, read once per enabling; halves round to even, so 1365 gives 682.
        gridLayoutGroup.PaddingLeft = (int)Math.Round(Input.ScreenWidth / 2.0, MidpointRounding.ToEven);
    }

    protected override void Update()
    {
        var pages = _scrollPageNetworkBtnsEntities;
        if (pages.Count == 0) return;
        if (pendingJumpIndex >= 0)
        {
            if (pendingJumpIndex < pages.Count && pages[pendingJumpIndex] is { } jump) CenterOn(jump, false);
            pendingJumpIndex = -1;
        }

        // Scales keep easing during a drag too, since this runs before the isDragging return.
        foreach (var page in pages) page?.UpdatePage();
        HandlePointer();
        HandleWheelAndKeys();

        if (forcedJumpPage is { } forced)
        {
            CenterOn(forced, false);
            forcedJumpPage = null;
            centeredPage = forced;
            currentIndex = pages.IndexOf(forced);
            return;
        }

        // While the pointer is held nothing pulls the content, and currentIndex is not recomputed
        // from the position, so a swipe turns one page from where the drag began, however far the
        // content moved.
        if (isDragging) return;
        var nearest = FindNearest();
        if (nearest is null) return;
        var target = nearest;
        // Just after NextPage the old page is still the nearest; without holding on to the target,
        // the glide would turn back to it.
        if (ReferenceEquals(nearest, selectedLerpTargetPage)) selectedLerpTargetPage = null;
        else if (selectedLerpTargetPage is not null) target = selectedLerpTargetPage;
        CenterOn(target, true);
        centeredPage = target;
        currentIndex = pages.IndexOf(target);
    }

    /// <summary>
    /// Gives null without a centre marker or any page. Of two pages equally far away the earlier
    /// wins, because only a smaller distance replaces the best.
    /// </summary>
    private IScrollPage? FindNearest()
    {
        if (centeredObject is null) return null;
        var centre = centeredObject.ScreenRect.Center;
        IScrollPage? best = null;
        float bestDistance = 999999f;
        foreach (var page in _scrollPageNetworkBtnsEntities)
        {
            if (page is null) continue;
            float d = Vector2.Distance(PivotOnScreen(page.GetRectTransform()), centre);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = page;
            }
        }

        return best;
    }

    /// <summary>Where the page's pivot is on screen; its own scale does not move it.</summary>
    private static Vector2 PivotOnScreen(UiRect rect)
    {
        var frame = rect.GetFrame(Input.ScreenWidth, Input.ScreenHeight);
        return frame.ToScreen(frame.Min + frame.Size * rect.Pivot);
    }

    private void CenterOn(IScrollPage page, bool glide)
    {
        float target = TargetPosition(page);
        if (scrollRect is not null)
        {
            float from = scrollRect.HorizontalNormalizedPosition;
            // Each step covers a share of the remaining way: at 0.02 s the share is 0.1, so a
            // position of 0.2 heading for 0.6 becomes 0.24. The clamp makes a frame of 0.2 s or
            // longer land on the target instead of passing it.
            float k = Math.Clamp(Time.DeltaTime * GlideRate, 0f, 1f);
            scrollRect.HorizontalNormalizedPosition = from + (target - from) * k;
        }

        var t = page.GetTransform();
        page.SetTargetScale(EnlargedScale, EnlargedScale, t.LocalScale.Z);
        // Update calls this repeatedly for the same page; the comparison keeps it from shrinking
        // the page just enlarged.
        if (enlargedPage is not null && !ReferenceEquals(enlargedPage, page)) enlargedPage.SetTargetScale(1f, 1f, 1f);
        selectedLerpTargetPage = page;
        // A jump overwrites the partial step above with the full position.
        if (!glide && scrollRect is not null) scrollRect.HorizontalNormalizedPosition = target;
        enlargedPage = page;
    }

    /// <summary>The normalised scroll position that puts the page's pivot in the middle of the viewport.</summary>
    private float TargetPosition(IScrollPage page)
    {
        var viewRect = scrollRect?.SceneObject.GetComponent<UiRect>();
        if (contentSize is null || viewRect is null) return 0f;
        int w = Input.ScreenWidth;
        int h = Input.ScreenHeight;
        var view = viewRect.GetFrame(w, h);
        var content = contentSize.GetFrame(w, h);
        var pageRect = page.GetRectTransform();
        var pageFrame = pageRect.GetFrame(w, h);
        // Measured from the content's left edge. With content 2100 wide, a viewport of 1280 and
        // the pivot at 1050, the range is 820 and the result (1050 - 640) / 820 = 0.5.
        float pivotX = pageFrame.Min.X + pageFrame.Size.X * pageRect.Pivot.X - content.Min.X;
        float range = content.Size.X - view.Size.X;
        // Content no wider than the viewport has nowhere to scroll, and the division below would
        // have no usable range.
        if (range <= 0f) return 0f;
        return Math.Clamp((pivotX - view.Size.X * 0.5f) / range, 0f, 1f);
    }

    private void HandlePointer()
    {
        // While a touch is present the mouse is not read, so one gesture is not handled twice in a
        // frame.
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    PointerBegan(touch.Position);
                    break;
                case TouchPhase.Moved:
                    PointerMoved();
                    break;
                case TouchPhase.Ended:
                    PointerEnded(touch.Position);
                    break;
            }

            return;
        }

        // A desktop has no touch screen: the left mouse button plays the first finger.
        if (Input.GetMouseButtonDown(MouseButton.Left)) PointerBegan(Input.MousePosition);
        else if (Input.GetMouseButtonUp(MouseButton.Left)) PointerEnded(Input.MousePosition);
        else if (Input.GetMouseButton(MouseButton.Left) && Input.MouseDelta != Vector2.Zero) PointerMoved();
    }

    private void PointerBegan(Vector2 position)
    {
        touchStart = position;
        // A press outside the marker starts no drag, so PointerEnded will not take it for a swipe.
        if (centeredObject is null || !centeredObject.ScreenRect.Contains(position)) return;
        selectedLerpTargetPage = null;
        isDragging = true;
    }

    private void PointerMoved()
    {
        if (!isDragging) return;
        selectedLerpTargetPage = null;
        GameContext.DebugLog("selectedLerpTargetPage = null");
    }

    private void PointerEnded(Vector2 position)
    {
        if (isDragging)
        {
            // The length counts both axes, the direction only x: going level from x 400 to 340
            // gives 60, more than 50, and turns to the next page. After a shorter drag FindNearest
            // decides.
            float distance = Vector2.Distance(position, touchStart);
            GameContext.DebugLog($"Swiped! Distance : {distance}");
            if (distance > SwipeThreshold)
            {
                if (touchStart.X > position.X) NextPage();
                else if (touchStart.X < position.X) PreviousPage();
                GameContext.DebugLog("selectedLerpTargetPage != null");
            }
        }

        isDragging = false;
        touchStart = Vector2.Zero;
    }

    private void HandleWheelAndKeys()
    {
        if (Input.GetKeyDown(Key.Right)) NextPage();
        else if (Input.GetKeyDown(Key.Left)) PreviousPage();

        float wheel = Input.MouseScroll;
        // The wheel counts only with the pointer over the centre marker; the keys above work
        // wherever it is.
        if (wheel == 0f || centeredObject is null || !centeredObject.ScreenRect.Contains(Input.MousePosition)) return;
        if (wheel < 0f) NextPage();
        else PreviousPage();
    }

    /// <summary>One page on (the arrow buttons, a swipe to the left, the right key).</summary>
    public void NextPage()
    {
        // Pages do not wrap around: on the last one the index stays put. An empty list gives -1,
        // for which GoToPage starts no glide.
        int index = Math.Min(currentIndex + 1, _scrollPageNetworkBtnsEntities.Count - 1);
        GameContext.DebugLog($"Next page {index}. Swiped!");
        GoToPage(index, true);
    }

    public void PreviousPage()
    {
        int index = Math.Max(currentIndex - 1, 0);
        GameContext.DebugLog($"Previous page {index}. Swiped!");
        GoToPage(index, true);
    }
}
