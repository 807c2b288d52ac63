using Game.Character.DamageableSystem;
using Game.Props;

namespace Game.Core;

/// <summary>
/// Base of every room controller: the room's state machine, its registries of damageables and props,
/// which room is running, and the banner and interstitial rules all rooms share.
/// </summary>
public abstract class GlobalGameController : MyBehaviour
{
    private static GlobalGameController? _currentRoom;

    private readonly Dictionary<RoomState, Action> _stateHandlers = new();
    private readonly Dictionary<int, IDamageable> _entitiesById = new();
    private readonly Dictionary<Transform, IDamageable> _entitiesByTransform = new();
    private readonly Dictionary<long, PropEntity> _props = new();
    private Action<RoomState>? _stateChanged;
    private RoomState _state = RoomState.Init;
    private int _entityCounter;
    private long _propCounter;
    private int _pendingResults;

    static GlobalGameController() => StaticState.RegisterReset(() =>
    {
        _currentRoom = null;
        startedSinceMenu = false;
    });

    /// <summary>Set by the first room started after the menu opened; the menu clears it each time it opens.</summary>
#pragma warning disable CA2211 // The game's vocabulary: a plain static flag shared by the menu and the rooms.
    public static bool startedSinceMenu;
#pragma warning restore CA2211

    /// <summary>
    /// Seconds a Win or Lose panel waits after the moment that decided the room, so the player sees the shot, the
    /// fall, the break or the drop before a panel covers it.
    /// </summary>
    public const float ResultPanelDelay = 1.2f;

    /// <summary>The longest a result panel waits for what it waits for.</summary>
    public const float ResultPanelMaxDelay = 4f;

    /// <summary>Whether a result panel is waiting to be shown.</summary>
    public bool IsResultPending => _pendingResults > 0;

    /// <summary>The room controller of the running room scene if it is a <typeparamref name="T"/>; a destroyed room counts as absent.</summary>
    public static T? GetCurrentRoom<T>() where T : GlobalGameController =>
        _currentRoom is T room && room.IsAlive ? room : null;

    public RoomState GetState() => _state;

    /// <summary>
    /// Enters a state. Entering the state the room is already in is allowed and runs everything again;
    /// a handler may change state itself, and that change completes before this call returns.
    /// </summary>
    public virtual void SetState(RoomState state, bool runHandler)
    {
        _state = state;
        _stateChanged?.Invoke(state);
        // A listener may have moved the room on; the handler follows the state the room is in now.
        if (runHandler && _stateHandlers.TryGetValue(_state, out var handler)) handler();
    }

    /// <summary>Bound to the start buttons of some room panels.</summary>
    public virtual void StartPlay() => SetState(RoomState.Play, true);

    public void AddStateListener(Action<RoomState> callback) => _stateChanged += callback;

    public void RemoveStateListener(Action<RoomState> callback) => _stateChanged -= callback;

    /// <summary>Files a damageable under the next id (from 1) and under its transform.</summary>
    public void RegisterEntity(IDamageable entity)
    {
        _entityCounter++;
        _entitiesById[_entityCounter] = entity;
        _entitiesByTransform[entity.GetTransform()] = entity;
    }

    public IDamageable? FindEntity(Transform transform) =>
        _entitiesByTransform.TryGetValue(transform, out var entity) ? entity : null;

    public IDamageable? FindEntity(int id) => _entitiesById.TryGetValue(id, out var entity) ? entity : null;

    /// <summary>Gives the prop the next id (from 1), writes it into the prop and files the prop under it.</summary>
    public void RegisterProp(PropEntity prop)
    {
        _propCounter++;
        prop.SetPropId(_propCounter);
        _props[_propCounter] = prop;
    }

    public void UnregisterProp(long id) => _props.Remove(id);

    public PropEntity? FindProp(long id) => _props.TryGetValue(id, out var prop) ? prop : null;

    /// <summary>Every prop registered in the room now.</summary>
    public Dictionary<long, PropEntity>.ValueCollection GetProps() => _props.Values;

    protected override void Awake() => _currentRoom = SceneObject.GetComponent<GlobalGameController>() ?? this;

    protected override void Start()
    {
        BuildStateHandlers();
        SetState(RoomState.Init, true);
        ShowStartInterstitial();
    }

    protected virtual void BuildStateHandlers()
    {
        _stateHandlers[RoomState.Init] = OnInit;
        _stateHandlers[RoomState.Prepare] = OnPrepare;
        _stateHandlers[RoomState.Play] = OnPlay;
        _stateHandlers[RoomState.Lose] = OnLose;
        _stateHandlers[RoomState.Win] = OnWin;
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnPrepare()
    {
    }

    protected virtual void OnPlay()
    {
    }

    protected virtual void OnLose()
    {
    }

    /// <summary>A moving prop touched the player; only rooms where props kill override it.</summary>
    public virtual void OnPropHit()
    {
    }

    protected virtual void OnWin() => SetBannerVisible(false);

    protected override void OnDestroy()
    {
    }

    /// <summary>
    /// Shows a result panel (<paramref name="show"/>) once <paramref name="seconds"/> of room time have passed and
    /// <paramref name="until"/> holds, but no later than <see cref="ResultPanelMaxDelay"/>. The wait runs on the room's
    /// clock, so a paused room holds it too.
    /// </summary>
    protected void ShowResultLater(Action show, float seconds = ResultPanelDelay, Func<bool>? until = null)
    {
        _pendingResults++;
        StartRoutine(ShowAfter(show, seconds, until));
    }

    private IEnumerator<object?> ShowAfter(Action show, float seconds, Func<bool>? until)
    {
        yield return Wait.Seconds(seconds);
        float waited = seconds;
        while (until is not null && !until() && waited < ResultPanelMaxDelay)
        {
            waited += Time.DeltaTime;
            yield return null;
        }

        _pendingResults--;
        show();
    }

    /// <summary>The banner shows only while no placement asks to hide it; rooms use the "game" placement.</summary>
    protected void SetBannerVisible(bool visible)
    {
        if (visible) RoomAds.RemoveBannerHideRequest(RoomAds.GamePlacement);
        else RoomAds.AddBannerHideRequest(RoomAds.GamePlacement);
    }

    /// <summary>The first room after the menu shows no interstitial; every restart without the menu shows one when ready.</summary>
    private static void ShowStartInterstitial()
    {
        if (!startedSinceMenu)
        {
            startedSinceMenu = true;
            return;
        }

        RoomAds.TryShowInterstitial();
    }
}
