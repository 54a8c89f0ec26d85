/*
 * Opens and closes popups as a stack, where each entry carries a queue of followers that take its
 * place one by one. ShowPopup or QueuePopup builds an entry and Open pushes it; ClosePopup pops
 * it, puts its first follower in its place and gives the result to the opener once the popup is
 * switched off. Both ways pass through StartAfterInterstitial into a coroutine that handles
 * curtains, animation and messages. Opening and closing set currentPopup to the top of the stack,
 * while IsPopupClosing and PopupShowAnimationCount make ClosePopup refuse while those coroutines
 * run.
 */
using Corvelle.Diagnostics;
using TesselModule.SceneBase;

public static partial class Scene
{
    private const string AnotherIsClosing = "Scene.ClosePopup : Another popup is closing.";
    private const string AnotherIsShowing = "Scene.ClosePopup : Another popup is showing.";

    private static readonly Stack<PopupItem> _popupStack = [];
    /// <summary>
    /// Tells which popup is closing, so that the show coroutine of that same popup can wait for it;
    /// IsPopupClosing alone could not.
    /// </summary>
    private static SceneObject? closingPopup;

    public static bool IsPopupClosing { get; set; }

    /// <summary>
    /// A count and not a flag, because ShowPopup is not refused while another popup opens: two
    /// overlapping openings make 2, and IsPopupShowing ends when both are done.
    /// </summary>
    public static int PopupShowAnimationCount { get; set; }

    public static bool IsPopupShowing => PopupShowAnimationCount > 0;

    public static SceneObject? CurrentPopup() => currentPopup;

    public static bool IsPopupOpen() => currentPopup is not null;

    /// <summary>
    /// Also true for a follower that has its place on the stack but is not shown yet. Popups still
    /// in a queue do not count.
    /// </summary>
    public static bool IsPopupOpen(string popupName) => _popupStack.Any(item => item.popup.Name == popupName);

    /// <summary>
    /// Call it after Init, which empties the cache and would forget the popup.
    /// </summary>
    public static bool RegistPopup(SceneObject popupRoot)
    {
        if (!_popupCache.TryAdd(popupRoot.Name, popupRoot))
        {
            Debugger.Error($"'{popupRoot.Name}' is already registered.");
            return false;
        }

        popupRoot.SetActive(false);
        return true;
    }

    /// <summary>Opens a popup on top of all others, now; false when there is none of that name.</summary>
    /// <param name="onClose">Gets the result that the popup is closed with.</param>
    public static bool ShowPopup(string popupName, object? param = null, Action<object?>? onClose = null)
    {
        if (NewPopupItem(popupName, param, onClose) is not { } item)
            return false;
        Open(item);
        return true;
    }

    /// <summary>Opens a popup once the top one and those queued behind it have closed.</summary>
    public static void QueuePopup(string popupName, object? param = null, Action<object?>? onClose = null)
    {
        if (NewPopupItem(popupName, param, onClose) is not { } item)
            return;
        // The entry waits behind the popup that is on top now. With A on top, queue B and C:
        // closing A puts B on the stack with C in its queue, and closing B brings C.
        if (_popupStack.TryPeek(out var top))
            top.queue.Enqueue(item);
        else
            Open(item);
    }

    /// <summary>Closes the top popup with a result for its opener. Refused while any popup opens or closes.</summary>
    public static bool ClosePopup(string popupName, object? param = null)
    {
        Debugger.Assert(_popupCache.ContainsKey(popupName), $"'{popupName}' is not exist.");
        if (IsPopupClosing || IsPopupShowing)
        {
            Debugger.Warning(IsPopupClosing ? AnotherIsClosing : AnotherIsShowing);
            return false;
        }

        // Both are tested because ClearPopupStack empties the stack but leaves currentPopup as it
        // is.
        if (currentPopup is null || !_popupStack.TryPop(out var item))
            return false;
        Debugger.Assert(
            currentPopup.Name == popupName, $"'{popupName}' is not current popup. Current is {currentPopup.Name}");
        Debugger.Assert(currentPopup == item.popup, "Popup stack piled wrong.");

        // The follower takes its place before the close starts, so currentPopup already names it
        // while the old popup slides out. It is shown in the callback below.
        if (item.Next() is { } follower)
            _popupStack.Push(follower);
        currentPopup = _popupStack.FirstOrDefault()?.popup;
        ClosePopupInternal(item.popup, () =>
        {
            EngineLog.Guard(() => item.callback?.Invoke(param));
            // The opener's callback may have opened a popup itself. That one is then on top and
            // marked as shown, so the follower stays hidden beneath it until it closes.
            if (_popupStack.TryPeek(out var top) && !top.hasShown)
                ShowPopupInternal(top);
        });
        PopupEvent.PublishOnWillLeave();
        return true;
    }

    /// <summary>Forgets the queued popups, and reports them.</summary>
    public static void ClearQueuePopup()
    {
        foreach (var item in _popupStack)
        {
            AssertNone(item.queue, "Deleted Queue Popup!");
            item.queue.Clear();
        }
    }

    /// <summary>Forgets the stacked popups without closing them, and reports them.</summary>
    public static void ClearPopupStack()
    {
        AssertNone(_popupStack, "UnClosed Popup!");
        _popupStack.Clear();
    }

    /// <summary>
    /// Names follow the complaint in the order of the collection, for a stack from the top down:
    /// "UnClosed Popup! Gift Shop" when Gift lies on Shop.
    /// </summary>
    private static void AssertNone(IReadOnlyCollection<PopupItem> items, string complaint) =>
        Debugger.Assert(items.Count == 0, string.Join(' ', items.Select(item => item.popup.Name).Prepend(complaint)));

    private static PopupItem? NewPopupItem(string popupName, object? param, Action<object?>? onClose)
    {
        if (FindScreen(_popupCache, popupName, "popup") is not { } popup)
            return null;
        // A popup that is still sliding out has already left the stack and passes this check;
        // CoShowPopupInternal then waits for its close to end.
        Debugger.Assert(!IsPopupOpen(popupName), $"'{popupName}' popup aleady shown.");
        return new PopupItem(popup, param, onClose);
    }

    private static void Open(PopupItem item)
    {
        // Set before the coroutine starts, since that lifts the popup's curtain only if it is
        // still the current one.
        currentPopup = item.popup;
        _popupStack.Push(item);
        ShowPopupInternal(item);
        PopupEvent.PublishOnWillEnter();
    }

    private static void ShowPopupInternal(PopupItem item)
    {
        // A follower may still wait on the stack; it is not on screen, so nothing is placed relative to it.
        var prevPopup = _popupStack.FirstOrDefault(other => other.hasShown)?.popup;
        // Must come after the search above: the item is already on the stack and would otherwise
        // be found as its own predecessor.
        item.hasShown = true;
        Debugger.Verbose($">>>>>>>>>>>>>>> [ {item.popup.Name} ]");
        StartAfterInterstitial(
            item.popup, isIn: true, skipAnim => CoShowPopupInternal(item.popup, item.param, prevPopup, skipAnim));
    }

    private static void ClosePopupInternal(SceneObject popup, Action callback)
    {
        Debugger.Verbose($"<<<<<<<<<<<<<<< [ {popup.Name} ]");
        StartAfterInterstitial(popup, isIn: false, skipAnim => CoClosePopupInternal(popup, skipAnim, callback));
    }

    /// <summary>Starts a routine at once or, without its animation, after the ad that is due for the popup.</summary>
    private static void StartAfterInterstitial(SceneObject popup, bool isIn, Func<bool, IEnumerator> routine)
    {
        if (!ShowInterstitialWithSceneLock(popup, isIn, () => TaskManager.StartRoutine(routine(true))))
            TaskManager.StartRoutine(routine(false));
    }

    private static bool ShowInterstitialWithSceneLock(SceneObject popup, bool isIn, Action onClose)
    {
        var isDue = ScreenAds.Current.IsPossibleToShowInterstitial(popup.Name, isIn);
        if (isDue)
            ScreenAds.Current.ShowInterstitial(popup.Name, isIn, onClose);
        return isDue;
    }

    private static IEnumerator CoShowPopupInternal(
        SceneObject popup, object? param, SceneObject? prevPopup, bool skipAnim)
    {
        // Counted before the wait below, so that ClosePopup is refused from here until the
        // animation is over.
        PopupShowAnimationCount++;

        // Opened again while it slides out, a popup would be switched off by the end of that close.
        while (closingPopup == popup)
            yield return null;

        // Each popup is drawn one step above the last one shown: with a base depth of 5, three
        // popups get 5, 6 and 7. A predecessor without a camera gives null, and the base depth is
        // used.
        var depth = prevPopup is null ? popupBaseDepth : GetCamera(prevPopup)?.Depth + 1;
        GetCamera(popup)?.Depth = depth ?? popupBaseDepth;
        SetCurtainOfLayer(prevPopup, true);
        Enter(popup, nameof(IPopupWnd.OnEnterPopup), param);
        if (!skipAnim && popup.Get<IAnimationHandler>() is { } animation)
            yield return TaskManager.StartRoutine(animation.CoShowAnimation());

        // Another popup may have opened during the animation; this one then keeps its curtain.
        if (popup == currentPopup)
            SetCurtain(popup, false);
        // Lowered before the message, so that this popup's own opening no longer blocks a
        // ClosePopup call made from OnDidEnterPopup.
        PopupShowAnimationCount--;
        Notify(popup, "OnDidEnterPopup");
        PopupEvent.PublishOnDidEnter();
    }

    private static IEnumerator CoClosePopupInternal(SceneObject popup, bool skipAnim, Action callback)
    {
        (IsPopupClosing, closingPopup) = (true, popup);
        SetCurtain(popup, true);
        Notify(popup, "OnWillLeavePopup");
        if (!skipAnim && popup.Get<IAnimationHandler>() is { } animation)
            yield return TaskManager.StartRoutine(animation.CoHideAnimation());

        Notify(popup, nameof(IPopupWnd.OnLeavePopup));
        PopupEvent.PublishOnDidLeave();
        popup.SetActive(false);
        SetCurtainOfLayer(currentPopup, false);
        (IsPopupClosing, closingPopup) = (false, null);
        // Runs after the closing flags are reset, since the opener's callback may want to close
        // the next popup, which ClosePopup would otherwise refuse.
        callback();
    }
}
