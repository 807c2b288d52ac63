using Game.Core;

namespace Game.Tests.Core;

/// <summary>A room that writes every state event and handler into a journal, and enters Prepare from Init like every room.</summary>
public sealed class TestRoom : GlobalGameController
{
    public readonly List<string> journal = new();

    public Action? onPlay;

    public int Count(string entry) => journal.Count(e => e == entry);

    public void ShowBanner(bool visible) => SetBannerVisible(visible);

    protected override void Awake()
    {
        base.Awake();
        AddStateListener(s => journal.Add("event " + s));
    }

    protected override void OnInit()
    {
        journal.Add("OnInit");
        SetState(RoomState.Prepare, true);
        journal.Add("OnInit done");
    }

    protected override void OnPrepare() => journal.Add("OnPrepare");

    protected override void OnPlay()
    {
        journal.Add("OnPlay");
        onPlay?.Invoke();
    }

    protected override void OnLose() => journal.Add("OnLose");

    protected override void OnWin()
    {
        base.OnWin();
        journal.Add("OnWin");
    }
}
