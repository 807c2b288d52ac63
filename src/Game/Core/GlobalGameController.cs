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

    static GlobalGameController() => StaticState.RegisterReset(() =>
    {
        _currentRoom = null;
        startedSinceMenu = false;
    });

    /// <summary>Set by the first room started after the menu opened; the menu clears it each time it opens.</summary>
#pragma warning disable CA2211 // The game's vocabulary: a plain static flag shared by the menu and the rooms.
    public static bool startedSinceMenu;
#pragma warning restore CA2211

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
